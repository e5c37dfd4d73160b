/*
 * Opens the logbook scene on a data folder prepared for each test and reads what its pages show.
 * InLogbook writes the history, starts the game on it, hands the play and the pages to the test's
 * callback and removes the folder afterwards. The tests then click tabs, page buttons and pictures
 * and compare the texts with those of LogbookTexts. The shared sample s_History holds one run, two
 * met enemies and one met relic, so that met and unmet pictures can be compared.
 */
using Game;
using Game.Logbook;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Logbook;

/// <summary>The logbook scene as a player reads it: its three pages, and what their pictures say under the pointer.</summary>
[Collection(GamePlay.Collection)]
public sealed class LogbookScreenTests
{
    /// <summary>
    /// The order matters: the run's pictures are expected in this order, and the hover test takes
    /// the last one to be SirenFin.
    /// </summary>
    private static readonly string[] s_Relics =
        ["bagMoyen", "KrakenTentacle", "moustache", "DiscountCard", "LifeRelic", "kitCrochettage", "aretePoisson", "ThiefHat", "PotionBag", "ApothecaryRelic", "GoldRelic", "SirenFin"];

    /// <summary>
    /// The run carries twelve relics, but metRelics names moustache alone. The relics page is
    /// tested against metRelics, the run's page against the run's own list.
    /// </summary>
    private static readonly string s_History = $$"""
        { "runs": [ { "seed": 4242, "started": "2026-12-24 10:00", "ended": "2026-12-24 10:20", "result": "GaveUp", "level": 7, "stage": 2,
            "stageStarts": [1, 5], "gold": 30, "goldEarned": 400, "relics": [{{string.Join(", ", s_Relics.Select(r => $"\"{r}\""))}}],
            "weapon": "woodsword1", "kills": { "crabe": 5, "pirate": 2 }, "killedBy": "pirate", "seconds": 1234 } ],
          "totals": { "runs": 1, "victories": 0, "deepestLevel": 7, "goldEarned": 400, "seconds": 1234 },
          "metEnemies": ["crabe", "pirate"], "metRelics": ["moustache"], "dailyBests": {} }
        """;

