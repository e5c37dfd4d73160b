using System.Numerics;
using ActionPoint;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>The fight HUD: gold, level and luck, step marker, layouts with gems and cards, messages and panels.</summary>
internal static class Map2Hud
{
    public const int GemSlots = 6;
    private const string Hud = "Graphics/UI/Hud/";
    private static readonly Rgba Gold = Rgba.Hex("#ffcc33");

    // The layout order the run controller switches by: 1 the fight; the shop's layout comes next, at 3.
    private static readonly string[] LayoutNames = ["MapLayout", "FightLayout", "TreasureLayout"];

    /// <summary>Builds the HUD around the controllers it calls; returns the fight panel the fight shows and hides.</summary>
    public static SceneObject Build(LoadedScene scene, InterfaceManager hud, GameManager game, PAManager gems, FeedBackManager feedback,
        int potionHealPercent)
    {
        var res = scene.Host.Resources;
        var root = hud.SceneObject;
        root.AddComponent<Canvas>().Order = 0;

        var gold = TemplateKit.Node("Gold", root, new Vector2(1175, 36));
        TemplateKit.Image("CoinIcon", gold, res.LoadSprite(Hud + "coin_icon"), new Vector2(-45, 0), new Vector2(36, 36));
        hud.m_InterfaceGold = [TemplateKit.Text("GoldText", gold, "0", new Vector2(20, 0), 28, new Vector2(110, 36), Gold)];
        feedback.m_GoldBarAnim = TemplateKit.Animate(gold, FeedbackLooks.GoldPulse());

        LevelAndLuck(root, hud, res);
        StepMarker(root, hud, res);

        var layouts = LayoutNames.Select(name => TemplateKit.Node(name, root)).ToArray();
        hud.m_ChangeInterface = layouts;
        foreach (var layout in layouts.Where((_, i) => i != 1))
        {
            layout.SetActive(false);
        }

        var fightPanel = TemplateKit.Node("FightPanel", layouts[1]);
        GemRow(fightPanel, hud, res);
        Cards(fightPanel, hud, gems, potionHealPercent, res);
        var timer = TemplateKit.Node("Timer", layouts[1]).AddComponent<Timer>();
        timer.m_Text = TemplateKit.Text("Countdown", layouts[1], "00:00", new Vector2(640, 76), 24, new Vector2(120, 30));

        var error = Translated(TemplateKit.Text("Error", root, "Not that one! Another enemy must fall first.", new Vector2(640, 160), 26,
            new Vector2(760, 40), Rgba.Hex("#ff8a7a")), WordingId.ErrorText);
        hud.m_Error = TemplateKit.OneShot(error.SceneObject, EffectLooks.Message(2f));

        var panels = TemplateKit.Node("Panels");
        panels.AddComponent<Canvas>().Order = 20;
        hud.m_GameOverPanel = GameOverPanel(panels, game, res);
        hud.m_WinPanel = [.. Enumerable.Range(0, 4).Select(i => WinPanel(panels, i, res))];
        MissionPanel(panels, hud, res);
        scene.Add(root);
        scene.Add(panels);
        return fightPanel;
    }

    private static void LevelAndLuck(SceneObject root, InterfaceManager hud, ResourceStore res)
    {
        var level = TemplateKit.Node("Level", root, new Vector2(90, 36));
        TemplateKit.Image("Badge", level, res.LoadSprite(Hud + "level_badge"), Vector2.Zero, new Vector2(140, 60));
        Translated(TemplateKit.Text("Label", level, "Level", new Vector2(-22, 0), 18, new Vector2(70, 24)), WordingId.LevelText);
        hud.m_LevelText = TemplateKit.Text("LevelText", level, "1", new Vector2(36, 0), 28, new Vector2(50, 34), Gold);

        var luck = TemplateKit.Node("Luck", root, new Vector2(150, 88));
        TemplateKit.Image("LuckIcon", luck, res.LoadSprite(Hud + "luck_icon"), new Vector2(-125, 0), new Vector2(32, 32));
        TemplateKit.Image("LuckFrame", luck, res.LoadSprite(Hud + "luck_bar_frame"), Vector2.Zero, new Vector2(200, 24));
        hud.m_LuckBar = TemplateKit.Image("LuckFill", luck, res.LoadSprite(Hud + "luck_bar_fill"), Vector2.Zero, new Vector2(192, 16));
        hud.m_LuckBar.FillAmount = 0f;
        hud.m_LuckText = TemplateKit.Text("LuckText", luck, "1", new Vector2(124, 0), 22, new Vector2(40, 28), Rgba.Hex("#8dff8a"));
        hud.m_LuckFlash = TemplateKit.Animate(luck, FeedbackLooks.LuckFlash());
    }

