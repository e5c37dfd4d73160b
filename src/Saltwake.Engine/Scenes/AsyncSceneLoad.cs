namespace Saltwake.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and stops there until activation is allowed;
/// the scene then replaces the current one at the end of that frame and progress becomes 1.
/// </summary>
public sealed class AsyncSceneLoad
{
    private const float StepPerFrame = 0.15f;

    internal AsyncSceneLoad(SceneManager.SceneEntry entry) => Entry = entry;

    internal SceneManager.SceneEntry Entry { get; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    internal bool ReadyToActivate => Progress >= 0.9f && AllowSceneActivation;

    internal void Advance() => Progress = Math.Min(0.9f, Progress + StepPerFrame);

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
