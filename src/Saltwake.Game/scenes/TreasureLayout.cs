using System.Numerics;
using Item;
using Saltwake.Engine;
using static Game.PanelKit;
using AnimationHandlers = FeedBack.Animation.Animation;

namespace Game;

/// <summary>
/// The treasure step of the game scene: its controller, the gold panel, the two-card relic offer, the choice
/// between the next island and the shop, and the three chest templates.
/// </summary>
public static class TreasureLayout
{
    private const float CardOffset = 180f;

    /// <summary>The treasure panels take the keys from the fight, under the menus' own panels.</summary>
    private const int PanelFocus = 10;
    private static readonly Vector2 s_Center = new(640, 330);
    /// <summary>
    /// RelicPanel builds one glow per name for each card, in this order, so reordering the names
    /// changes what an index of m_VisualEffectRelic stands for.
    /// </summary>
    private static readonly string[] s_Glows = ["rarity_glow_common", "rarity_glow_rare", "rarity_glow_legendary"];

    /// <summary>Builds everything on <paramref name="hud"/>; the relics are offered from <paramref name="relics"/>.</summary>
    public static TreasureManager Build(LoadedScene scene, SceneObject hud, Player.RelicManager? relics = null)
    {
        var treasure = scene.Create("Treasure").AddComponent<TreasureManager>();
        treasure.m_RelicManager = relics;
        treasure.m_TreasurPrefab = ChestTemplates.Build(scene.Host.Resources);
        GoldPanel(scene, hud, treasure);
        RelicPanel(scene, hud, treasure);
        ChoicePanel(scene, hud, treasure);
        return treasure;
    }

    private static void GoldPanel(LoadedScene scene, SceneObject hud, TreasureManager treasure)
    {
        var panel = Node(scene, hud, "GoldPanel", s_Center, shown: false);
        var (body, animator) = AnimatedBody(scene, panel, new PanelSounds(nameof(PlayerAudio.Wood), nameof(PlayerAudio.Coin)), "EndGoldCardAnimation",
            ("next", new Vector2(0, -90)));

        // The whole card is the button: tapping the gold takes it.
        var card = scene.Create("GoldCard", body);
        var button = HitArea(card, new Vector2(420, 300));
        button.Color = Rgba.White;
        // Taken, the card keeps its colours as it flies off.
        button.DisabledTint = Rgba.White;
        button.NormalSprite = scene.Host.Resources.Sprite(Hud + "panel");
        var heaps = new[]
        {
            Image(scene, card, "SmallHeap", "Graphics/Loot/gold_heap", new Vector2(0, -35), new Vector2(120, 73)),
            Image(scene, card, "Heap", "Graphics/Loot/gold_heap", new Vector2(0, -40), new Vector2(180, 110)),
            BossHeap(scene, card),
        };
        Image(scene, card, "Coin", Hud + "coin_icon", new Vector2(-55, 58), new Vector2(48, 48));
        treasure.m_GoldText = Text(scene, card, "Amount", new Vector2(60, 58), new Vector2(160, 50), 44, Gold, TextAlign.Left);
        treasure.m_GoldText.Weight = FontWeight.Display;
        var hint = Text(scene, card, "GoldTapHint", new Vector2(0, 104), new Vector2(360, 28), 20, Ink);
        hint.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.TapToTakeGold;
        MenuKit.Focus(body, scene.Host.Resources, PanelFocus);
        treasure.m_CanvasGold = panel;
        treasure.m_GoldButton = button;
        TooltipKit.Says(button, Interface.TooltipTexts.GoldCard);
        treasure.m_GoldAnimator = animator;
        treasure.m_GoldsIcon = Array.ConvertAll(heaps, h => h.SceneObject);
        treasure.SetGoldIcon(0);
    }

    /// <summary>
    /// Makes <paramref name="panel"/> modal and gives it a body that pops in and, on each leave trigger, flies off
    /// (calling <paramref name="leaveEvent"/>) and then closes the panel, so that the next one can come up.
    /// </summary>
    private static (SceneObject Body, Animator Animator) AnimatedBody(LoadedScene scene, SceneObject panel, PanelSounds sounds, string? leaveEvent,
        params (string Trigger, Vector2 Toward)[] leaves)
    {
        var body = scene.Create("Body", panel);
        ModalKit.Queued(panel, panel.LocalPosition, scene.Host.Resources).m_Body = body;
        var animator = body.AddComponent<Animator>();
        animator.Controller = PanelLooks.PopIn(sounds, leaveEvent, nameof(AnimationHandlers.HideObject), leaves);
        SoundKit.Voice(body);
        body.AddComponent<RewindOnShow>();
        body.AddComponent<AnimationHandlers>().m_ObjectToHide = panel;
        return (body, animator);
    }

    /// <summary>The boss's heap: the big heap with coins spilling around it.</summary>
    private static UIImage BossHeap(LoadedScene scene, SceneObject card)
    {
        var heap = Image(scene, card, "BossHeap", "Graphics/Loot/gold_heap", new Vector2(0, -45), new Vector2(230, 140));
        // The pairs are offsets from the heap's centre, with negative y pointing up. The coins are
        // children of the heap, so they appear and vanish with it.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-125, 40), (120, 35), (-95, -50), (105, -55)])
        {
            Image(scene, heap.SceneObject, "Coin", Hud + "coin_icon", new Vector2(x, y), new Vector2(36, 36));
        }

        return heap;
    }

