using Game;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>One box of the inventory grid: it paints itself for its state and shows its relic's icon.</summary>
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

    /// <summary>A new relic (or none) drops the old icon and forces a redraw, so the box never shows a stale icon.</summary>
    public Relic? Relic
    {
        get => m_Relic;
        set
        {
            if (ReferenceEquals(value, m_Relic))
            {
                return;
            }

            m_Relic = value;
            m_State = StateRelicInventory.NotInit;
            m_Image?.Sprite = null;
        }
    }

    /// <summary>Makes this box the only selected one of its grid; an empty box cannot be selected.</summary>
    public void Select()
    {
        if (!m_Relic.Exists())
        {
            return;
        }

        foreach (var box in GridBoxes())
        {
            box.m_IsSelected = false;
        }

        m_IsSelected = true;
    }

    protected override void Update()
    {
        var wanted = !m_Relic.Exists() ? StateRelicInventory.Empty
            : m_IsSelected ? StateRelicInventory.Select
            : StateRelicInventory.Default;
        if (wanted != m_State)
        {
            Draw(wanted);
            m_State = wanted;
        }
    }

    private void Draw(StateRelicInventory state)
    {
        GetComponent<Widget>()?.Color = state switch
        {
            StateRelicInventory.Empty => m_EmptyColor,
            StateRelicInventory.Select => m_SelectedColor,
            _ => m_DefaultColor,
        };
        if (m_Image is null)
        {
            return;
        }

        m_Image.Enabled = state != StateRelicInventory.Empty;
        if (m_Image.Enabled && m_Image.Sprite is null && m_Relic.Exists())
        {
            m_Image.Sprite = ItemIcon.WithWarning(Host, m_Relic.ItemName);
        }
    }

    private IEnumerable<ItemBox> GridBoxes()
    {
        if (SceneObject.Parent is not { } grid)
        {
            return [this];
        }

        var boxes = new List<ItemBox>();
        foreach (var child in grid.Children)
        {
            boxes.AddRange(child.GetComponents<ItemBox>());
        }

        return boxes;
    }
}
