using Game;
using Saltwake.Engine;

namespace Interfaces;

/// <summary>The relic list button; it plays "Action" when the inventory opens or a treasure card animation ends.</summary>
public sealed class ListRelicButton : Component
{
    public const string ActionTrigger = "Action";

    public static ListRelicButton? Instance;

    public Animator? m_Animator;
    public RelicListManager? m_RelicListManager;

    public void TriggerAnimation() => m_Animator?.SetTrigger(ActionTrigger);

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);
}
