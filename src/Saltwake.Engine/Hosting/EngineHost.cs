using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// Owns everything a frame needs — clock, input, random, preferences, data folder, log, resources, audio,
/// cameras and scenes — and runs one frame at a time. The desktop window and the headless host drive the same step.
/// </summary>
public sealed class EngineHost : IDisposable
{
    private UIButton? m_PressedButton;
    private Collider2D? m_PressedCollider;
    private readonly Func<bool> m_PointerOverUi;

    public EngineHost(HostOptions options)
    {
        Log = new EngineLog { Sink = options.LogSink };
        Time = new GameTime();
        Scheduler = new Scheduler(Time);
        Random = new GameRandom(options.Seed);
        Directory.CreateDirectory(options.DataFolder);
        Platform = new PlatformInfo { DataFolder = options.DataFolder, DeviceLanguage = options.DeviceLanguage };
        Prefs = new PreferenceStore(Path.Combine(options.DataFolder, "prefs.json"), Log);
        Resources = new ResourceStore(options.ResourceRoot,
            options.ContentRoot ?? Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(options.ResourceRoot)))!, "content"));
        Scenes = new SceneManager(this);
        m_PointerOverUi = () => Scenes.Active is { } active && TopWidget(active, Input.PointerScreen) is not null;
        Options = options;
    }

    public HostOptions Options { get; }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    public GameRandom Random { get; }

    public PreferenceStore Prefs { get; }

    public EngineLog Log { get; }

    public PlatformInfo Platform { get; }

    public ResourceStore Resources { get; }

    public AudioSystem Audio { get; } = new();

    public CameraBrain Cameras { get; } = new();

    public SceneManager Scenes { get; }

    public Scheduler Scheduler { get; }

    /// <summary>The static instance slots this host's components filled; emptied when the host is disposed.</summary>
    public HostSlots Slots { get; } = new();

    /// <summary>Game objects that live as long as the host (listeners, shared settings).</summary>
    public HostServices Services { get; } = new();

    /// <summary>Empties every slot this host's components filled, so nothing reaches into a host that is gone.</summary>
    public void Dispose() => Slots.EmptyAll();

    /// <summary>A button took a click (the interface's select sound listens).</summary>
    public event Action<UIButton>? ButtonClicked;

    /// <summary>A button that is switched off was pressed (the interface's error sound listens).</summary>
    public event Action<UIButton>? DisabledButtonPressed;

    internal void OnButtonClicked(UIButton button) => ButtonClicked?.Invoke(button);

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
            RoutePointer(scene, e);
        }

        scene?.RunFrame();
        Scheduler.Tick();
        Cameras.Update(Scenes.Active, Time);
        Scenes.Active?.FlushDestroys();
        Scenes.EndOfFrame();
    }

    private void RoutePointer(LoadedScene scene, InputState.PointerEventKind kind)
    {
        var screen = Input.PointerScreen;
        if (kind == InputState.PointerEventKind.Release)
        {
            ReleaseCollider();
            var released = m_PressedButton;
            m_PressedButton = null;
            if (released is not null)
            {
                released.IsPressed = false;
                if (released.Exists() && released.ContainsScreenPoint(screen))
                {
                    released.Click();
                }
            }

            return;
        }

        var widget = TopWidget(scene, screen);
        switch (widget)
        {
            case UIButton { Interactable: true } button:
                button.IsPressed = true;
                m_PressedButton = button;
                return;
            case UIButton { IsActiveAndEnabled: true } off:
                DisabledButtonPressed?.Invoke(off);
                return;
            case UISwitch toggle:
                toggle.Toggle();
                return;
            case not null:
                return;
        }

        var hit = scene.OverlapPoint(Cameras.ScreenToWorld(screen));
        if (hit is not null)
        {
            m_PressedCollider = hit;
            foreach (var c in hit.SceneObject.Components.ToArray())
            {
                if (c.IsActiveAndEnabled)
                {
                    c.OnTouchDown();
                }
            }
        }
    }

    /// <summary>The collider a touch went down on hears the release, wherever it happens.</summary>
    private void ReleaseCollider()
    {
        var pressed = m_PressedCollider;
        m_PressedCollider = null;
        if (pressed is null || !pressed.Exists())
        {
            return;
        }

        foreach (var c in pressed.SceneObject.Components.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                c.OnTouchUp();
            }
        }
    }

    /// <summary>The top-most interface element under a canvas point that catches the pointer.</summary>
    public static Widget? TopWidget(LoadedScene scene, Vector2 screen)
    {
        Widget? top = null;
        var topCanvas = int.MinValue;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not { WorldSpace: false } canvas || !root.ActiveInHierarchy || canvas.Order < topCanvas)
            {
                continue;
            }

            // Later siblings draw on top, so the last hit in drawing order wins.
            var found = LastHit(root, screen);
            if (found is not null)
            {
                top = found;
                topCanvas = canvas.Order;
            }
        }

        return top;
    }

    /// <summary>The last hit under an object whose parents are active; only its own flag is left to test.</summary>
    private static Widget? LastHit(SceneObject obj, Vector2 screen)
    {
        if (!obj.ActiveSelf)
        {
            return null;
        }

        Widget? hit = null;
        foreach (var component in obj.ComponentList)
        {
            if (component is Widget { RaycastTarget: true, Enabled: true } w && !obj.IsDestroyed && w.ContainsScreenPoint(screen))
            {
                hit = w is UIButton or UISwitch ? w : hit ?? w;
            }
        }

        // Children draw by sorting order, then in the order they were added; the last one drawn that is hit wins.
        // Picking the highest order (the later child among equals) finds it without sorting a copy every frame.
        Widget? childHit = null;
        var childOrder = int.MinValue;
        foreach (var child in obj.ChildList)
        {
            if (LastHit(child, screen) is { } found && (childHit is null || child.SortingOrder >= childOrder))
            {
                childHit = found;
                childOrder = child.SortingOrder;
            }
        }

        return childHit ?? hit;
    }
}
