using Saltwake.Engine;

/// <summary>The missions screen's way on: its scene loader has the next scene prepared.</summary>
public sealed class UIMission : Component
{
    public static UIMission? instance;

    public SceneLoader? t;

    protected override void Awake() => Game.SingleInstance.Plain(ref instance, this);

    /// <summary>Switches to the prepared scene; bound to the leave button, and called when a run is given up.</summary>
    public void LoadLevel() => t?.ActiveScene();
}
