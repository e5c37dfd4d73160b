/*
 * Builds the bag panel, the relic list and the two round HUD buttons, and hangs all three on the
 * HUD canvas. Build makes the panel and the list first because the buttons' click handlers call
 * into them. Inside the panel one animator is shared: InventoryUI and SlidingPanel both hold it,
 * and Slide gives it the states and the open parameter they go by. The texts, grid and arrow are
 * created empty or hidden here and handed to InventoryUI through its fields. Translated,
 * LabelledButton, CloseButton and Ink are internal, so other layouts can build matching pieces.
 */
using System.Numerics;
using Interfaces;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Game;

/// <summary>The inventory panel sliding in from the right, the relic list, and their two buttons on the HUD.</summary>
public static class InventoryLayout
{
    /// <summary>
    /// Ends in a slash, so a sprite's bare name can be appended to it directly.
    /// </summary>
    public const string Hud = "Graphics/UI/Hud/";
    public static readonly Rgba Gold = Rgba.Hex("#ffcc33");

    /// <summary>
    /// Lower than PanelOrder, which ranks the round buttons beneath the bag panel.
    /// </summary>
    private const int ButtonOrder = 90;
    private const int PanelOrder = 100;
    private const int BagFocus = 10;
    private const float SlideSeconds = 0.3f;
    /// <summary>
    /// The centre of the open panel: at 540 by 596 it spans x 730 to 1270 and y 58 to 654, ending
    /// just above the round buttons, whose tops are at 656.
    /// </summary>
    private static readonly Vector2 s_PanelPosition = new(1000, 356);
    /// <summary>
    /// Must carry the whole panel off a canvas 1280 wide: the centre goes to 1620 and the left edge
    /// to 1350. A wider panel or a smaller offset could leave a strip in view.
    /// </summary>
    private static readonly Vector2 s_SlideOffset = new(620, 0);

    /// <summary>
    /// Returns only the InventoryUI; the relic list is reached through its HUD button.
    /// </summary>
    public static InventoryUI Build(LoadedScene scene, SceneObject hudCanvas)
    {
        var res = scene.Host.Resources;
        var inventory = Panel(res);
        var list = RelicListLayout.Build(res);
        scene.Add(inventory.SceneObject, hudCanvas);
        scene.Add(list.SceneObject, hudCanvas);
        scene.Add(HudButtons(res, inventory, list), hudCanvas);
        return inventory;
    }

    /// <summary>A text filled once from the global wording.</summary>
    internal static UIText Translated(string name, SceneObject parent, WordingId id, Vector2 local, int fontSize, Vector2 size,
        Rgba? color = null)
    {
        var text = TemplateKit.Text(name, parent, "", local, fontSize, size, color);
        // The id is set after the component has been added, so TextTranslate cannot count on it
        // during AddComponent.
        text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return text;
    }

    internal static UIButton LabelledButton(ResourceStore res, string name, SceneObject parent, WordingId label, Vector2 local,
        Vector2 size)
    {
        var button = TemplateKit.Button(name, parent, res.Sprite(Hud + "button"), local, size);
        button.PressedSprite = res.Sprite(Hud + "button_pressed");
        // The label is centred on the button and its box is 10 smaller each way, so a button of
        // 200 by 40 gets a text box of 190 by 30.
        Translated("Label", button.SceneObject, label, Vector2.Zero, 18, size - new Vector2(10, 10));
        return button;
    }

    /// <summary>
    /// Wires no click of its own; the caller must add the closing action to OnClick.
    /// </summary>
    internal static UIButton CloseButton(ResourceStore res, SceneObject parent, Vector2 local)
    {
        var close = TemplateKit.Button("Close", parent, res.Sprite(Hud + "button_round"), local, new Vector2(56, 56));
        TemplateKit.Text("X", close.SceneObject, "X", Vector2.Zero, 20, new Vector2(56, 56));
        return close;
    }