    /// <summary>Reads the logbook of a data folder holding this history (none when null), on its first page.</summary>
    private static void InLogbook(string? history, Action<GamePlay, LogbookPages> read, string deviceLanguage = "en")
    {
        // A fresh name for each call keeps one test's history out of another's.
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-logbook-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // With null no file is written, which is the state before a first voyage.
        if (history is not null)
        {
            File.WriteAllText(RunHistoryFile.PathIn(folder), history);
        }

        try
        {
            // Declared inside the try, so the game is disposed before the finally block deletes
            // the folder it works in.
            using var play = new GamePlay(dataFolder: folder, scene: SaltwakeGame.LogbookScene, platform: p => p.DeviceLanguage = deviceLanguage);
            play.Seconds(0.5f);
            read(play, play.Scene.FindComponents<LogbookPages>().Single());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_voyages_go_by_pages_of_ten_newest_first_and_the_page_buttons_lead_only_where_there_is_a_page()
    {
        // Run i starts on day i + 10, so seed 1 is from the 11th and seed 12, the newest, from the
        // 22nd. The file lists them oldest first, so the page has to turn the order round.
        var runs = string.Join(", ", Enumerable.Range(1, 12).Select(i =>
            $$"""{ "seed": {{i}}, "started": "2026-12-{{i + 10}} 10:00", "result": "GaveUp", "level": 2, "seconds": 60 }"""));
        InLogbook($$"""{ "runs": [ {{runs}} ] }""", (play, pages) =>
        {
            play.Click("Tab1");
            Assert.Equal(12, pages.PickedRun?.Seed);
            Assert.False(pages.m_NoRuns!.SceneObject.ActiveSelf);
            Assert.Equal((false, true), (pages.m_PreviousPage!.Interactable, pages.m_NextPage!.Interactable));

            play.Click("Next");
            // Page one holds seeds 12 down to 3, leaving 2 and 1. Turning the page also moves the
            // pick to the first run on it.
            Assert.Equal(2, pages.PickedRun?.Seed);
            Assert.Equal((true, false), (pages.m_PreviousPage.Interactable, pages.m_NextPage.Interactable));
            // Buttons beyond the two remaining runs must not be clickable, though they stay in the
            // array.
            Assert.Equal(2, pages.m_RunButtons.Count(b => b.Interactable));
            Assert.Equal(LogbookTexts.For(play.Engine).Format("Page", 2, 2), pages.m_RunsPage!.Text);
        });
    }

    [Fact]
    public void With_no_voyage_yet_the_page_says_so_and_shows_no_relics_title_nor_copy_button()
    {
        InLogbook(null, (play, pages) =>
        {
            play.Click("Tab1");
            Assert.Null(pages.PickedRun);
            Assert.True(pages.m_NoRuns!.SceneObject.ActiveInHierarchy);
            Assert.Equal(LogbookTexts.For(play.Engine)["NoRuns"], pages.m_NoRuns.Text);
            Assert.Equal("", pages.m_RunDetails!.Text);
            Assert.False(pages.m_RunRelicsTitle!.SceneObject.ActiveSelf);
            Assert.False(pages.m_CopySeed!.SceneObject.ActiveSelf);
            Assert.False(pages.m_NextPage!.Interactable);
        });
    }

    [Fact]
    public void A_French_voyage_page_puts_a_space_before_each_colon_as_French_writes_it()
    {
        InLogbook(s_History, (play, pages) =>
        {
            play.Click("Tab1");
            var lines = pages.m_RunDetails!.Text.Split('\n');
            // Built from the sample's gold of 30 and goldEarned of 400.
            Assert.Contains("Or : 30 / +400", lines);
            Assert.Contains("Coulé par : Pirate", lines);
        }, deviceLanguage: "fr-FR");
    }

    private static string? Hover(GamePlay play, Component what) => play.Hover(what);

    [Fact]
    public void Every_picture_of_the_three_pages_says_what_it_shows_and_the_unmet_stay_unnamed_silhouettes()
    {
        InLogbook(s_History, (play, pages) =>
        {
            var texts = LogbookTexts.For(play.Engine);
            // The index found in m_EnemyKinds is used for m_KillPictures and, further down,
            // m_EnemyCells, so the three must keep the same order. A kind missing from the list
            // gives -1 and the indexing throws.
            var pirate = Array.IndexOf(pages.m_EnemyKinds, "pirate");
            var totem = Array.IndexOf(pages.m_EnemyKinds, "totem");

            Assert.StartsWith(global::Game.Logbook.LogbookTexts.EnemyName("pirate") + ":", Hover(play, pages.m_KillPictures[pirate]));
            // totem is not among the sample's metEnemies, so its picture must give neither name
            // nor colour away.
            Assert.Equal(texts["Unmet"], Hover(play, pages.m_KillPictures[totem]));
            Assert.Equal(LogbookPages.Silhouette, pages.m_KillPictures[totem].Color);

            play.Click("Tab1");
            // Nothing was clicked in the list: opening the tab picks the newest run by itself.
            Assert.Equal(4242, pages.PickedRun?.Seed);
            var relics = pages.m_RunRelics!.SceneObject.Children.Select(c => c.GetComponent<UIImage>()!).ToList();
            Assert.Equal(s_Relics.Length, relics.Count);
            Assert.All(relics, r => Assert.NotNull(r.Sprite));
            Assert.Equal(LogbookTexts.Relic(ItemName.SirenFin), Hover(play, relics[^1]));
            Assert.Equal(texts.Format("TipSunkBy", global::Game.Logbook.LogbookTexts.EnemyName("pirate")), Hover(play, pages.m_RunKiller!));

            play.Click("Tab2");
            var moustache = Array.IndexOf(pages.m_Relics, ItemName.moustache);
            // Any relic but moustache is unmet in the sample, so the first other one will do.
            var unmetRelic = Array.FindIndex(pages.m_Relics, r => r != ItemName.moustache);
            Assert.Equal(LogbookTexts.Relic(ItemName.moustache), Hover(play, pages.m_RelicCells[moustache]));
            Assert.Equal(texts["Unmet"], Hover(play, pages.m_RelicCells[unmetRelic]));
            Assert.Equal(LogbookPages.Silhouette, pages.m_RelicCells[unmetRelic].Color);
            Assert.Contains(texts.EnemyText("pirate"), Hover(play, pages.m_EnemyCells[pirate]));

            // From the tab, the keys go down into the relics and pick one.
            play.Host.PressKey(Key.Down);
            play.Host.PressKey(Key.Enter);
            Assert.NotEqual(texts["Pick"], pages.m_RelicDetail!.Text);
        });
    }
}
