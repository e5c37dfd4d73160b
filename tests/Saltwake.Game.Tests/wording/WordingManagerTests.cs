/*
 * Exercises the wording controller on altered copies of the locale resources. Each test writes or
 * deletes files in a LocaleFolder, then starts a WordingScene that reads from that folder, and
 * queries the controller through its static instance. Files must be changed before Started,
 * because the tables are loaded at the first frame.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Wording;

[Collection(GamePlay.Collection)]
public sealed class WordingManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with its own
    /// folder and no change carries over.
    /// </summary>
    private readonly LocaleFolder m_Locale = new();

    public void Dispose() => m_Locale.Dispose();

    /// <summary>Each broken resource, and whether the item step before it had already loaded.</summary>
    public static readonly TheoryData<string, string?, bool> BrokenResources = new()
    {
        { "Dialogues/EN", null, false },
        { "Items/EN", "[{\"Id\": \"Debug\", \"Name\": \"x\"", false },
        { "Global/EN", "[{\"Id\": \"Skip\", \"Value\": \"a\"}, {\"Id\": \"Skip\", \"Value\": \"b\"}]", true },
        { "Dialogues/EN", "[{\"Type\": \"Shopping\", \"ListDialogues\": []}]", false },
        { "Global/EN", "[{\"Id\": \"Skip\", \"Value\": null}]", true },
        { "Items/EN", "[null]", false },
    };

    [Theory]
    [MemberData(nameof(BrokenResources))]
    public void A_missing_invalid_or_inconsistent_resource_stops_loading_at_its_step(string resource, string? text, bool itemsLoaded)
    {
        // A null text stands for a missing file; any other text replaces the whole file.
        if (text is null)
        {
            m_Locale.Delete(resource);
        }
        else
        {
            m_Locale.Write(resource, text);
        }

        using var scene = new WordingScene(resourceRoot: m_Locale.Root).Started();

        Assert.False(WordingScene.Wording.IsReady);
        // Shows where loading stopped: a broken dialogue or item file leaves this false, while a
        // broken global file leaves it true, because the items come before it.
        Assert.Equal(itemsLoaded, WordingScene.Wording.IsItemWordingInit);
        // Holds for the broken global files too, even where a "Skip" entry could be read before
        // the error: a failed table gives no words.
        Assert.Equal("", WordingScene.Wording.GetWord(WordingId.Skip));
        Assert.Contains(scene.Host.Log, line => line.StartsWith("Wording Locale/" + resource + " not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Before_its_first_frame_the_controller_answers_empty_and_none()
    {
        using var scene = new WordingScene();

        // The scene is loaded but no frame has run, so the instance exists while its tables are
        // still empty.
        Assert.Equal("", WordingScene.Wording.GetWord(WordingId.Skip));
        Assert.Null(WordingScene.Wording.GetItemWording(ItemName.Sword));

        scene.Started();
        Assert.Equal("Skip", WordingScene.Wording.GetWord(WordingId.Skip));
        Assert.Equal("Cutlass", WordingScene.Wording.GetItemWording(ItemName.Sword)!.Name);
    }

    [Fact]
    public void A_text_missing_from_the_global_resource_is_empty_not_its_name()
    {
        // Leaves out nearly all the words on purpose: absent entries do not stop loading, unlike
        // the null or duplicate ones above.
        m_Locale.Write("Global/EN", "[{\"Id\": \"Skip\", \"Value\": \"Skip\"}, {\"Id\": \"RareSword\", \"Value\": \"Rare Cutlass\"}]");
        using var scene = new WordingScene(resourceRoot: m_Locale.Root).Started();
        var sword = scene.Host.Scene.Create("Sword").AddComponent<GameItem>();
        sword.m_ItemId = ItemName.Sword;

        Assert.True(WordingScene.Wording.IsReady);
        Assert.Equal("", WordingScene.Wording.GetWord(WordingId.Dodge));
        // The name is looked up by rarity followed by item. The sword's initial rarity has no
        // entry in this file, whereas Rare leads to "RareSword".
        Assert.Equal("", WordingScene.Wording.GetWeaponName(sword));
        sword.m_Rarity = ItemRarity.Rare;
        Assert.Equal("Rare Cutlass", WordingScene.Wording.GetWeaponName(sword));
    }

    [Fact]
    public void Start_groups_load_nothing_and_every_type_but_luck_is_looked_up_in_the_shop_table()
    {
        // S2 appears under both Shop and Luck with different messages, so the message returned
        // tells which table answered.
        m_Locale.Write("Dialogues/EN", """
            [
              {"Type": "Start", "ListDialogues": [{"Id": "S1", "isAlreadySeen": false, "isUnique": false, "Messages": ["start"]}]},
              {"Type": "Shop", "ListDialogues": [{"Id": "S2", "isAlreadySeen": false, "isUnique": false, "Messages": ["shop"]}]},
              {"Type": "Fight", "ListDialogues": [{"Id": "S3", "isAlreadySeen": false, "isUnique": false, "Messages": ["fight"]}]},
              {"Type": "Luck", "ListDialogues": [{"Id": "S2", "isAlreadySeen": true, "isUnique": true, "Messages": ["luck"]}]}
            ]
            """);
        using var scene = new WordingScene(resourceRoot: m_Locale.Root).Started();
        var wording = WordingScene.Wording;

        Assert.True(wording.IsReady);
        Assert.Throws<KeyNotFoundException>(() => wording.GetDialogue(DialogueType.Shop, DialogueId.S1));
        // Asking for Fight returns the Shop entry of that id, and the next line shows that the
        // Fight group's own S3 is not in that table.
        Assert.Equal(["shop"], wording.GetDialogue(DialogueType.Fight, DialogueId.S2).Messages);
        Assert.Throws<KeyNotFoundException>(() => wording.GetDialogue(DialogueType.Fight, DialogueId.S3));
        Assert.Equal(["luck"], wording.GetDialogue(DialogueType.Luck, DialogueId.S2).Messages);
    }
}
