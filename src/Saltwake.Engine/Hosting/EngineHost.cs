using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// Owns everything a frame needs — clock, input, random, preferences, data folder, log, resources, audio,
/// cameras and scenes — and runs one frame at a time. The desktop window and the headless host drive the same step.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private readonly Func<bool> m_PointerOverUi;
    private readonly PointerRouter m_Pointer;
    private bool m_Disposed;

    public EngineHost(HostOptions options)
    {
        Log = new EngineLog { Sink = options.LogSink };
        Time = new GameTime();
        Scheduler = new Scheduler(Time);
        Random = new GameRandom(options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        Platform = new PlatformInfo { DataFolder = options.DataFolder, DeviceLanguage = options.DeviceLanguage };
        StorageNotices = new StorageNotices(Log);
        KeptFiles = KeptFiles.Open(options.DataFolder, Log, StorageNotices);
        Prefs = new PreferenceStore(KeptFiles, Path.Combine(options.DataFolder, "prefs.json"), Log);
        Resources = new ResourceStore(options.ResourceRoot,
            options.ContentRoot ?? Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.ResourceRoot)))!, "content"));
        Scenes = new SceneManager(this);
        m_PointerOverUi = () => Scenes.Active is { } active && WidgetPicking.Top(active, Input.PointerScreen) is not null;
        m_Pointer = new PointerRouter(this);
        Options = options;
    }

    public HostOptions Options { get; }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public GameRandom Random { get; }

    public PreferenceStore Prefs { get; }

    /// <summary>Problems with the files the game keeps, for the player to be told once.</summary>
    public StorageNotices StorageNotices { get; }

    /// <summary>The files the game keeps in its data folder; every read and write of them goes through here.</summary>
    public KeptFiles KeptFiles { get; }

    public EngineLog Log { get; }

    public PlatformInfo Platform { get; }

    public ResourceStore Resources { get; }

    public AudioSystem Audio { get; } = new();

    public CameraBrain Cameras { get; } = new();

    public SceneManager Scenes { get; }

    public Scheduler Scheduler { get; }

    /// <summary>The button pressed now will not click when the press ends (a long press showed a tooltip instead).</summary>
    public void CancelPointerPress() => m_Pointer.CancelPress();

    /// <summary>The wall clock, for what belongs to the calendar (dates of runs, the daily voyage); a test sets its own.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The static instance slots this host's components filled; emptied when the host is disposed.</summary>
    public HostSlots Slots { get; } = new();

    /// <summary>Game objects that live as long as the host (listeners, shared settings).</summary>
    public HostServices Services { get; } = new();

    /// <summary>The game is closing normally: what is kept is written now (the statistics listen).</summary>
    public event Action? Closing;

    /// <summary>
    /// Closes the host: the closing listeners save, the last save point reaches the disk, and every slot this host's
    /// components filled is emptied, so nothing reaches into a host that is gone.
    /// </summary>
    public void Dispose()
    {
        if (m_Disposed)
        {
            return;
        }

        m_Disposed = true;
        Closing?.Invoke();
        WriteSavesNow();
        Slots.EmptyAll();
    }

    /// <summary>A button took a click (the interface's select sound listens).</summary>
    public event Action<UIButton>? ButtonClicked;

    /// <summary>A button that is switched off was pressed (the interface's error sound listens).</summary>
    public event Action<UIButton>? DisabledButtonPressed;

    internal void OnButtonClicked(UIButton button) => ButtonClicked?.Invoke(button);

    internal void OnDisabledButtonPressed(UIButton button) => DisabledButtonPressed?.Invoke(button);

    /// <summary>One frame: input, start and frame steps, timed sequences, cameras, deferred destruction, scene change.</summary>
    public void Step(float realSeconds)
    {
        Audio.ClearOneShots();
        Time.Advance(realSeconds);
        var scene = Scenes.Active;
        var pointerEvent = Input.BeginFrame();
        Input.PointerWorld = Cameras.ScreenToWorld(Input.PointerScreen);
        // Walking the interface is left until something asks, which most frames nothing does.
        Input.SetOverUiProbe(scene is null ? null : m_PointerOverUi);
        if (scene is not null && pointerEvent is { } e)
        {
            m_Pointer.Route(scene, e);
        }

        scene?.RunFrame();
        Scheduler.Tick();
        Cameras.Update(Scenes.Active, Time);
        Scenes.Active?.FlushDestroys();
        Scenes.EndOfFrame();
        // What the frame wrote to the kept files becomes one save point: one sync, off the frame.
        SavePoint();
    }

    /// <summary>What was saved so far makes its save point now and is on the disk on return, for tools that read the files.</summary>
    public void WriteSavesNow()
    {
        SavePoint();
        KeptFiles.WaitForWrites();
    }

    private void SavePoint()
    {
        Prefs.Flush();
        KeptFiles.Commit();
    }

    /// <summary>The top-most interface element under a canvas point that catches the pointer.</summary>
    public static Widget? TopWidget(LoadedScene scene, Vector2 screen) => WidgetPicking.Top(scene, screen);
}
