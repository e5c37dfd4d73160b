using System.Numerics;
using Interfaces;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Game;

/// <summary>The inventory panel sliding in from the right, the relic list, and their two buttons on the HUD.</summary>
public static class InventoryLayout
{
    public const string Hud = "Graphics/UI/Hud/";

    private const int ButtonOrder = 90;
    private const int PanelOrder = 100;
    private static readonly Vector2 s_PanelPosition = new(1000, 400);
    private static readonly Vector2 s_SlideOffset = new(620, 0);
    private const float SlideSeconds = 0.3f;

    public static void Build(LoadedScene scene, SceneObject hudCanvas)
    {
        var res = scene.Host.Resources;
        var inventory = Panel(res);
        var list = RelicListLayout.Build(res);
        var buttons = HudButtons(res, inventory, list);
        scene.Add(inventory.SceneObject, hudCanvas);
        scene.Add(list.SceneObject, hudCanvas);
        scene.Add(buttons, hudCanvas);
    }

    private static InventoryUI Panel(ResourceStore res)
    {
        var root = DetachedPanelKit.Node("Inventory", null, s_PanelPosition, PanelOrder);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Slide();
        var ui = root.AddComponent<InventoryUI>();
        ui.m_Animator = animator;

        var content = DetachedPanelKit.Node("Content", root, Vector2.Zero);
        content.SetActive(false);
        var sliding = root.AddComponent<SlidingPanel>();
        sliding.m_Animator = animator;
        sliding.m_Content = content;

        DetachedPanelKit.Image(content, "Panel", res.Sprite(Hud + "panel"), Vector2.Zero, new Vector2(540, 620), catchesTaps: true);
        var close = DetachedPanelKit.Button(content, "Close", res.Sprite(Hud + "button_round"), new Vector2(238, -278), new Vector2(56, 56));
        DetachedPanelKit.Label(close.SceneObject, "X", "X", Vector2.Zero, 28, new Vector2(56, 56));
        close.OnClick.Add(ui.ShowInventory);

        var grid = DetachedPanelKit.Node("Grid", content, new Vector2(0, -205));
        var layout = grid.AddComponent<GridLayout>();
        layout.m_Columns = InventoryUI.BoxesPerRow;
        layout.m_Spacing = new Vector2(110, 100);
        layout.m_RowsPerPage = 3;
        ui.m_ViewportContent = grid;
        ui.m_PrefabItem = BoxTemplate(res);

        var hint = DetachedPanelKit.Button(content, "ScrollHint", res.Sprite(Hud + "arrow_down"), new Vector2(225, -105), new Vector2(44, 44));
        hint.OnClick.Add(layout.NextPage);
        hint.SceneObject.SetActive(false);
        ui.m_LeftArrow = hint.SceneObject;

        Details(res, content, ui);
        ui.m_ConfirmReplayButton = ReplayConfirm(res, content, ui);
        return ui;
    }

    private static void Details(ResourceStore res, SceneObject content, InventoryUI ui)
    {
        ui.m_Title = DetachedPanelKit.Label(content, "Title", "", new Vector2(0, 75), 26, new Vector2(500, 32), DetachedPanelKit.Gold);
        ui.m_Story = DetachedPanelKit.Label(content, "Story", "", new Vector2(0, 108), 14, new Vector2(500, 34), DetachedPanelKit.Parchment);
        ui.m_Description = DetachedPanelKit.Label(content, "Description", "", new Vector2(0, 150), 16, new Vector2(500, 50));
        ui.m_Attack = Stat(res, content, "Attack", "sword_icon", -165);
        ui.m_Life = Stat(res, content, "Life", "heart_icon", 0);
        ui.m_Special = Stat(res, content, "Special", "luck_icon", 165);
    }

