using Saltwake.Engine;

/// <summary>Opens the shop and generates its stock: a potion, a weapon by luck tier, relics by the luck table.</summary>
public sealed class ShopManager : Component
{
    public SceneObject[] m_Positions = [];
    public SceneObject? m_ShopPanel;
    public SceneObject? m_Potion;
    public float m_Promotion;

    public void ActiveShop() => throw new NotImplementedException();

    public void ShopOpened() => throw new NotImplementedException();

    public void GenerateItems() => throw new NotImplementedException();
}
