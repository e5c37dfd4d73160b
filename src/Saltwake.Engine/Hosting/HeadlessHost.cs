using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// Runs the engine without a window, a fixed step per frame, for tests and the autoplayer. Taps, drags and keys
/// are injected at canvas or world points; every helper steps frames until the input has been seen.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    private readonly string? m_OwnedFolder;

    /// <summary>A host with a fresh temporary data folder (removed on dispose) unless one is given.</summary>
    public HeadlessHost(Action<SceneManager> registerScenes, int seed = 1, string? dataFolder = null,
        string deviceLanguage = "en", string? resourceRoot = null, bool developerMode = false, string? contentRoot = null)
    {
        if (dataFolder is null)
        {
            m_OwnedFolder = Path.Combine(Path.GetTempPath(), "saltwake-" + Guid.NewGuid().ToString("N"));
            dataFolder = m_OwnedFolder;
        }

        Engine = new EngineHost(new HostOptions
        {
            Seed = seed,
            DataFolder = dataFolder,
            ResourceRoot = resourceRoot ?? Path.Combine(AppContext.BaseDirectory, "Resources"),
            ContentRoot = contentRoot,
            DeviceLanguage = deviceLanguage,
            DeveloperMode = developerMode,
        });
        registerScenes(Engine.Scenes);
    }

    public EngineHost Engine { get; }

    public float FixedStep { get; set; } = DefaultStep;

    public LoadedScene Scene => Engine.Scenes.Active ?? throw new InvalidOperationException("No scene loaded.");

    public IReadOnlyCollection<string> Log => Engine.Log.Lines;

    public void Load(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(FixedStep);
        }
    }

    /// <summary>Steps frames until at least the given seconds of real (unscaled) time have passed.</summary>
    public void StepSeconds(float realSeconds) => Step(Math.Max(1, (int)MathF.Ceiling(realSeconds / FixedStep)));

    /// <summary>Steps until the condition holds; false when it did not within the real-time limit.</summary>
    public bool StepUntil(Func<bool> condition, float maxRealSeconds = 30f)
    {
        var frames = (int)MathF.Ceiling(maxRealSeconds / FixedStep);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Engine.Step(FixedStep);
        }

        return condition();
    }

    /// <summary>Press and release at a canvas point, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        Engine.Input.QueuePress(screen);
        Step();
        Engine.Input.QueueRelease(screen);
        Step();
    }

    public void TapWorld(Vector2 world) => Tap(Engine.Cameras.WorldToScreen(world));

    /// <summary>Press at one canvas point, move over several frames, release at the other.</summary>
    public void Drag(Vector2 fromScreen, Vector2 toScreen, int moveFrames = 10)
    {
        Engine.Input.QueuePress(fromScreen);
        Step();
        for (var i = 1; i <= moveFrames; i++)
        {
            Engine.Input.QueueMove(Vector2.Lerp(fromScreen, toScreen, i / (float)moveFrames));
            Step();
        }

        Engine.Input.QueueRelease(toScreen);
        Step();
    }

    public void DragWorld(Vector2 fromWorld, Vector2 toWorld, int moveFrames = 10) =>
        Drag(Engine.Cameras.WorldToScreen(fromWorld), Engine.Cameras.WorldToScreen(toWorld), moveFrames);

    public void PressKey(Key key)
    {
        Engine.Input.QueueKey(key);
        Step();
    }

    /// <summary>Clicks a button by pressing and releasing at its centre.</summary>
    public void Click(UIButton button) => Tap(button.SceneObject.Position);

    public void Dispose()
    {
        Engine.Dispose();
        if (m_OwnedFolder is not null && Directory.Exists(m_OwnedFolder))
        {
            Directory.Delete(m_OwnedFolder, recursive: true);
        }
    }
}