    /// <summary>One marker row per number of fights on an island; the first marker is lit.</summary>
    private static void StepMarker(SceneObject root, InterfaceManager hud, ResourceStore res)
    {
        var step = TemplateKit.Node("NextStep", root, new Vector2(640, 34));
        hud.m_NextSetp = TemplateKit.Animate(step, FeedbackLooks.StepIndicator());
        var on = res.LoadSprite(Hud + "step_marker_on");
        var off = res.LoadSprite(Hud + "step_marker_off");
        var variants = new SceneObject[3];
        for (var fights = 1; fights <= variants.Length; fights++)
        {
            var row = TemplateKit.Node("Steps" + fights, step);
            for (var i = 0; i < fights; i++)
            {
                var x = (i - ((fights - 1) / 2f)) * 38f;
                TemplateKit.Image("Marker" + i, row, i == 0 ? on : off, new Vector2(x, 0), new Vector2(28, 28));
            }

            row.SetActive(fights == 1);
            variants[fights - 1] = row;
        }

        hud.m_NextSetpTable = variants;
    }

    private static void GemRow(SceneObject panel, InterfaceManager hud, ResourceStore res)
    {
        var empty = res.LoadSprite(FeedbackLooks.GemEmptySprite);
        var gems = new Animator[GemSlots];
        for (var i = 0; i < GemSlots; i++)
        {
            var slot = TemplateKit.Node("GemSlot" + i, panel, new Vector2(50 + (i * 46), 690));
            var icon = TemplateKit.Image("Gem", slot, empty, Vector2.Zero, new Vector2(40, 40));
            gems[i] = TemplateKit.Animate(icon.SceneObject, FeedbackLooks.Gem(res));
            // A new run holds two gems; the others appear as the maximum grows.
            slot.SetActive(i < 2);
        }

        hud.m_PAui = gems;
    }

    private static void Cards(SceneObject panel, InterfaceManager hud, PAManager gems, int potionHealPercent, ResourceStore res)
    {
        var row = TemplateKit.Node("Cards", panel);
        var boost = Card(row, "BoostCard", 490, res.LoadSprite(Hud + "card_boost"), 1, "x2", gems.BuffAttaque, res);
        boost.Card.m_DoubleAttack = true;
        hud.m_PaCountAttack = boost.Cost;
        var zone = Card(row, "ZoneCard", 585, res.LoadSprite(Hud + "card_zone"), 3, "Zone", gems.AttackZone, res);
        zone.Card.m_TripleAttack = true;
        var shield = Card(row, "ShieldCard", 680, res.LoadSprite(Hud + "card_shield"), 2, "+40", gems.BuffDefense, res);
        shield.Card.m_IsDefenseCard = true;
        hud.m_PaCountDefense = shield.Cost;

        var potionNode = TemplateKit.Node("PotionCard", row);
        var potion = potionNode.AddComponent<Potion>();
        potion.m_HealValue = potionHealPercent;
        var drink = Card(row, "PotionCard", 775, res.LoadSprite(Hud + "card_potion"), 1, "1/9", potion.Heal, res, potionNode);
        drink.Card.m_IsPotionCard = true;
        potion.m_NbPotion = TemplateKit.Text("PotionCount", drink.Card.SceneObject, "1", new Vector2(40, 62), 20, new Vector2(40, 24));
        hud.m_FightCard = [boost.Button, zone.Button, shield.Button, drink.Button];
    }

    private static (Card Card, UIButton Button, UIText Cost) Card(SceneObject row, string name, float x, Sprite? sprite, int cost,
        string label, Action play, ResourceStore res, SceneObject? node = null)
    {
        var root = node ?? TemplateKit.Node(name, row);
        // Small enough to stay below the fighters' feet.
        root.LocalPosition = new Vector2(x, 666);
        root.LocalScale = new Vector2(0.68f, 0.68f);
        var card = root.AddComponent<Card>();
        card.m_NumberOfPa = cost;

        var unavailable = TemplateKit.Image("Unavailable", root, sprite, Vector2.Zero, new Vector2(120, 160)).SceneObject;
        TemplateKit.Image("Cover", unavailable, res.LoadSprite(Hud + "card_disabled_overlay"), Vector2.Zero, new Vector2(120, 160));
        var button = TemplateKit.Button("Available", root, sprite, Vector2.Zero, new Vector2(120, 160));
        button.OnClick.Add(play);
        card.m_CardRenderer = [unavailable, button.SceneObject];
        card.m_Texts =
        [
            TemplateKit.Text("Label", button.SceneObject, label, new Vector2(0, 48), 24, new Vector2(110, 30)),
            TemplateKit.Text("Label", unavailable, label, new Vector2(0, 48), 24, new Vector2(110, 30), Rgba.Hex("#bdbdbd")),
        ];
        unavailable.SetActive(false);

        var badge = TemplateKit.Image("CostGem", root, res.LoadSprite(Hud + "gem_full"), new Vector2(-44, -64), new Vector2(34, 34)).SceneObject;
        var costText = TemplateKit.Text("Cost", badge, cost.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 20, new Vector2(30, 26));
        return (card, button, costText);
    }

