using Saltwake.Engine;

/// <summary>Gives every part of the game access to the player's animator.</summary>
public sealed class PlayerAnimator : Component
{
    public static PlayerAnimator? Instance;

    public Animator? m_Animator;

    public Animator? Animator => m_Animator;

    protected override void Awake() => Game.SingleInstance.Plain(ref Instance, this);

    public void AnimationTrigger(string name) => m_Animator?.SetTrigger(name);

    public void AnimationBool(string name, bool state) => m_Animator?.SetBool(name, state);
}
