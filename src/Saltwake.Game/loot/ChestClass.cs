using Saltwake.Engine;

namespace Chest;

/// <summary>The chest on the island: touching it opens it once and hands its content to the treasure step.</summary>
public sealed class ChestClass : Component
{
    public Animator? m_Animator;
    public PlayerData? m_Player;
    public bool m_IsActive;

    public void OnClick() => throw new NotImplementedException();

    public void ActiveChest() => throw new NotImplementedException();
}
