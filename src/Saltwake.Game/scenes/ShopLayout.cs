using System.Numerics;
using Interface;
using Saltwake.Engine;
using static Game.PanelKit;
using AnimationHandlers = FeedBack.Animation.Animation;

namespace Game;

/// <summary>
/// The shop of the game scene: the booth and the merchant in the world, and on the interface the greeting and
/// farewell bubbles and the buying panel (stock cases, details, buy and close buttons).
/// </summary>
public static class ShopLayout
{
    /// <summary>Stock slots: the potion, the weapon, then relics.</summary>
    public const int Slots = 5;

    /// <summary>Where the shop stands in the world: away from the island, so no fight view shows it.</summary>
    public static readonly Vector2 DefaultViewCenter = new(640, 1800);

    private const float CaseSpacing = 145f;
    private static readonly Vector2 s_CaseSize = new(128, 154);
    private static readonly Vector2 s_BubbleCenter = new(450, 215);

    /// <summary>What the scene wires elsewhere: the shop camera looks at <see cref="View"/>; the HUD shows <see cref="Layout"/> in the shop.</summary>
    public sealed record Parts(ShopManager Manager, InterfaceShop Screen, SceneObject Layout, SceneObject View);

    /// <summary>
    /// Builds the shop around the world point <paramref name="viewCenter"/> and on <paramref name="hud"/>; slot 0 sells
    /// <paramref name="potion"/>.
    /// </summary>
    public static Parts Build(LoadedScene scene, SceneObject hud, Vector2 viewCenter, SceneObject? potion)
    {
        var view = ShopView(scene, viewCenter, out var slots);
        var manager = scene.Create("Shop").AddComponent<ShopManager>();
        manager.m_ShopPanel = view;
        manager.m_Potion = potion;
        manager.m_Positions = slots;

        var screen = scene.Create("ShopScreen").AddComponent<InterfaceShop>();
        var layout = Node(scene, hud, "ShopInterface", Vector2.Zero);
        Greeting(scene, layout, screen);
        Farewell(scene, layout, screen, view);
        BuyingPanel(scene, layout, screen, view);
        return new Parts(manager, screen, layout, view);
    }

    /// <summary>The booth with the stock on its counter and the merchant beside it; hidden until the shop opens.</summary>
    private static SceneObject ShopView(LoadedScene scene, Vector2 center, out SceneObject[] slots)
    {
        var view = scene.Create("ShopView", null, center);
        SceneKit.AddSprite(scene, "Backdrop", "Graphics/Environment/sea", Vector2.Zero, view, order: -60).Size = SceneKit.Overscan * 1.5f;
        // A strip of beach for the booth and the merchant to stand on.
        SceneKit.AddSprite(scene, "Beach", "Graphics/Environment/chest_island", new Vector2(-250, 262), view, order: -55);
        SceneKit.AddSprite(scene, "Booth", "Graphics/Environment/shop_booth", new Vector2(-150, 30), view, order: -50);
        var merchant = SceneKit.AddSprite(scene, "Merchant", "Graphics/Environment/merchant", new Vector2(-480, 90), view, order: -49);
        merchant.SceneObject.AddComponent<Animator>().Controller = Breathing();
        slots = new SceneObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            slots[i] = scene.Create("Slot" + i, view, new Vector2(-150 + ((i - 2) * 95), 105));
            slots[i].SortingOrder = -48;
        }