    private static InventoryUI Panel(ResourceStore res)
    {
        var root = TemplateKit.Node("Inventory", null, s_PanelPosition, PanelOrder);
        var animator = TemplateKit.Animate(root, Slide());
        SoundKit.Voice(root);
        var ui = root.AddComponent<InventoryUI>();
        // InventoryUI and SlidingPanel must be given this same animator, since the open parameter
        // and the slide's states exist only on it.
        ui.m_Animator = animator;
        // Only the content starts hidden. The root, with the animator and both components, is left
        // as it is, so there is something to react when the bag is opened.
        var content = TemplateKit.Hidden(TemplateKit.Node("Content", root));
        var sliding = root.AddComponent<SlidingPanel>();
        sliding.m_Animator = animator;
        sliding.m_Content = content;

        // Open, the bag takes the screen: the fight beside it is dimmed and deaf until it closes.
        ModalKit.Shade(content, s_PanelPosition, res);
        TemplateKit.Image("Panel", content, res.Sprite(Hud + "panel"), Vector2.Zero, new Vector2(540, 596), catchesPointer: true);
        // ShowInventory also serves Escape and the HUD's bag button, so this one method has to
        // both open and close the bag.
        CloseButton(res, content, new Vector2(238, -265)).OnClick.Add(ui.ShowInventory);
        // The keyboard moves over the bag's boxes and buttons; Escape closes it, as Tab and I do.
        MenuKit.Focus(content, res, BagFocus, ui.ShowInventory);

        var grid = TemplateKit.Node("Grid", content, new Vector2(0, -190));
        var layout = grid.AddComponent<GridLayout>();
        // The column count comes from InventoryUI, so the grid and the code that fills it agree on
        // where a row ends.
        layout.m_Columns = InventoryUI.BoxesPerRow;
        layout.m_Spacing = new Vector2(100, 90);
        layout.m_RowsPerPage = 3;
        ui.m_ViewportContent = grid;
        // A template without a parent: it is never added to the scene here, only given to
        // InventoryUI.
        ui.m_PrefabItem = BoxTemplate(res);

        var hint = TemplateKit.Button("ScrollHint", content, res.Sprite(Hud + "arrow_down"), new Vector2(215, -100), new Vector2(44, 44));
        hint.OnClick.Add(layout.NextPage);
        // The down arrow starts hidden and is kept in this field for InventoryUI; clicking it
        // turns the grid to its next page.
        ui.m_LeftArrow = TemplateKit.Hidden(hint.SceneObject);

        Details(res, content, ui);
        ui.m_ConfirmReplayButton = ReplayConfirm(res, content, ui);
        return ui;
    }

    /// <summary>
    /// Creates the texts blank and stores them in the fields of InventoryUI, stacked downwards as y
    /// grows: title at 50, story at 86, description at 134, then the stats.
    /// </summary>
    private static void Details(ResourceStore res, SceneObject content, InventoryUI ui)
    {
        ui.m_Title = TemplateKit.Text("Title", content, "", new Vector2(0, 50), 30, new Vector2(500, 34), Gold);
        ui.m_Title.Weight = FontWeight.Display;
        // The texts keep clear of the parchment's frame.
        ui.m_Story = Ink(TemplateKit.Text("Story", content, "", new Vector2(0, 86), 15, new Vector2(440, 34)));
        ui.m_Description = Ink(TemplateKit.Text("Description", content, "", new Vector2(0, 134), 19, new Vector2(440, 52)));
        var stats = TemplateKit.Node("Stats", content);
        // The three icons and their numbers share one node, so they can be shown or hidden
        // together.
        ui.m_Stats = stats;
        ui.m_Attack = Stat(res, stats, "Attack", "sword_icon", -165);
        ui.m_Life = Stat(res, stats, "Life", "heart_icon", 0);
        ui.m_Special = Stat(res, stats, "Special", "luck_icon", 165);

        // An empty bag says so where a relic's details would stand.
        var empty = Ink(TemplateKit.Text("Empty", content, "", new Vector2(0, 110), 19, new Vector2(440, 84)));
        empty.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.BagEmpty;
        // Starts hidden because it covers y 68 to 152, the same space as the story and the
        // description; the two should not be visible together.
        ui.m_EmptyNote = TemplateKit.Hidden(empty.SceneObject);
    }

    /// <summary>
    /// Sets the icon 28 above its number. With columns 165 apart the outer number boxes end 250
    /// from the centre, inside the panel's half width of 270.
    /// </summary>
    private static UIText Stat(ResourceStore res, SceneObject content, string name, string icon, float x)
    {
        TemplateKit.Image(name + "Icon", content, res.Sprite(Hud + icon), new Vector2(x, 172), new Vector2(22, 22));
        return Ink(TemplateKit.Text(name, content, "", new Vector2(x, 200), 20, new Vector2(170, 40)));
    }

    /// <summary>Dark text without an outline, for parchment.</summary>
    internal static UIText Ink(UIText text)
    {
        // Changes the given text in place and returns it, so the call can wrap the creation of a
        // text.
        text.Color = PanelKit.Ink;
        text.Outline = false;
        return text;
    }

    private static SceneObject ReplayConfirm(ResourceStore res, SceneObject content, InventoryUI ui)
    {
        var group = TemplateKit.Hidden(TemplateKit.Node("ConfirmReplay", content));
        // At 420 wide this title ends at x 210, exactly where the close button's left edge begins;
        // a wider one would run under the button.
        Translated("ReplayTitle", group, WordingId.RelicReplaySubTitle, new Vector2(0, -266), 20, new Vector2(420, 24), Gold);
        Ink(Translated("ReplayText", group, WordingId.RelicReplayText, new Vector2(0, -236), 14, new Vector2(460, 32)));
        LabelledButton(res, "Confirm", group, WordingId.Chose, new Vector2(0, 248), new Vector2(200, 40))
            .OnClick.Add(ui.SelectReplayRelic);
        return group;
    }

