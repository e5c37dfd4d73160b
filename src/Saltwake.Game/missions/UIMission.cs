using Game;
using Saltwake.Engine;

/// <summary>The mission screen's buttons: claiming a reward, and leaving for the scene its loader prepared.</summary>
public sealed class UIMission : Component
{
    public static UIMission? instance;

    /// <summary>The scene loader with the next scene prepared.</summary>
    public SceneLoader? t;

    protected override void Awake() => SingleInstance.Plain(ref instance, this);

    /// <summary>Leaves for the prepared scene: from the mission screen a new run, from a run given up the mission screen.</summary>
    public void LoadLevel()
    {
        if (t.Exists())
        {
            t.ActiveScene();
            return;
        }

        Host.Scenes.Load(SaltwakeGame.GameScene);
    }

    /// <summary>Claims the reward of the mission in slot <paramref name="index"/>.</summary>
    public void AddRelic(int index) => MissionManager.Live(Host)?.SwitchMission(index);

    /// <summary>Makes the button not clickable, so that a reward is claimed once.</summary>
    public void DisableButton(UIButton btn) => btn.Interactable = false;
}
