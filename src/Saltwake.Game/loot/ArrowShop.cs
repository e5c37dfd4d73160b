using Game;
using Saltwake.Engine;

/// <summary>Compares a shop weapon's damage with the current weapon's.</summary>
public sealed class ArrowShop : Component
{
    public SceneObject? m_PositiveArrow;
    public SceneObject? m_NegativeArrow;
    public ItemDataType m_Type;

    /// <summary>Up when the weapon hits at least as hard as the one held, down otherwise; nothing for other items.</summary>
    public void ShowArrow(GameItem item)
    {
        if (item.Type != ItemType.Weapon)
        {
            m_PositiveArrow?.SetActive(false);
            m_NegativeArrow?.SetActive(false);
            return;
        }

        var damage = item.GetComponent<Weapon>()?.Damage ?? 0;
        var current = Player.Inventory.Instance.Exists() ? Player.Inventory.Instance.Weapon?.Damage ?? 0 : 0;
        var better = m_Type == ItemDataType.Attack && damage >= current;
        m_PositiveArrow?.SetActive(better);
        m_NegativeArrow?.SetActive(!better);
    }
}