    /// <summary>A box: a slot button that selects itself, with its relic's icon inside.</summary>
    private static SceneObject BoxTemplate(ResourceStore res)
    {
        var box = TemplateKit.Node("Box");
        var slot = box.AddComponent<UIButton>();
        slot.NormalSprite = res.Sprite(Hud + "inventory_slot");
        slot.PressedSprite = res.Sprite(Hud + "inventory_slot_selected");
        slot.Size = new Vector2(80, 80);
        var item = box.AddComponent<ItemBox>();
        item.m_Image = TemplateKit.Image("Icon", box, null, Vector2.Zero, new Vector2(60, 60));
        // The icon has no sprite yet, so it stays disabled until the box is given a relic.
        item.m_Image.Enabled = false;
        slot.OnClick.Add(item.Select);
        return box;
    }

    /// <summary>Bottom right, clear of the cards, the gems and both panels.</summary>
    private static SceneObject HudButtons(ResourceStore res, InventoryUI inventory, RelicListManager list)
    {
        var group = TemplateKit.Node("InventoryButtons", null, Vector2.Zero, ButtonOrder);
        var bag = RoundButton(res, group, "InventoryButton", "item_bagMoyen", new Vector2(1230, 686));
        bag.OnClick.Add(inventory.ShowInventory);
        // The word is fetched through a function when the tooltip asks for it, so TooltipTexts
        // need not be ready while the HUD is being built.
        TooltipKit.Says(bag, () => Interface.TooltipTexts.Word(UiWord.TipBag));

        var relics = RoundButton(res, group, "RelicListButton", "item_boussole", new Vector2(1160, 686));
        TooltipKit.Says(relics, () => Interface.TooltipTexts.Word(UiWord.TipRelicList));
        var listButton = relics.SceneObject.AddComponent<ListRelicButton>();
        listButton.m_Animator = TemplateKit.Animate(relics.SceneObject, Pulse());
        listButton.m_RelicListManager = list;
        // IsOpen is read at the moment of the click, which makes the button a toggle.
        relics.OnClick.Add(() => list.OpenListRelic(!list.IsOpen));
        return group;
    }

    private static UIButton RoundButton(ResourceStore res, SceneObject group, string name, string icon, Vector2 position)
    {
        var button = TemplateKit.Button(name, group, res.Sprite(Hud + "button_round"), position, new Vector2(60, 60));
        TemplateKit.Image("Icon", button.SceneObject, res.Sprite(ItemIcon.Sheet + "/" + icon), Vector2.Zero, new Vector2(40, 40));
        return button;
    }

    /// <summary>Out of view to the right when closed; "isOpen" slides it in and out.</summary>
    private static AnimatorController Slide()
    {
        const string Closed = SlidingPanel.ClosedState;
        const string Open = InventoryUI.OpenParameter;
        // Setting the open parameter leads from closed through "opening" to "open" in 0.3 seconds;
        // clearing it leads back through "closing". The two transitions between "opening" and
        // "closing" let the player change their mind mid-slide. Only "opening" raises the wood
        // sound's event. The closed state keeps a motion of its own to hold the panel off screen,
        // while "open" needs none because the panel then rests at its own position.
        return new AnimatorController(Closed,
            [
                new AnimState(Closed, 0f) { Motions = [new MoveMotion(s_SlideOffset)] },
                new AnimState("opening", SlideSeconds)
                {
                    Next = "open",
                    EnterEvent = nameof(PlayerAudio.Wood),
                    Motions = [new MoveMotion(s_SlideOffset, Vector2.Zero)],
                },
                new AnimState("open", 0f),
                new AnimState("closing", SlideSeconds) { Next = Closed, Motions = [new MoveMotion(Vector2.Zero, s_SlideOffset)] },
            ],
            [
                new AnimTransition(Closed, "opening", Bool: Open),
                new AnimTransition("closing", "opening", Bool: Open),
                new AnimTransition("open", "closing", Bool: Open, BoolValue: false),
                new AnimTransition("opening", "closing", Bool: Open, BoolValue: false),
            ]);
    }

    /// <summary>
    /// The trigger may fire in whichever state the animator is. The scale goes from 1 to 1.25 and
    /// back to 1, so nothing jumps when "idle" takes over after 0.45 seconds.
    /// </summary>
    private static AnimatorController Pulse() => new("idle",
        [
            new AnimState("idle", 1f) { Loop = true },
            new AnimState("pulse", 0.45f)
            {
                Next = "idle",
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.25f, 1.25f), Vector2.One)],
            },
        ],
        [new AnimTransition("*", "pulse", Trigger: ListRelicButton.ActionTrigger)]);
}
