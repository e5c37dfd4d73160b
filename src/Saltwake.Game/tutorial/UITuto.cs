using Game;
using Saltwake.Engine;

/// <summary>The paged tutorial panel: its arrows turn the slides, its close button ends it for good.</summary>
public sealed class UITuto : Component
{
    public void NextTrigger(Animator anim) => anim.SetTrigger("next");

    public void PreviousTrigger(Animator anim) => anim.SetTrigger("previous");

    public void CLose(SceneObject go)
    {
        Host.Prefs.SetInt(RunKeys.Tutorial, 1);
        Fight.FightManager.Instance?.EnableButton(true);
        go.SetActive(false);
    }
}
