using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Loot;

/// <summary>
/// Item icons looked up alone, in a resource folder that holds only two of them so that a missing icon can be tried;
/// no scene is needed.
/// </summary>
public sealed class ItemIconTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps parallel or repeated runs out of each other's folders.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "saltwake-icons-" + Guid.NewGuid().ToString("N"));

    public ItemIconTests()
    {
        // The subfolders must match the resource path that the sprite names start with.
        var sheet = Path.Combine(m_Root, "Graphics", "UI", "UI");
        Directory.CreateDirectory(sheet);
        var source = Path.Combine(AppContext.BaseDirectory, "Resources", "Graphics", "UI", "UI");
        foreach (var name in (string[])["exclamation", "item_Potion"])
        {
            File.Copy(Path.Combine(source, name + ".svg"), Path.Combine(sheet, name + ".svg"));
        }
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Fact]
    public void An_item_without_its_icon_shows_the_exclamation_mark_and_only_the_shop_warns()
    {
        using var host = new HeadlessHost(_ => { }, resourceRoot: m_Root);
        var engine = host.Engine;

        Assert.Equal("Graphics/UI/UI/item_Potion", ItemIcon.WithWarning(engine, ItemName.Potion)?.Name);
        Assert.Empty(host.Log);

        Assert.Equal("Graphics/UI/UI/exclamation", ItemIcon.WithWarning(engine, ItemName.Sword)?.Name);
        // Comparing the whole log also shows that the potion lookup added nothing.
        Assert.Equal(["Icone non trouvée : item_Sword"], host.Log);

        Assert.Equal("Graphics/UI/UI/exclamation", ItemIcon.ForCard(engine.Resources, ItemName.Sword)?.Name);
        // Still one entry: ForCard falls back silently.
        Assert.Single(host.Log);
    }
}
