/*
 * Builds the logbook scene on one canvas that carries two components: LogbookScreen, which gets
 * the tabs, the pages and the way back, and LogbookPages, which gets the widgets on those pages.
 * Build first fills the lists of enemy kinds and relics, because the page builders create one cell
 * for each entry. Each page builder returns its page node and, on the way, stores its texts,
 * pictures and buttons in LogbookPages. Whatever depends on the player's record is created blank.
 * The canvas joins the scene only when all of this is in place.
 */
using System.Numerics;
using Game.Logbook;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The captain's logbook: an open book over the sea with three tabs (statistics, voyages, compendium) and the
/// way back; each page a spread of two sides.
/// </summary>
public static class LogbookSceneBuilder
{
    private const string Hud = "Graphics/UI/Hud/";
    private const string Art = "Graphics/UI/Logbook/";
    /// <summary>
    /// The centre lines of the two sides, each 289 from the canvas centre at 640; titles, grids and
    /// most texts are placed from them.
    /// </summary>
    private const float Left = 351f;
    private const float Right = 929f;

    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var texts = LogbookTexts.For(scene.Host);
        MenuKit.Basics(scene);
        scene.Create("Statistics").AddComponent<StatManager>();
        SoundKit.SceneMusic(scene, "song_menu");
        SceneKit.AddSprite(scene, "Sea", "Graphics/Environment/sea", SceneKit.CanvasCenter, order: -100);

        var canvas = MenuKit.Canvas("Logbook", 0);
        var screen = canvas.AddComponent<LogbookScreen>();
        var pages = canvas.AddComponent<LogbookPages>();
        TemplateKit.Image("Book", canvas, res.LoadSprite(Art + "book"), new Vector2(640, 385), new Vector2(1200, 660), catchesPointer: true);
        // Takes the StatID values from 0 up to and including totem, hence the + 1: were totem 3,
        // Range(0, 4) would give 0, 1, 2 and 3. This relies on the enemy kinds being numbered
        // without gaps from 0 and on totem being the last of them.
        pages.m_EnemyKinds = [.. Enumerable.Range(0, (int)StatID.totem + 1).Select(k => EnumNames.Name((StatID)k))];
        // Leaves out the debug entry and lists a name once even if several catalogue relics share
        // it. A relic's place in this array is the index its cell passes to PickRelic and
        // RelicTip.
        pages.m_Relics = [.. RelicCatalogue.Build(res).Select(r => r.ItemName).Where(n => n != ItemName.Debug).Distinct()];

        var tabs = TemplateKit.Node("Tabs", canvas);
        (string Label, Action Show)[] tabList = [("TabStats", screen.ShowStats), ("TabRuns", screen.ShowRuns), ("TabCompendium", screen.ShowCompendium)];
        // Must be set before the tabs are made, since each tab button starts with this sprite.
        screen.m_TabSprite = res.LoadSprite(Art + "tab");
        screen.m_ActiveTabSprite = res.LoadSprite(Art + "tab_active");
        // Tabs are 250 apart and 240 wide, so 10 stays free between them. They follow the same
        // order as m_Pages below: statistics, voyages, compendium. Change both together.
        screen.m_Tabs = [.. tabList.Select((tab, i) =>
        {
            var button = TemplateKit.Button("Tab" + i, tabs, screen.m_TabSprite, new Vector2(440 + (i * 250), 36), new Vector2(240, 64));
            button.OnClick.Add(tab.Show);
            TemplateKit.Text("Label", button.SceneObject, texts[tab.Label], new Vector2(0, 2), 24, new Vector2(210, 40), PanelKit.Ink).Outline = false;
            return button;
        })];