        view.SetActive(false);
        return view;
    }

    private static void Greeting(LoadedScene scene, SceneObject layout, InterfaceShop screen)
    {
        var (bubble, text) = Bubble(scene, layout, "Greeting", null, UiWord.TapForWares);
        bubble.AddComponent<popupDial>();
        screen.m_DialogueLuck = bubble;
        screen.m_DialogueLuck_T = text;
    }

    /// <summary>The farewell: once it is tapped away, the shop's view goes and the bubble hides itself.</summary>
    private static void Farewell(LoadedScene scene, SceneObject layout, InterfaceShop screen, SceneObject view)
    {
        var (bubble, text) = Bubble(scene, layout, "Farewell", "DisableUI", UiWord.TapToContinue);
        bubble.AddComponent<popupLeaveShop>();
        bubble.AddComponent<CloseShop>().m_ShopPanel = view;
        bubble.AddComponent<AnimationHandlers>().m_ObjectToHide = bubble;
        screen.m_DialoguePopup = bubble;
        screen.m_DialoguePopup_T = text;
    }

    /// <summary>
    /// A speech bubble by the merchant's head that types its line and says what a tap does; taps are read by its
    /// popup, so it catches none itself.
    /// </summary>
    private static (SceneObject Bubble, UIText Text) Bubble(LoadedScene scene, SceneObject layout, string name, string? leaveEvent,
        UiWord hint)
    {
        var bubble = Node(scene, layout, name, s_BubbleCenter, shown: false);
        Image(scene, bubble, "Bubble", Hud + "dialogue_bubble", Vector2.Zero, new Vector2(520, 160));
        var text = InkText(scene, bubble, "Line", new Vector2(10, -12), new Vector2(460, 100), 20);
        var typing = bubble.AddComponent<Popup>();
        typing.m_TextUI = text;
        bubble.AddComponent<TypeOnShow>().m_Popup = typing;
        var tap = Text(scene, bubble, "TapHint", new Vector2(0, 100), new Vector2(460, 28), 18, Gold);
        tap.SceneObject.AddComponent<TextTranslate>().m_UiWord = hint;
        var animator = bubble.AddComponent<Animator>();
        animator.Controller = PanelLooks.PopIn(new PanelSounds(nameof(PlayerAudio.Dialogue)), leaveEvent, leaveEvent is null ? null : "HideObject",
            ("next", new Vector2(0, -40)));
        SoundKit.Voice(bubble);
        bubble.AddComponent<RewindOnShow>();
        return (bubble, text);
    }

    private static void BuyingPanel(LoadedScene scene, SceneObject layout, InterfaceShop screen, SceneObject view)
    {
        var panel = Node(scene, layout, "Buying", Vector2.Zero, shown: false);
        screen.m_ShopBuy = panel;
        Cases(scene, panel, screen);
        Details(scene, panel, screen);

        var buy = Button(scene, panel, "Buy", new Vector2(1000, 662), new Vector2(240, 72));
        Word(scene, buy.SceneObject, "Label", WordingId.BuyText, Vector2.Zero, new Vector2(220, 40), 28);
        buy.OnClick.Add(screen.BuyItem);
        screen.m_BtnGray = Image(scene, panel, "Unavailable", Hud + "grey_cover", buy.SceneObject.LocalPosition, buy.Size).SceneObject;
        // Over the buy button, the cover also keeps the taps from it, and says why.
        TooltipKit.Says(screen.m_BtnGray.GetComponent<UIImage>()!, () => ShopTooltipTexts.WhyNotBuy(screen.Selected));

        // Below the gold counter, which stays in sight while shopping, and left of the pause button.
        var close = Button(scene, panel, "Close", new Vector2(1112, 112), new Vector2(160, 60));
        Word(scene, close.SceneObject, "Label", WordingId.CloseText, Vector2.Zero, new Vector2(140, 36), 24);
        close.SceneObject.AddComponent<CloseShop>().m_ShopPanel = view;
        // The keys move over the cases, the buy and the close buttons; Escape still pauses, as over any screen.
        MenuKit.Focus(panel, scene.Host.Resources, Interfaces.Menu.FocusScope.ScreenPriority).m_Default = buy;

        var sound = scene.Create("BuySound", panel).AddComponent<AudioSource>();
        sound.MixerGroup = "fx";
        screen.audioSource = sound;
        screen.buySound = new AudioClip("coin", 0.4f);
    }

    /// <summary>One case per slot: the case, its selection outline, the item's icon and how many are left.</summary>
    private static void Cases(LoadedScene scene, SceneObject panel, InterfaceShop screen)
    {
        var cases = new UIImage[Slots];
        var outlines = new SceneObject[Slots];
        var icons = new UIImage[Slots];
        var quantities = new UIText[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var at = new Vector2(640 + ((i - (Slots / 2)) * CaseSpacing), 110);
            cases[i] = Image(scene, panel, "Case" + i, Hud + "shop_case", at, s_CaseSize);
            var slot = i;
            var hit = HitArea(cases[i].SceneObject, s_CaseSize);
            hit.OnClick.Add(() => screen.SwitchObject(slot));
            TooltipKit.Says(hit, () => ShopTooltipTexts.Stock(screen.ItemAt(slot)));
            var iconAt = new Vector2(0, -14);
            outlines[i] = Image(scene, cases[i].SceneObject, "Outline", Hud + "item_outline", iconAt, new Vector2(104, 104)).SceneObject;
            icons[i] = Image(scene, cases[i].SceneObject, "Icon", ItemIcon.Sheet + "/" + ItemIcon.Fallback, iconAt, new Vector2(80, 80));
            icons[i].SceneObject.SetActive(false);
            // "Left 1": the count under a case is the stock, not a price.
            var left = Text(scene, cases[i].SceneObject, "Left", new Vector2(-18, 64), new Vector2(64, 22), 14, null, TextAlign.Right);
            left.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.StockLeft;
            quantities[i] = Text(scene, cases[i].SceneObject, "Quantity", new Vector2(38, 64), new Vector2(40, 24), 18, Gold, TextAlign.Left);
            SoldOut(scene, cases[i].SceneObject, i, new Vector2(0, -14), 22);
        }

        screen.m_Cases = cases;
        screen.m_Contour = outlines;
        screen.m_Icons = icons;
        screen.m_ItemQuantity = quantities;
    }

    /// <summary>What the selected item is, does and costs, and how its attack compares with the weapon held.</summary>
    private static void Details(LoadedScene scene, SceneObject panel, InterfaceShop screen)
    {
        var details = Image(scene, panel, "Details", Hud + "panel", new Vector2(1000, 440), new Vector2(480, 330)).SceneObject;
        // Inside the plate's frame, above the story.
        screen.m_ItemName = Text(scene, details, "Name", new Vector2(0, -120), new Vector2(440, 34), 26, Gold);
        screen.m_ItemName.Weight = FontWeight.Display;
        // Narrower than the parchment inside the frame, so that a long line wraps before it reaches the wood.
        screen.m_ItemDesc = InkText(scene, details, "Story", new Vector2(0, -78), new Vector2(400, 64), 15);
        screen.m_ItemDescEffect = InkText(scene, details, "Effect", new Vector2(0, -8), new Vector2(400, 72), 16);
        screen.m_Attack = Stat(scene, details, "Attack", "sword_icon", 46, ShopTooltipTexts.Attack);
        screen.m_Life = Stat(scene, details, "Life", "heart_icon", 72, () => TooltipTexts.Word(UiWord.TipShopLife));
        screen.m_Special = Stat(scene, details, "Special", "luck_icon", 98, () => TooltipTexts.Word(UiWord.TipShopSpecial));

        var arrow = scene.Create("AttackArrow", details, new Vector2(120, 46)).AddComponent<ArrowShop>();
        arrow.m_Type = ItemDataType.Attack;
        arrow.m_PositiveArrow = Image(scene, arrow.SceneObject, "Up", Hud + "arrow_up", Vector2.Zero, new Vector2(28, 28)).SceneObject;
        arrow.m_NegativeArrow = Image(scene, arrow.SceneObject, "Down", Hud + "arrow_down", Vector2.Zero, new Vector2(28, 28)).SceneObject;
        TooltipKit.Says(arrow.m_PositiveArrow.GetComponent<UIImage>()!, () => ShopTooltipTexts.Arrow(true));
        TooltipKit.Says(arrow.m_NegativeArrow.GetComponent<UIImage>()!, () => ShopTooltipTexts.Arrow(false));
        arrow.m_PositiveArrow.SetActive(false);
        arrow.m_NegativeArrow.SetActive(false);
        screen.m_AttackArrow = arrow;

        var coin = Image(scene, details, "Coin", Hud + "coin_icon", new Vector2(-170, 132), new Vector2(36, 36)).SceneObject;
        screen.m_Price = Text(scene, details, "Price", new Vector2(-80, 132), new Vector2(120, 36), 28, Gold, TextAlign.Left);
        TooltipKit.Says(coin.GetComponent<UIImage>()!, ShopTooltipTexts.Price);
        TooltipKit.Says(screen.m_Price, ShopTooltipTexts.Price);
        screen.m_Promotion = Text(scene, details, "Promotion", new Vector2(100, 132), new Vector2(220, 30), 18, Rgba.Hex("#ff7a59"));
        SoldOut(scene, details, -1, new Vector2(0, -116), 30).m_PriceTag = coin;
    }

    /// <summary>A "Sold out" stamp over a case, or over the details of the selected item, while it has none left.</summary>
    private static SoldOutMark SoldOut(LoadedScene scene, SceneObject parent, int slot, Vector2 at, int fontSize)
    {
        var stamp = Text(scene, parent, "SoldOut", at, new Vector2(150, fontSize + 12), fontSize, Rgba.Hex("#ff6b4a"));
        stamp.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.SoldOut;
        stamp.SceneObject.Transform.LocalRotation = slot >= 0 ? -14f : 0f;
        stamp.SceneObject.SetActive(false);
        var mark = parent.AddComponent<SoldOutMark>();
        mark.m_Slot = slot;
        mark.m_Mark = stamp.SceneObject;
        return mark;
    }

    /// <summary>A row of the details, its icon and its value, both saying what the row means.</summary>
    private static UIText Stat(LoadedScene scene, SceneObject details, string name, string icon, float y, Func<string> meaning)
    {
        TooltipKit.Says(Image(scene, details, name + "Icon", Hud + icon, new Vector2(-190, y), new Vector2(24, 24)), meaning);
        var value = InkText(scene, details, name, new Vector2(-20, y), new Vector2(300, 24), 17, TextAlign.Left);
        TooltipKit.Says(value, meaning);
        return value;
    }

    private static AnimatorController Breathing() => new("breathe",
        [new AnimState("breathe", 2.2f) { Loop = true, Motions = [new ScaleMotion(Vector2.One, new Vector2(1.02f, 0.98f), Vector2.One)] }],
        []);
}
