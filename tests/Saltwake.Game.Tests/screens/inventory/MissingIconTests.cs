/*
 * Checks what an item box and a relic card draw, and what reaches the log, when the resource
 * folder lacks the icon of their item. The constructor builds a folder whose icon sheet holds the
 * exclamation mark alone, the host reads it through its resource root, and Dispose deletes it
 * after the test.
 */
using Game;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens.Inventory;

[Collection("Scenes")]
public sealed class MissingIconTests : IDisposable
{
    private readonly string m_Resources = Path.Combine(Path.GetTempPath(), "saltwake-icons-" + Guid.NewGuid().ToString("N"));

    public MissingIconTests()
    {
        // A sheet with the exclamation mark and no item icon at all.
        var sheet = Path.Combine(m_Resources, ItemIcon.Sheet);
        Directory.CreateDirectory(sheet);
        // The mark is copied from the test output, so the fallback can load while item_SirenFin
        // cannot be found.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Resources", ItemIcon.Sheet, "exclamation.svg"),
            Path.Combine(sheet, "exclamation.svg"));
    }

    [Fact]
    public void A_relic_without_icon_shows_the_exclamation_mark_and_only_the_inventory_logs_it()
    {
        // Assigned inside the scene callback and read only after Load and Step, hence the
        // null-forgiving reads in the asserts.
        ItemBox? box = null;
        RelicCard? card = null;
        using var host = new HeadlessHost(scenes => scenes.Register("Icons", 0, scene =>
        {
            var relic = scene.Create("Relic");
            relic.AddComponent<GameItem>().m_ItemId = ItemName.SirenFin;
            var boxObject = scene.Create("Box", scene.Create("Grid"));
            boxObject.AddComponent<UIButton>();
            box = boxObject.AddComponent<ItemBox>();
            box.m_Image = scene.Create("Icon", boxObject).AddComponent<UIImage>();
            box.Relic = relic.AddComponent<Relic>();
            card = scene.Create("Card").AddComponent<RelicCard>();
            card.Icon = scene.Create("CardIcon", card.SceneObject).AddComponent<UIImage>();
            card.Relic = relic.GetComponent<GameItem>();
        }), resourceRoot: m_Resources);
        host.Load("Icons");
        host.Step();

        Assert.Equal("Graphics/UI/UI/exclamation", box!.m_Image!.Sprite!.Name);
        Assert.Equal("Graphics/UI/UI/exclamation", card!.Icon!.Sprite!.Name);
        // Box and card look up the same missing icon, so a second entry logged by the card would
        // make this list two long and fail.
        Assert.Equal(["Icone non trouvée : item_SirenFin"], host.Log.Where(l => l.StartsWith("Icone", StringComparison.Ordinal)));
    }

    public void Dispose() => Directory.Delete(m_Resources, recursive: true);
}
