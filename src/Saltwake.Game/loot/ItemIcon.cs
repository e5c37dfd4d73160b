using Game;
using Saltwake.Engine;

/// <summary>The icon of an item: the sprite "item_" + its item name in the UI sheet, else the exclamation mark.</summary>
public static class ItemIcon
{
    public const string Sheet = "Graphics/UI/UI";
    public const string Prefix = "item_";
    public const string Fallback = "exclamation";

    /// <summary>The item's own sprite, or null when the sheet has none of that name.</summary>
    public static Sprite? Find(ResourceStore resources, ItemName item) =>
        resources.LoadSheet(Sheet).TryGetValue(Prefix + EnumNames.Name(item), out var sprite) ? sprite : null;

    /// <summary>The shop and inventory rule: the item's sprite, or the fallback with the warning "Icone non trouvée : item_" + name.</summary>
    public static Sprite? WithWarning(EngineHost host, ItemName item)
    {
        if (Find(host.Resources, item) is { } sprite)
        {
            return sprite;
        }

        host.Log.Write("Icone non trouvée : " + Prefix + EnumNames.Name(item));
        return FallbackSprite(host.Resources);
    }

    /// <summary>The item's sprite, or the fallback without a log line (the relic cards' rule).</summary>
    public static Sprite? ForCard(ResourceStore resources, ItemName item) => Find(resources, item) ?? FallbackSprite(resources);

    private static Sprite? FallbackSprite(ResourceStore resources) =>
        resources.LoadSheet(Sheet).GetValueOrDefault(Fallback);
}
