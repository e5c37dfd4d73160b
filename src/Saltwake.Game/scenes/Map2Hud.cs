using System.Numerics;
using ActionPoint;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>The fight HUD: gold, level and luck, step marker, layouts with gems and cards, messages and panels.</summary>
internal static class Map2Hud
{
    public const int GemSlots = 6;

    /// <summary>The game-over panel takes the keys over the fight.</summary>
    public const int GameOverFocus = 30;
    private const string Hud = "Graphics/UI/Hud/";
    private static readonly Rgba Gold = Rgba.Hex("#ffcc33");

    // The layout order the run controller switches by: 1 the fight; the shop's layout comes next, at 3.
    private static readonly string[] LayoutNames = ["MapLayout", "FightLayout", "TreasureLayout"];

    /// <summary>What the fight is handed of the HUD: the panel it shows and hides, the last boss's ending, the result and the boss's entrance.</summary>
    public sealed record Parts(SceneObject FightPanel, SceneObject[] Ending, FightResult Result, BossIntro BossIntro);

    /// <summary>Builds the HUD around the controllers it calls.</summary>
    public static Parts Build(LoadedScene scene, InterfaceManager hud, GameManager game, PAManager gems, FeedBackManager feedback,
        int potionHealPercent)
    {
        var res = scene.Host.Resources;
        var root = hud.SceneObject;
        root.AddComponent<Canvas>().Order = 0;

        var gold = TemplateKit.Node("Gold", root, new Vector2(1175, 36));
        TemplateKit.Image("CoinIcon", gold, res.LoadSprite(Hud + "coin_icon"), new Vector2(-45, 0), new Vector2(36, 36));
        hud.m_InterfaceGold = [TemplateKit.Display(TemplateKit.Text("GoldText", gold, "0", new Vector2(20, 0), 28, new Vector2(110, 36), Gold))];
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
        MissionTimer(root, res);

        var error = Translated(TemplateKit.Text("Error", root, "Not that one! Another enemy must fall first.", new Vector2(640, 160), 26,
            new Vector2(760, 40), Rgba.Hex("#ff8a7a")), WordingId.ErrorText);
        hud.m_Error = TemplateKit.Notice(error.SceneObject, 2f, nameof(PlayerAudio.Error));
        SoundKit.Voice(error.SceneObject);

        var panels = TemplateKit.Node("Panels");
        panels.AddComponent<Canvas>().Order = 20;
        panels.AddComponent<PanelQueue>();
        hud.m_GameOverPanel = GameOverPanel(panels, game, res);
        var (winPanels, results) = Map2Panels.WinPanels(panels, res);
        hud.m_WinPanel = winPanels;
        var ending = Map2Panels.EndingPanels(panels, res);
        hud.m_Carte = [GemToast(panels, res)];
        var result = ResultNotice(root, res);
        result.m_BannerTexts = results;
        var bossIntro = Map2Panels.BossIntroPanel(panels, res);
        MissionPanel(panels, hud, res);
        HudTooltips.Build(scene, hud, res);
        scene.Add(root);
        scene.Add(panels);
        return new Parts(fightPanel, ending, result, bossIntro);
    }

