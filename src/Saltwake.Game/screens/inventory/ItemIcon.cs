using Game;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>Item icons: the sprite "item_" + item name of the UI sheet, or the exclamation mark.</summary>
public static class ItemIcon
{
    public const string Sheet = "Graphics/UI/UI";
    public const string Prefix = "item_";
    public const string Fallback = "exclamation";

    /// <summary>The item's own icon, or null when the sheet has none.</summary>
    public static Sprite? Find(ResourceStore resources, ItemName id) =>
        resources.LoadSprite(Sheet + "/" + Prefix + EnumNames.Name(id));

    /// <summary>The sprite shown in place of a missing icon.</summary>
    public static Sprite? Missing(ResourceStore resources) => resources.LoadSprite(Sheet + "/" + Fallback);
}
