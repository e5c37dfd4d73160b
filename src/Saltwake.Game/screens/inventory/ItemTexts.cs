using System.Globalization;
using Game;
using Saltwake.Engine;
using Wording;

namespace Interfaces.Inventory;

/// <summary>The texts an item shows, from the item wording of the scene's wording controller.</summary>
public static class ItemTexts
{
    public const string NoValue = "-";

    public static string NameItem(GameItem item) => WordingOf(item)?.Name ?? "";

    public static string Story(GameItem item) => WordingOf(item)?.Story ?? "";

    public static string Description(GameItem item) => WordingOf(item)?.Description ?? "";

    /// <summary>A weapon shows its damage; other items their attack wording.</summary>
    public static string Attack(GameItem item) => OrNoValue(item.GetComponent<Weapon>() is { } weapon
        ? weapon.Damage.ToString(CultureInfo.InvariantCulture)
        : WordingOf(item)?.Attack);

    public static string Life(GameItem item) => OrNoValue(WordingOf(item)?.Life);

    public static string Special(GameItem item) => OrNoValue(WordingOf(item)?.Special);

    private static string OrNoValue(string? text) => string.IsNullOrEmpty(text) ? NoValue : text;

    private static ItemWording? WordingOf(GameItem item) =>
        WordingManager.Instance.Exists() ? WordingManager.Instance.GetItemWording(item.ItemId) : null;
}