    private static void RelicPanel(LoadedScene scene, SceneObject hud, TreasureManager treasure)
    {
        var panel = Node(scene, hud, "RelicPanel", s_Center, shown: false);
        ModalKit.Queued(panel, s_Center, scene.Host.Resources);
        // The heading has a plate of its own: it stands where the mission countdown does, which it covers cleanly.
        Image(scene, panel, "Heading", Hud + "panel_small", new Vector2(0, -240), new Vector2(660, 104));
        Word(scene, panel, "Title", WordingId.RelicFindedTitle, new Vector2(0, -265), new Vector2(700, 50), 40, Gold).Weight = FontWeight.Display;
        Word(scene, panel, "Subtitle", WordingId.Chose, new Vector2(0, -222), new Vector2(700, 30), 22);

        var glows = new List<SceneObject>();
        var cards = new List<SceneObject>();
        var picks = new List<UIButton>();
        var confirms = new List<UIButton>();
        for (var i = 0; i < TreasureManager.OfferSize; i++)
        {
            var x = i == 0 ? -CardOffset : CardOffset;
            foreach (var glow in s_Glows)
            {
                glows.Add(Image(scene, panel, glow, Hud + glow, new Vector2(x, 0), new Vector2(400, 520)).SceneObject);
            }

            var (card, pick) = Card(scene, panel, i, x);
            cards.Add(card);
            picks.Add(pick);
            var confirm = Button(scene, panel, "Confirm" + (i + 1), new Vector2(x, 212), new Vector2(150, 56));
            Image(scene, confirm.SceneObject, "Check", Hud + "check_icon", Vector2.Zero, new Vector2(40, 40));
            confirms.Add(confirm);
        }

        // Drawn over the cards: the frame that follows the chosen card.
        var selector = Image(scene, panel, "Selector", Hud + "item_outline", Vector2.Zero, new Vector2(246, 364)).SceneObject;
        var selectorAnimator = selector.AddComponent<Animator>();
        selectorAnimator.Controller = PanelLooks.RelicSelector(CardOffset);
        SoundKit.Voice(selector);
        selector.AddComponent<AnimationHandlers>();

        // The copies shown on the cards are looked at, never played: they stay out of sight and asleep.
        var copies = scene.Create("OfferedRelics");
        copies.SetActive(false);

        MenuKit.Focus(panel, scene.Host.Resources, PanelFocus);
        treasure.m_CanvasRelics = panel;
        treasure.m_RelicParent = copies;
        treasure.m_Cards = [.. cards];
        treasure.m_RelicAnimator = selectorAnimator;
        treasure.m_FirstRelicButton = picks[0];
        treasure.m_SecondRelicButton = picks[1];
        treasure.m_ConfirmFirstRelic = confirms[0];
        treasure.m_ConfirmSecondRelic = confirms[1];
        treasure.m_VisualEffectRelic = [.. glows];
    }

    /// <summary>One relic card: icon, name, description and the attack, life and special lines.</summary>
    private static (SceneObject Card, UIButton Pick) Card(LoadedScene scene, SceneObject panel, int index, float x)
    {
        var card = scene.Create("Card" + (index + 1), panel, new Vector2(x, 0));
        var pick = HitArea(card, new Vector2(220, 340));
        pick.Color = Rgba.White;
        pick.DisabledTint = Rgba.White;
        pick.NormalSprite = scene.Host.Resources.Sprite(Hud + "relic_card");
        var view = card.AddComponent<RelicCard>();
        view.Icon = Image(scene, card, "Icon", ItemIcon.Sheet + "/" + ItemIcon.Fallback, new Vector2(0, -100), new Vector2(64, 64));
        view.Title = InkText(scene, card, "Name", new Vector2(0, -32), new Vector2(180, 36), 18);
        view.Title.Weight = FontWeight.Display;
        view.Description = InkText(scene, card, "Description", new Vector2(0, 50), new Vector2(180, 84), 14);
        view.Attack = StatLine(scene, card, "Attack", "sword_icon", 104);
        view.Life = StatLine(scene, card, "Life", "heart_icon", 122);
        view.Special = StatLine(scene, card, "Special", "luck_icon", 140);
        return (card, pick);
    }

    private static UIText StatLine(LoadedScene scene, SceneObject card, string name, string icon, float y)
    {
        Image(scene, card, name + "Icon", Hud + icon, new Vector2(-78, y), new Vector2(16, 16));
        return InkText(scene, card, name, new Vector2(12, y), new Vector2(160, 18), 14, TextAlign.Left);
    }

    private static void ChoicePanel(LoadedScene scene, SceneObject hud, TreasureManager treasure)
    {
        // Above the island, clear of the fight cards at the bottom of the screen.
        var panel = Node(scene, hud, "ChoicePanel", new Vector2(640, 250), shown: false);
        var (body, animator) = AnimatedBody(scene, panel, new PanelSounds(nameof(PlayerAudio.Wood)), null, ("next", new Vector2(0, 120)),
            ("shop", new Vector2(260, 0)));
        Image(scene, body, "Backing", Hud + "panel_small", Vector2.Zero, new Vector2(680, 140));

        var next = Button(scene, body, "NextIsland", new Vector2(-150, 0), new Vector2(260, 72));
        Word(scene, next.SceneObject, "Label", WordingId.NiveauSuivant, Vector2.Zero, new Vector2(240, 40), 26);
        next.OnClick.Add(treasure.GoNextIsland);
        var shop = Button(scene, body, "Shop", new Vector2(150, 0), new Vector2(260, 72));
        Word(scene, shop.SceneObject, "Label", WordingId.GoToShop, Vector2.Zero, new Vector2(240, 40), 26);
        shop.OnClick.Add(treasure.LeaveIslandGoToShop);

        MenuKit.Focus(body, scene.Host.Resources, PanelFocus).m_Default = next;
        treasure.m_ChoicePanel = panel;
        treasure.m_ButtonPannel = [next, shop];
        treasure.m_AnimatorChoice = animator;
    }
}