    private static void LevelAndLuck(SceneObject root, InterfaceManager hud, ResourceStore res)
    {
        var level = TemplateKit.Node("Level", root, new Vector2(90, 36));
        TemplateKit.Image("Badge", level, res.LoadSprite(Hud + "level_badge"), Vector2.Zero, new Vector2(140, 60));
        // Inside the badge's plate, clear of its ribbon: a long word shrinks rather than spill.
        Translated(TemplateKit.Text("Label", level, "Level", new Vector2(-20, 0), 18, new Vector2(58, 24)), WordingId.LevelText);
        hud.m_LevelText = TemplateKit.Display(TemplateKit.Text("LevelText", level, "1", new Vector2(36, 0), 28, new Vector2(50, 34), Gold));

        var luck = TemplateKit.Node("Luck", root, new Vector2(150, 88));
        TemplateKit.Image("LuckIcon", luck, res.LoadSprite(Hud + "luck_icon"), new Vector2(-125, 0), new Vector2(32, 32));
        TemplateKit.Image("LuckFrame", luck, res.LoadSprite(Hud + "luck_bar_frame"), Vector2.Zero, new Vector2(200, 24));
        hud.m_LuckBar = TemplateKit.Image("LuckFill", luck, res.LoadSprite(Hud + "luck_bar_fill"), Vector2.Zero, new Vector2(192, 16));
        hud.m_LuckBar.FillAmount = 0f;
        hud.m_LuckText = TemplateKit.Display(TemplateKit.Text("LuckText", luck, "1", new Vector2(124, 0), 22, new Vector2(40, 28), Rgba.Hex("#8dff8a")));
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
        // Counts fights from 1, so the row for n fights is stored at index n - 1.
        for (var fights = 1; fights <= variants.Length; fights++)
        {
            var row = TemplateKit.Node("Steps" + fights, step);
            for (var i = 0; i < fights; i++)
            {
                // Centres the row on its node with 38 between markers: one marker sits at 0, two
                // at -19 and 19, three at -38, 0 and 38.
                var x = (i - ((fights - 1) / 2f)) * 38f;
                TemplateKit.Image("Marker" + i, row, i == 0 ? on : off, new Vector2(x, 0), new Vector2(28, 28));
            }

            // Starts on the row for a single fight; the other two wait hidden in the table.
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
            // Slot and icon are separate objects: the slot is switched on and off, while the
            // animator sits on the icon. Code that has an animator from m_PAui must go to its
            // parent to reveal the slot. The six slots run from x 50 to 280.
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
        Label(zone.Card, UiWord.CardZone);
        var shield = Card(row, "ShieldCard", 680, res.LoadSprite(Hud + "card_shield"), 2, "+40", gems.BuffDefense, res);
        shield.Card.m_IsDefenseCard = true;
        // The shield stops a whole hit, whatever its strength: the card says so rather than show a number.
        Label(shield.Card, UiWord.CardBlock);
        hud.m_PaCountDefense = shield.Cost;

        var potionNode = TemplateKit.Node("PotionCard", row);
        var potion = potionNode.AddComponent<Potion>();
        potion.m_HealValue = potionHealPercent;
        var drink = Card(row, "PotionCard", 775, res.LoadSprite(Hud + "card_potion"), 1, "1/9", potion.Heal, res, potionNode);
        drink.Card.m_IsPotionCard = true;
        potion.m_NbPotion = TemplateKit.Display(TemplateKit.Text("PotionCount", drink.Card.SceneObject, "1", new Vector2(40, 62), 20, new Vector2(40, 24)));
        hud.m_FightCard = [boost.Button, zone.Button, shield.Button, drink.Button];
        // The key that plays each card, in its top corner.
        for (var i = 0; i < hud.m_FightCard.Length; i++)
        {
            var card = hud.m_FightCard[i].SceneObject.Parent!;
            TemplateKit.Text("Key", card, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(44, -64), 22,
                new Vector2(30, 28), Rgba.Hex("#fff3c4"));
        }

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

        // A greyed card still catches the pointer: it explains itself, and a tap on it does not reach the island.
        var unavailable = TemplateKit.Image("Unavailable", root, sprite, Vector2.Zero, new Vector2(120, 160), catchesPointer: true).SceneObject;
        TemplateKit.Image("Cover", unavailable, res.LoadSprite(Hud + "card_disabled_overlay"), Vector2.Zero, new Vector2(120, 160));
        var button = TemplateKit.Button("Available", root, sprite, Vector2.Zero, new Vector2(120, 160));
        button.OnClick.Add(play);
        card.m_CardRenderer = [unavailable, button.SceneObject];
        card.m_Texts =
        [
            TemplateKit.Display(TemplateKit.Text("Label", button.SceneObject, label, new Vector2(0, 48), 24, new Vector2(110, 30))),
            TemplateKit.Display(TemplateKit.Text("Label", unavailable, label, new Vector2(0, 48), 24, new Vector2(110, 30), Rgba.Hex("#bdbdbd"))),
        ];
        unavailable.SetActive(false);

        var badge = TemplateKit.Image("CostGem", root, res.LoadSprite(Hud + "gem_full"), new Vector2(-44, -64), new Vector2(34, 34)).SceneObject;
        var costText = TemplateKit.Display(TemplateKit.Text("Cost", badge, cost.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 20, new Vector2(30, 26)));
        return (card, button, costText);
    }

    private static void Label(Card card, UiWord word)
    {
        foreach (var label in card.m_Texts)
        {
            label.SceneObject.AddComponent<TextTranslate>().m_UiWord = word;
        }
    }

    private static SceneObject GameOverPanel(SceneObject panels, GameManager game, ResourceStore res)
    {
        var panel = TemplateKit.Node("GameOverPanel", panels, SceneKit.CanvasCenter);
        ModalKit.Queued(panel, SceneKit.CanvasCenter, res);
        TemplateKit.Image("Panel", panel, res.LoadSprite(Hud + "panel"), new Vector2(0, 30), new Vector2(600, 400), catchesPointer: true);
        TemplateKit.Image("Banner", panel, res.LoadSprite(Hud + "gameover_banner"), new Vector2(0, -190), new Vector2(700, 180));
        Translated(TemplateKit.Display(TemplateKit.Text("Title", panel, "Shipwrecked!", new Vector2(0, -196), 40, new Vector2(600, 50), Gold)), WordingId.GameOverTitle);
        // Dark ink on the parchment, as the other panels write.
        var text1 = TemplateKit.Text("Text1", panel, "", new Vector2(0, -60), 22, new Vector2(540, 60), PanelKit.Ink);
        var text2 = TemplateKit.Text("Text2", panel, "", new Vector2(0, 0), 20, new Vector2(540, 60), PanelKit.Ink);
        text1.Outline = text2.Outline = false;
        Translated(text1, WordingId.GameOverText1);
        Translated(text2, WordingId.GameOverText2);
        // The revive is paid for by a rewarded advert; the time scale the game over slowed comes back first.
        var revive = PanelButton(panel, "ReviveButton", WordingId.restartBonus, new Vector2(0, 80), 2f, game.Restart, res).SceneObject.Parent!;
        revive.AddComponent<Ad.RewardedAdsButton>().indexFunctn = 0;
        panel.AddComponent<Ad.ReviveOffer>().m_AdButton = revive;
        // Giving up is the one way on from here besides the revive: it ends the voyage and starts the next.
        var giveUp = PanelButton(panel, "GiveUpButton", WordingId.BackMenuText, new Vector2(0, 170), 1f, game.GameOverAndRetry, res);
        giveUp.SceneObject.GetComponent<TextTranslate>()!.m_UiWord = UiWord.GiveUpText;
        var setUp = panel.AddComponent<GameOver>();
        setUp.m_AdButton = revive;
        setUp.m_RetryBtn = giveUp.SceneObject.Parent;
        setUp.m_RetryPosition = giveUp.SceneObject.Parent!.LocalPosition;
        MenuKit.Focus(panel, res, GameOverFocus).m_Default = giveUp.SceneObject.Parent!.GetComponent<UIButton>();
        return TemplateKit.Hidden(panel);
    }

    /// <summary>What an ordinary fight brought, told for a moment as it ends, below the mission countdown.</summary>
    private static FightResult ResultNotice(SceneObject root, ResourceStore res)
    {
        var notice = TemplateKit.Node("FightResult", root, new Vector2(640, 196));
        TemplateKit.Image("Panel", notice, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(440, 116));
        // Dark ink on the parchment, as the other panels write.
        var text = TemplateKit.Text("Text", notice, "", Vector2.Zero, 20, new Vector2(400, 92), PanelKit.Ink);
        text.Outline = false;
        var result = root.AddComponent<FightResult>();
        result.m_Notice = TemplateKit.Notice(notice, 2.5f);
        result.m_NoticeText = text;
        return result;
    }

    /// <summary>The note that a boss gave one more gem slot; it fades by itself.</summary>
    private static SceneObject GemToast(SceneObject panels, ResourceStore res)
    {
        // Over the gem row it speaks of, clear of the relic cards and the choice panel that may follow.
        var toast = TemplateKit.Node("GemPlus", panels, new Vector2(190, 622));
        TemplateKit.Image("Panel", toast, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(300, 80));
        TemplateKit.Image("Gem", toast, res.LoadSprite(Hud + "gem_full"), new Vector2(-110, 0), new Vector2(44, 44));
        Translated(TemplateKit.Text("Text", toast, "", new Vector2(26, 0), 24, new Vector2(210, 40), Gold), WordingId.GemPlus);
        return TemplateKit.Notice(toast, 3f);
    }

    /// <summary>
    /// The countdown of a timed mission, on the HUD itself rather than on a layout, so that it keeps running and
    /// stays in sight while the shop or another layout is shown.
    /// </summary>
    private static void MissionTimer(SceneObject root, ResourceStore res)
    {
        var timer = TemplateKit.Node("MissionTimer", root).AddComponent<Timer>();
        var panel = TemplateKit.Node("CountdownPanel", root, new Vector2(640, 96));
        TemplateKit.Image("Plate", panel, res.LoadSprite(Hud + "timer_plate"), Vector2.Zero, new Vector2(600, 70));
        TemplateKit.Image("Hourglass", panel, res.LoadSprite(Hud + "hourglass"), new Vector2(-264, 0), new Vector2(26, 32));
        timer.m_Text = TemplateKit.Display(TemplateKit.Text("Countdown", panel, "00:00", new Vector2(-200, 0), 26, new Vector2(96, 32), Gold));
        timer.m_Caption = TemplateKit.Text("Mission", panel, "", new Vector2(70, 0), 16, new Vector2(420, 56), Rgba.Hex("#f4e4bc"));
        timer.m_Caption.Align = TextAlign.Left;
        timer.m_Panel = TemplateKit.Hidden(panel);
        timer.m_Text.Enabled = false;
    }

    /// <summary>
    /// The mission-complete panel: its body pops in under the top bar, stays a few seconds and fades, or is closed;
    /// the shade stays still under it, so the whole screen is dimmed from the first frame.
    /// </summary>
    private static void MissionPanel(SceneObject panels, InterfaceManager hud, ResourceStore res)
    {
        var panel = TemplateKit.Node("MissionComplete", panels, new Vector2(640, 170));
        var body = TemplateKit.Node("Body", panel);
        ModalKit.Queued(panel, panel.LocalPosition, res).m_Body = body;
        // The plank's wooden rim is about 32 px wide: every line keeps inside it.
        TemplateKit.Image("Panel", body, res.LoadSprite(Hud + "panel_small"), Vector2.Zero, new Vector2(620, 280), catchesPointer: true);
        TemplateKit.Image("Stamp", body, res.LoadSprite("Graphics/UI/Missions/quest_complete"), new Vector2(-236, -52), new Vector2(84, 84));
        Translated(TemplateKit.Display(TemplateKit.Text("Title", body, "Mission complete!", new Vector2(40, -82), 28, new Vector2(440, 36), Gold)), WordingId.QuestComplete);
        hud.m_WinMissionName = TemplateKit.Text("Name", body, "", new Vector2(40, -46), 20, new Vector2(440, 30));
        var hint = Translated(TemplateKit.Text("Hint", body, "", new Vector2(0, -12), 16, new Vector2(540, 30), PanelKit.Ink), WordingId.MissionCompleteHint);
        hint.Outline = false;
        _ = PanelButton(body, "Close", WordingId.CloseText, new Vector2(0, 56), 0.7f, () => panel.SetActive(false), res);
        TemplateKit.Animate(body, EffectLooks.Message(6f));
        body.AddComponent<OneShotEffect>();
        MenuKit.Focus(body, res, GameOverFocus - 10, () => panel.SetActive(false));
        hud.m_WinMission = TemplateKit.Hidden(panel);
    }

    private static UIText PanelButton(SceneObject parent, string name, WordingId label, Vector2 local, float width, Action click, ResourceStore res)
    {
        var button = TemplateKit.Button(name, parent, res.LoadSprite(Hud + "button"), local, new Vector2(240 * width, 72));
        button.PressedSprite = res.LoadSprite(Hud + "button_pressed");
        button.DisabledSprite = res.LoadSprite(Hud + "button_disabled");
        button.OnClick.Add(click);
        // The plank's nails stand 20 of its 240 units in from each end and 4.5 units round, stretched with it;
        // the words keep clear of them.
        var words = (240 * width) - (2 * ((24.5f * width) + 4));
        return Translated(TemplateKit.Text("Label", button.SceneObject, "", Vector2.Zero, 22, new Vector2(words, 40)), label);
    }

    /// <summary>A static text that takes the wording of the player's language once it is loaded.</summary>
    private static UIText Translated(UIText text, WordingId id)
    {
        // Returns the text it was given, so a call can wrap the creation of a text and still pass
        // it on.
        text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return text;
    }
}