    private static SceneObject GameOverPanel(SceneObject panels, GameManager game, ResourceStore res)
    {
        var panel = TemplateKit.Node("GameOverPanel", panels, SceneKit.CanvasCenter);
        TemplateKit.Image("Panel", panel, res.LoadSprite(Hud + "panel"), new Vector2(0, 30), new Vector2(600, 400), catchesPointer: true);
        TemplateKit.Image("Banner", panel, res.LoadSprite(Hud + "gameover_banner"), new Vector2(0, -190), new Vector2(700, 180));
        Translated(TemplateKit.Text("Title", panel, "Shipwrecked!", new Vector2(0, -196), 40, new Vector2(600, 50), Gold), WordingId.GameOverTitle);
        Translated(TemplateKit.Text("Text1", panel, "", new Vector2(0, -60), 22, new Vector2(540, 60)), WordingId.GameOverText1);
        Translated(TemplateKit.Text("Text2", panel, "", new Vector2(0, 0), 20, new Vector2(540, 60), Rgba.Hex("#e8d9b8")), WordingId.GameOverText2);
        var setUp = panel.AddComponent<GameOver>();
        setUp.m_AdButton = PanelButton(panel, "ReviveButton", WordingId.restartBonus, new Vector2(0, 80), 1.6f, game.RestartCallBack, res);
        setUp.m_RetryBtn = PanelButton(panel, "GiveUpButton", WordingId.BackMenuText, new Vector2(0, 170), 1f, game.GameOverAndRetry, res);
        setUp.m_RetryPosition = new Vector2(0, 120);
        return TemplateKit.Hidden(panel);
    }

    private static SceneObject WinPanel(SceneObject panels, int index, ResourceStore res)
    {
        var panel = TemplateKit.Node("WinPanel" + index, panels, new Vector2(640, 300));
        TemplateKit.Image("Panel", panel, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(360, 160), catchesPointer: true);
        Translated(TemplateKit.Text("Title", panel, "Cleared!", new Vector2(0, -34), 36, new Vector2(320, 44), Gold), WordingId.Termine);
        PanelButton(panel, "Continue", WordingId.AbordText, new Vector2(0, 36), 0.8f, () => panel.SetActive(false), res);
        return TemplateKit.Hidden(panel);
    }

    private static void MissionPanel(SceneObject panels, InterfaceManager hud, ResourceStore res)
    {
        var panel = TemplateKit.Node("MissionComplete", panels, new Vector2(640, 130));
        TemplateKit.Image("Panel", panel, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(360, 160), catchesPointer: true);
        Translated(TemplateKit.Text("Title", panel, "Mission complete!", new Vector2(0, -46), 28, new Vector2(320, 36), Gold), WordingId.QuestComplete);
        hud.m_WinMissionName = TemplateKit.Text("Name", panel, "", new Vector2(0, -8), 20, new Vector2(320, 30));
        PanelButton(panel, "Close", WordingId.ok, new Vector2(0, 40), 0.6f, () => panel.SetActive(false), res);
        hud.m_WinMission = TemplateKit.Hidden(panel);
    }

    private static SceneObject PanelButton(SceneObject parent, string name, WordingId label, Vector2 local, float width, Action click, ResourceStore res)
    {
        var button = TemplateKit.Button(name, parent, res.LoadSprite(Hud + "button"), local, new Vector2(240 * width, 72));
        button.PressedSprite = res.LoadSprite(Hud + "button_pressed");
        button.DisabledSprite = res.LoadSprite(Hud + "button_disabled");
        button.OnClick.Add(click);
        Translated(TemplateKit.Text("Label", button.SceneObject, "", Vector2.Zero, 22, new Vector2((240 * width) - 20, 40)), label);
        return button.SceneObject;
    }

    /// <summary>A static text that takes the wording of the player's language once it is loaded.</summary>
    private static UIText Translated(UIText text, WordingId id)
    {
        text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return text;
    }
}
