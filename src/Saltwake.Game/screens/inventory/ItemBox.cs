using Game;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>One box of the inventory grid.</summary>
public sealed class ItemBox : Component
{
    public Rgba m_SelectedColor = Rgba.Hex("#ffd27a");
    public Rgba m_EmptyColor = Rgba.Hex("#7a6a58");
    public Rgba m_DefaultColor = Rgba.White;
    public UIImage? m_Image;
    public StateRelicInventory m_State;
    public bool m_IsSelected;
    public Relic? m_Relic;

    public bool IsSelected { get => m_IsSelected; set => m_IsSelected = value; }

    public Relic? Relic { get => m_Relic; set => throw new NotImplementedException(); }

    public void Select() => throw new NotImplementedException();
}
