/*
 * Builds the victory scene in one pass: the world with its ship, loot and cheering captain, then
 * the canvas of texts, figures and buttons, and last the run's summary panel. Texts that follow a
 * WordingId are gathered in one list, which is also passed to Figures and MenuKit.Button, and
 * MenuKit.Translate receives it once the canvas is filled. The VictoryScreen component links the
 * pieces: it holds the value texts and the summary, and its ReadLogbook handles the logbook
 * button.
 */
using System.Numerics;
using Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>The victory scene: the sea, the captain cheering, the words that end the run and the way back to the menu.</summary>
public static class VictorySceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        var world = TemplateKit.Node("World");
        TemplateKit.Sprite("Sea", world, res.LoadSprite("Graphics/Environment/sea"), SceneKit.CanvasCenter, -100);
        TemplateKit.Sprite("Ship", world, res.LoadSprite(MenuKit.Art + "ship"), new Vector2(1090, 500), 5);
        TemplateKit.Sprite("Treasure", world, res.LoadSprite("Graphics/Loot/chest_boss_open"), new Vector2(230, 540), 6);
        TemplateKit.Sprite("Gold", world, res.LoadSprite("Graphics/Loot/gold_heap"), new Vector2(120, 580), 7);
        var captain = TemplateKit.Sprite("Player", world, res.LoadSprite("Graphics/Characters/Player/player_idle"), new Vector2(420, 600), 10,
            new Vector2(0.5f, 1f));
        captain.SceneObject.Tag = "Player";
        var voice = SoundKit.Voice(captain.SceneObject);
        var poses = CharacterPoses.Load(res, "Graphics/Characters/Player", "player");
        var cheer = TemplateKit.Animate(captain.SceneObject, CharacterLooks.Player(poses));
        scene.Add(world);
        cheer.SetTrigger("powerup");

        SoundKit.SceneMusic(scene, "song_victory");
        var ui = TemplateKit.Node("Canvas");
        ui.AddComponent<Canvas>().Order = 0;
        var victory = ui.AddComponent<VictoryScreen>();
        var title = TemplateKit.Text("Title", ui, "Victory!", new Vector2(640, 150), 80, new Vector2(900, 100), PanelKit.Gold);
        title.Weight = FontWeight.Display;
        var texts = new List<(UIText, WordingId)>();
        texts.Add((TemplateKit.Text("Text", ui, "", new Vector2(640, 225), 28, new Vector2(900, 40)), WordingId.VictoryText));
        var logbookTexts = Logbook.LogbookTexts.For(scene.Host);
        victory.m_Figures = Figures(ui, res, texts, logbookTexts);
        var buttons = TemplateKit.Node("Buttons", ui);
        var menu = MenuKit.Button(buttons, "MenuButton", new Vector2(800, 660), new Vector2(300, 74), WordingId.BackMenuText, voice.LoadMenu, res, texts);
        // This label is a plain string read from the logbook's wording here and now; it has no
        // WordingId, so it stays out of the translated list.
        var logbook = VoyageSummaryLayout.Button(buttons, "LogbookButton", new Vector2(480, 660), new Vector2(300, 74),
            logbookTexts["Logbook"], victory.ReadLogbook, res);
        logbook.SceneObject.Find("Label")!.GetComponent<UIText>()!.FontSize = 26;
        texts.Add((title, WordingId.VictoryTitle));
        // Must come after the last Add: the labels made in Figures and the text under the title
        // are created empty and have only their WordingId to fill them.
        MenuKit.Translate(texts);
        MenuKit.Focus(buttons, res, 0).m_Default = menu;
        scene.Add(ui);
        // Order 20 sets the summary above this canvas's 0, and modal adds a veil that catches the
        // pointer. Its panel is built inactive, so the buttons beneath stay usable until it is
        // shown.
        victory.m_Summary = VoyageSummaryLayout.Build(scene, SceneKit.CanvasCenter, 1f, modal: true, order: 20);
        TooltipKit.Box(scene, res);
    }

    /// <summary>The run's figures on a board: levels crossed, gold, enemies defeated and time at sea.</summary>
    private static UIText[] Figures(SceneObject ui, ResourceStore res, List<(UIText, WordingId)> texts, Logbook.LogbookTexts words)
    {
        var board = TemplateKit.Node("Figures", ui, new Vector2(800, 400));
        TemplateKit.Image("Back", board, res.LoadSprite("Graphics/UI/Hud/panel"), Vector2.Zero, new Vector2(460, 250));
        // Labels, tips and the returned values are matched by index, so a new figure needs an
        // entry at the same place in both arrays.
        WordingId[] labels = [WordingId.VictoryLevels, WordingId.VictoryGold, WordingId.VictoryKills, WordingId.VictoryTime];
        string[] tips = [words["TipIslands"], words["TipHold"], words["TipRunKills"], words["TipRunTime"]];
        var values = new UIText[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // Four rows centred on the board: -78, -26, 26 and 78. The 48-high tip areas leave 4
            // pixels between rows.
            var y = -78 + (i * 52);
            // A copy for each pass, because the lambda runs later: capturing i itself would read
            // tips[4], past the end, once the loop is over.
            var tip = tips[i];
            TooltipKit.Explain(TemplateKit.Node("Row" + i, board, new Vector2(0, y)), new Vector2(440, 48), () => tip);
            // A margin from the plate's border, the values in their own column.
            var label = TemplateKit.Text("Label", board, "", new Vector2(-48, y), 24, new Vector2(256, 36), PanelKit.Ink);
            label.Align = TextAlign.Left;
            label.Outline = false;
            texts.Add((label, labels[i]));
            values[i] = TemplateKit.Text("Value", board, "-", new Vector2(150, y), 26, new Vector2(140, 36), PanelKit.Gold);
        }

        return values;
    }
}
