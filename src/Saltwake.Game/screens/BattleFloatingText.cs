using Saltwake.Engine;

namespace Interfaces;

/// <summary>One floating combat text of the pool; its animator's "pop" plays the rise and fade.</summary>
public sealed class BattleFloatingText : Component
{
    public UIText? Text;
    public Animator? Animator;
}