        // Belongs to the tab bar and not to a page, so it does not come and go with the page
        // shown.
        var back = VoyageSummaryLayout.Button(tabs, "BackButton", new Vector2(110, 36), new Vector2(170, 58), texts["Back"], screen.Back, res);
        // The builders read m_EnemyKinds and m_Relics, so both must be filled by now; an entry
        // added later would get no cell.
        screen.m_Pages = [StatsPage(canvas, pages, texts, res), RunsPage(canvas, pages, texts, res), CompendiumPage(canvas, pages, texts, res)];
        // The keys reach every button of the shown page too: the runs, the pages, the copy, the compendium's entries.
        MenuKit.Focus(canvas, res, 0, screen.Back).m_Default = back;
        scene.Add(canvas);
        TooltipKit.Box(scene, res);
    }

    private static SceneObject StatsPage(SceneObject canvas, LogbookPages pages, LogbookTexts texts, ResourceStore res)
    {
        var page = TemplateKit.Node("StatsPage", canvas);
        Title(page, texts["Title"], Left);
        (string Icon, string Label)[] rows =
        [
            (Art + "compass", "Runs"), (Art + "trophy", "Victories"), (Hud + "level_badge", "Deepest"), (Hud + "hourglass", "BestTime"),
            (Hud + "coin_icon", "GoldEarned"), (Art + "sun", "TimePlayed"), (Hud + "sword_icon", "Kills"),
        ];
        // Collected in the order of the rows, so m_StatValues[0] is the number of runs and
        // m_StatValues[6] the kills. Moving a row means changing the code that fills the values
        // too.
        var values = new List<UIText>();
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 190 + (i * 54);
            // Each label needs two wordings, its own and one with "Tip" in front, such as "Runs"
            // and "TipRuns". The text is looked up once, while the page is built.
            var tip = texts["Tip" + rows[i].Label];
            // A separate node spans the icon, label and value, x 90 to 600, so the tip answers
            // anywhere on the row. At 50 high in steps of 54, neighbouring rows do not overlap.
            TooltipKit.Explain(TemplateKit.Node("Row" + i, page, new Vector2(345, y)), new Vector2(510, 50), () => tip);
            TemplateKit.Image("Icon" + i, page, res.LoadSprite(rows[i].Icon), new Vector2(112, y), new Vector2(40, 40));
            VoyageSummaryLayout.Ink(TemplateKit.Text("Label" + i, page, texts[rows[i].Label], new Vector2(262, y), 20, new Vector2(240, 44)), TextAlign.Left);
            values.Add(VoyageSummaryLayout.Ink(TemplateKit.Text("Value" + i, page, "", new Vector2(500, y), 22, new Vector2(190, 44)), TextAlign.Left));
        }

        pages.m_StatValues = [.. values];
        TemplateKit.Image("DailyIcon", page, res.LoadSprite(Art + "sun"), new Vector2(112, 600), new Vector2(40, 40));
        pages.m_DailyBest = VoyageSummaryLayout.Ink(TemplateKit.Text("DailyBest", page, "", new Vector2(370, 600), 20, new Vector2(460, 50)), TextAlign.Left);
        var dailyTip = texts["TipDaily"];
        TooltipKit.Explain(TemplateKit.Node("DailyRow", page, new Vector2(345, 600)), new Vector2(510, 50), () => dailyTip);

        Title(page, texts["KillsByKind"], Right);
        var pictures = new List<UIImage>();
        var counts = new List<UIText>();
        for (var i = 0; i < pages.m_EnemyKinds.Length; i++)
        {
            // Four columns centred on the right side. Cell 5 is column 1 of row 1: x is 929 + (1 -
            // 1.5) * 125 = 866.5 and y is 200 + 112 = 312. A last row that is not full still
            // starts at the left.
            var at = Cell(i, 4, new Vector2(Right, 200), new Vector2(125, 112));
            var picture = TemplateKit.Image("Kind" + i, page, null, at, new Vector2(78, 78));
            // The loop has a single i for all its rounds, so without this copy each tip would ask
            // for the index after the last one.
            var cell = i;
            TooltipKit.Says(picture, () => pages.KillTip(cell));
            pictures.Add(picture);
            counts.Add(VoyageSummaryLayout.Ink(TemplateKit.Text("Count" + i, page, "", at + new Vector2(0, 50), 20, new Vector2(110, 26)), TextAlign.Center));
        }

        // Pictures and counts share their index with m_EnemyKinds.
        pages.m_KillPictures = [.. pictures];
        pages.m_KillCounts = [.. counts];
        return page;
    }

    private static SceneObject RunsPage(SceneObject canvas, LogbookPages pages, LogbookTexts texts, ResourceStore res)
    {
        var page = TemplateKit.Node("RunsPage", canvas);
        pages.m_RunsTitle = Title(page, "", Left);
        var rows = new List<UIText>();
        var buttons = new List<UIButton>();
        // A fixed set of rows that is reused for whichever page of voyages is shown, which is why
        // their texts start empty.
        for (var i = 0; i < LogbookPages.RowsPerPage; i++)
        {
            var row = TemplateKit.Node("Run" + i, page, new Vector2(Left, 160 + (i * 42)));
            var hit = PanelKit.HitArea(row, new Vector2(520, 40));
            var index = i;
            // Passes the row's place on the page, from 0 to RowsPerPage - 1, and not the voyage's
            // place in the whole list.
            hit.OnClick.Add(() => pages.PickRun(index));
            buttons.Add(hit);
            rows.Add(VoyageSummaryLayout.Ink(TemplateKit.Text("Text", row, "", Vector2.Zero, 17, new Vector2(510, 38)), TextAlign.Left));
        }

        pages.m_RunRows = [.. rows];
        pages.m_NoRuns = VoyageSummaryLayout.Ink(TemplateKit.Text("NoRuns", page, texts["NoRuns"], new Vector2(Left, 340), 24, new Vector2(390, 90)), TextAlign.Center);
        // The note lies over the middle of the rows, so it starts hidden.
        pages.m_NoRuns.SceneObject.SetActive(false);
        pages.m_RunButtons = [.. buttons];
        // The two arrows stand 201 either side of the centre line, with the page number between
        // them.
        pages.m_PreviousPage = VoyageSummaryLayout.Button(page, "Previous", new Vector2(150, 620), new Vector2(90, 52), "<", pages.PreviousRunPage, res);
        pages.m_NextPage = VoyageSummaryLayout.Button(page, "Next", new Vector2(552, 620), new Vector2(90, 52), ">", pages.NextRunPage, res);
        pages.m_RunsPage = VoyageSummaryLayout.Ink(TemplateKit.Text("Page", page, "", new Vector2(Left, 620), 18, new Vector2(280, 30)), TextAlign.Center);

        // The legend's box begins at y 565, which leaves room for ten rows: the tenth ends at 558,
        // while an eleventh would reach 600.
        VoyageSummaryLayout.Ink(TemplateKit.Text("Legend", page, texts["Legend"], new Vector2(Left, 578), 16, new Vector2(500, 26)), TextAlign.Center);
        pages.m_RunTitle = Title(page, "", Right);
        pages.m_RunRelicsTitle = VoyageSummaryLayout.Ink(TemplateKit.Text("RelicsTitle", page, texts["Relics"], new Vector2(Right, 475), 20, new Vector2(400, 30)), TextAlign.Center);
        pages.m_RunDetails = VoyageSummaryLayout.Ink(TemplateKit.Text("Details", page, "", new Vector2(Right - 40, 300), 20, new Vector2(440, 330)), TextAlign.Left);
        pages.m_RunKiller = TemplateKit.Image("Killer", page, null, new Vector2(1120, 160), new Vector2(84, 84));
        // Passed as a method, so the tip is worked out when it is asked for and can follow the
        // voyage picked at the time.
        TooltipKit.Says(pages.m_RunKiller, pages.KillerTip);
        pages.m_RunRelics = TemplateKit.Node("Relics", page, new Vector2(Right, 534)).AddComponent<RelicRow>();
        // Centred on 534, a box 96 high ends at 582, just above the copy button, which begins at
        // 587.
        pages.m_RunRelics.m_Box = new Vector2(470, 96);
        pages.m_CopySeed = VoyageSummaryLayout.Button(page, "CopySeed", new Vector2(Right, 615), new Vector2(250, 56), texts["CopySeed"], pages.CopyPickedSeed, res);
        pages.m_Copied = TemplateKit.Text("Copied", page, texts["Copied"], new Vector2(Right + 198, 615), 18, new Vector2(140, 26), PanelKit.Gold);
        return page;
    }

    private static SceneObject CompendiumPage(SceneObject canvas, LogbookPages pages, LogbookTexts texts, ResourceStore res)
    {
        var page = TemplateKit.Node("CompendiumPage", canvas);
        pages.m_EnemiesTitle = Title(page, "", Left);
        // Here i is a parameter of the Select lambda, new for each cell, so the handlers can
        // capture it without a copy. The detail text begins at y 550, so four rows, or 16 kinds,
        // fit above it.
        pages.m_EnemyCells = [.. pages.m_EnemyKinds.Select((_, i) =>
            Pick(page, "Enemy" + i, Cell(i, 4, new Vector2(Left, 190), new Vector2(125, 100)), 84, () => pages.PickEnemy(i), () => pages.EnemyTip(i)))];
        pages.m_EnemyDetail = VoyageSummaryLayout.Ink(TemplateKit.Text("EnemyDetail", page, "", new Vector2(Left, 600), 18, new Vector2(500, 100)), TextAlign.Center);

        pages.m_RelicsTitle = Title(page, "", Right);
        // Nine small cells to a row; eight rows, or 72 relics, end at y 547, just above the detail
        // text.
        pages.m_RelicCells = [.. pages.m_Relics.Select((_, i) =>
            Pick(page, "Relic" + i, Cell(i, 9, new Vector2(Right, 160), new Vector2(56, 52)), 46, () => pages.PickRelic(i), () => pages.RelicTip(i)))];
        pages.m_RelicDetail = VoyageSummaryLayout.Ink(TemplateKit.Text("RelicDetail", page, "", new Vector2(Right, 600), 18, new Vector2(500, 100)), TextAlign.Center);
        return page;
    }

    /// <summary>A picture that can be picked to read about it, and that names itself under the pointer.</summary>
    private static UIImage Pick(SceneObject page, string name, Vector2 at, float size, Action pick, Func<string> tip)
    {
        // The picture has no sprite yet. The hit area is given the picture's size, so the place
        // that can be clicked matches what is seen.
        var picture = TemplateKit.Image(name, page, null, at, new Vector2(size, size));
        TooltipKit.Says(picture, tip);
        var hit = PanelKit.HitArea(picture.SceneObject, new Vector2(size, size));
        hit.OnClick.Add(pick);
        return picture;
    }

    /// <summary>The centre of cell <paramref name="i"/> of a grid of <paramref name="columns"/>, its top row centred on <paramref name="top"/>.</summary>
    private static Vector2 Cell(int i, int columns, Vector2 top, Vector2 step) =>
        top + new Vector2(((i % columns) - ((columns - 1) / 2f)) * step.X, (i / columns) * step.Y);

    /// <summary>
    /// Puts the title at the same height on each side, and returns it so that a title created empty
    /// can be filled later.
    /// </summary>
    private static UIText Title(SceneObject page, string text, float x)
    {
        var title = TemplateKit.Text("Title", page, text, new Vector2(x, 112), 30, new Vector2(500, 44), PanelKit.Gold);
        title.Weight = FontWeight.Display;
        return title;
    }
}
