using Game;
using Saltwake.Engine;

/// <summary>Compares a shop weapon's damage with the current weapon's.</summary>
public sealed class ArrowShop : Component
{
    public SceneObject? m_PositiveArrow;
    public SceneObject? m_NegativeArrow;
    public ItemDataType m_Type;

    public void ShowArrow(GameItem item) => throw new NotImplementedException();
}