    private static UIText Stat(ResourceStore res, SceneObject content, string name, string icon, float x)
    {
        DetachedPanelKit.Image(content, name + "Icon", res.Sprite(Hud + icon), new Vector2(x, 192), new Vector2(24, 24));
        return DetachedPanelKit.Label(content, name, "", new Vector2(x, 218), 14, new Vector2(160, 22));
    }

    private static SceneObject ReplayConfirm(ResourceStore res, SceneObject content, InventoryUI ui)
    {
        var group = DetachedPanelKit.Node("ConfirmReplay", content, Vector2.Zero);
        group.SetActive(false);
        DetachedPanelKit.Translated(group, "ReplayTitle", WordingId.RelicReplaySubTitle, new Vector2(0, -278), 20, new Vector2(420, 28), DetachedPanelKit.Gold);
        DetachedPanelKit.Translated(group, "ReplayText", WordingId.RelicReplayText, new Vector2(0, 248), 14, new Vector2(480, 20));
        var confirm = DetachedPanelKit.Button(group, "Confirm", res.Sprite(Hud + "button"), new Vector2(0, 284), new Vector2(200, 46),
            res.Sprite(Hud + "button_pressed"));
        DetachedPanelKit.Translated(confirm.SceneObject, "Label", WordingId.Chose, Vector2.Zero, 18, new Vector2(190, 40));
        confirm.OnClick.Add(ui.SelectReplayRelic);
        return group;
    }

    /// <summary>A box: a slot button that selects itself, with its relic's icon inside.</summary>
    private static SceneObject BoxTemplate(ResourceStore res)
    {
        var box = DetachedPanelKit.Node("Box", null, Vector2.Zero);
        var slot = box.AddComponent<UIButton>();
        slot.NormalSprite = res.Sprite(Hud + "inventory_slot");
        slot.PressedSprite = res.Sprite(Hud + "inventory_slot_selected");
        slot.Size = new Vector2(90, 90);
        var item = box.AddComponent<ItemBox>();
        item.m_Image = DetachedPanelKit.Image(box, "Icon", null, Vector2.Zero, new Vector2(68, 68));
        item.m_Image.Enabled = false;
        slot.OnClick.Add(item.Select);
        return box;
    }

    private static SceneObject HudButtons(ResourceStore res, InventoryUI inventory, RelicListManager list)
    {
        var group = DetachedPanelKit.Node("InventoryButtons", null, Vector2.Zero, ButtonOrder);
        var open = RoundButton(res, group, "InventoryButton", "item_bagMoyen", new Vector2(1220, 50));
        open.OnClick.Add(inventory.ShowInventory);

        var relics = RoundButton(res, group, "RelicListButton", "item_boussole", new Vector2(1135, 50));
        var pulse = relics.SceneObject.AddComponent<Animator>();
        pulse.Controller = Pulse();
        var listButton = relics.SceneObject.AddComponent<ListRelicButton>();
        listButton.m_Animator = pulse;
        listButton.m_RelicListManager = list;
        relics.OnClick.Add(() => list.OpenListRelic(!list.IsOpen));
        return group;
    }

    private static UIButton RoundButton(ResourceStore res, SceneObject group, string name, string icon, Vector2 position)
    {
        var button = DetachedPanelKit.Button(group, name, res.Sprite(Hud + "button_round"), position, new Vector2(72, 72));
        DetachedPanelKit.Image(button.SceneObject, "Icon", res.Sprite(ItemIcon.Sheet + "/" + icon), Vector2.Zero, new Vector2(48, 48));
        return button;
    }

    /// <summary>Out of view to the right when closed; "isOpen" slides it in and out.</summary>
    private static AnimatorController Slide()
    {
        const string Closed = SlidingPanel.ClosedState;
        const string Open = InventoryUI.OpenParameter;
        return new AnimatorController(Closed,
            [
                new AnimState(Closed, 0f) { Motions = [new MoveMotion(s_SlideOffset)] },
                new AnimState("opening", SlideSeconds) { Next = "open", Motions = [new MoveMotion(s_SlideOffset, Vector2.Zero)] },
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
