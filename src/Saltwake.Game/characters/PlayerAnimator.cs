using Saltwake.Engine;

/// <summary>Gives every part of the game access to the player's animator.</summary>
public sealed class PlayerAnimator : Component
{
    public static PlayerAnimator? Instance;

    public Animator? m_Animator;

    public Animator? Animator => m_Animator;

    public void AnimationTrigger(string name) => throw new NotImplementedException();

    public void AnimationBool(string name, bool state) => throw new NotImplementedException();
}
