/*
 * Builds the relic list as one root that carries the RelicListManager, with two hidden areas under
 * it: the held relics, and the replay choice drawn above them. Build makes each area, fills it
 * with a paged card grid, and hands the manager the grids and the two card templates it needs. A
 * replay card's confirm button leads to KeepPickedCard, which finds the picked card through the
 * manager, matches its relic to a box of the inventory, and then closes the replay area.
 */
using System.Numerics;
using Interfaces;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Game;

/// <summary>The relic list panel with its held-relic cards, and the replay card area over it.</summary>
internal static class RelicListLayout
{
    private const int ListOrder = 110;
    private const int ListFocus = 10;
    private const string Hud = InventoryLayout.Hud;
    /// <summary>
    /// Areas are placed by their centre, so with the 1160x560 panel they cover x 60 to 1220 and y
    /// 60 to 620 of the 1280x720 canvas.
    /// </summary>
    private static readonly Vector2 s_Center = new(640, 340);
    private static readonly Vector2 s_PanelSize = new(1160, 560);
    private static readonly Vector2 s_CardSize = new(220, 340);

    public static RelicListManager Build(ResourceStore res)
    {
        var root = TemplateKit.Node("RelicList", null, Vector2.Zero, ListOrder);
        var manager = root.AddComponent<RelicListManager>();

        var list = Area(res, root, "List", 0);
        manager.m_List = list;
        manager.m_ViewportContent = Cards(res, list, Vector2.Zero);
        var empty = InventoryLayout.Ink(TemplateKit.Text("Empty", list, "", Vector2.Zero, 22, new Vector2(700, 80)));
        empty.SceneObject.AddComponent<TextTranslate>().m_UiWord = UiWord.RelicListEmpty;
        // Cards has to run on this area first, because it is what adds the CardPageHints fetched
        // here.
        list.GetComponent<CardPageHints>()!.m_EmptyNote = TemplateKit.Hidden(empty.SceneObject);
        manager.m_CardPrefab = CardTemplate(res, replay: false);
        // Measured from the panel's centre, whose half size is 580 by 280, this puts the button 35
        // in from the right and top edges.
        InventoryLayout.CloseButton(res, list, new Vector2(545, -245)).OnClick.Add(() => manager.OpenListRelic(false));
        // As the bag: the keys move over its buttons and Escape closes it, rather than pausing over it.
        MenuKit.Focus(list, res, ListFocus, () => manager.OpenListRelic(false));

        // Order 1 against the list's 0 puts this area over the list, and its panel catches the
        // pointer.
        var replay = Area(res, root, "ReplayList", 1);
        InventoryLayout.Translated("Title", replay, WordingId.RelicReplaySubTitle, new Vector2(0, -245), 24, new Vector2(800, 32),
            InventoryLayout.Gold);
        manager.m_ListReplay = replay;
        manager.m_ViewportContentReplay = Cards(res, replay, new Vector2(0, -20));
        manager.m_ReplayCardPrefab = CardTemplate(res, replay: true);
        InventoryLayout.CloseButton(res, replay, new Vector2(545, -245)).OnClick.Add(() => manager.ShowReplayRelic(false, []));
        return manager;
    }

    private static SceneObject Area(ResourceStore res, SceneObject root, string name, int order)
    {
        var area = TemplateKit.Hidden(TemplateKit.Node(name, root, s_Center, order));
        TemplateKit.Image("Panel", area, res.Sprite(Hud + "panel"), Vector2.Zero, s_PanelSize, catchesPointer: true);
        return area;
    }

    /// <summary>The parent of an area's cards, four to a page, with a button to the next page.</summary>
    private static SceneObject Cards(ResourceStore res, SceneObject area, Vector2 position)
    {
        var content = TemplateKit.Node("Cards", area, position);
        var grid = content.AddComponent<GridLayout>();
        // Four cards 220 wide at a step of 250 leave gaps of 30 and make a row of 3 * 250 + 220 =
        // 970, within the panel's 1160. A wider card or a fifth column has to be checked against
        // that width and the next-page button at x 545.
        grid.m_Columns = 4;
        grid.m_Spacing = new Vector2(250, 0);
        grid.m_RowsPerPage = 1;
        var next = TemplateKit.Button("NextPage", area, res.Sprite(Hud + "arrow_down"), new Vector2(545, 0), new Vector2(44, 44));
        next.OnClick.Add(grid.NextPage);
        var hints = area.AddComponent<CardPageHints>();
        hints.m_Grid = grid;
        hints.m_NextPage = next.SceneObject;
        return content;
    }

    private static SceneObject CardTemplate(ResourceStore res, bool replay)
    {
        var root = TemplateKit.Node(replay ? "ReplayRelicCard" : "RelicCard");
        var back = res.Sprite(Hud + "relic_card");
        // The replay card is drawn by a button so that it can be tapped, while the plain card is
        // only an image. Both show the same back at the same size, and share all the parts added
        // below.
        if (replay)
        {
            root.Tag = ReplayRelicCard.CardTag;
            var tap = root.AddComponent<UIButton>();
            tap.NormalSprite = back;
            tap.Size = s_CardSize;
        }
        else
        {
            var image = root.AddComponent<UIImage>();
            image.Sprite = back;
            image.Size = s_CardSize;
        }

        var card = root.AddComponent<RelicCard>();
        card.Icon = TemplateKit.Image("Icon", root, null, new Vector2(0, -100), new Vector2(64, 64));
        card.Title = InventoryLayout.Ink(TemplateKit.Text("Title", root, "", new Vector2(0, -32), 18, new Vector2(180, 36)));
        card.Title.Weight = FontWeight.Display;
        card.Description = InventoryLayout.Ink(TemplateKit.Text("Description", root, "", new Vector2(0, 50), 14, new Vector2(180, 84)));
        // The three rows are 18 apart, the height of their icons, and the last ends at 150, inside
        // the card's half height of 170.
        card.Attack = Line(res, root, "Attack", "sword_icon", 104);
        card.Life = Line(res, root, "Life", "heart_icon", 122);
        card.Special = Line(res, root, "Special", "luck_icon", 140);
        if (replay)
        {
            ReplayParts(res, root);
        }

        return root;
    }

    private static UIText Line(ResourceStore res, SceneObject card, string name, string icon, float y)
    {
        TemplateKit.Image(name + "Icon", card, res.Sprite(Hud + icon), new Vector2(-80, y), new Vector2(18, 18));
        // The box runs from x -70 to 90 and the icon ends at -71, so left-aligned text starts
        // right beside it.
        var text = InventoryLayout.Ink(TemplateKit.Text(name, card, "", new Vector2(10, y), 14, new Vector2(160, 20)));
        text.Align = TextAlign.Left;
        return text;
    }

    /// <summary>The selection outline and the confirm button, both hidden until the card is tapped.</summary>
    private static void ReplayParts(ResourceStore res, SceneObject root)
    {
        // A glow behind the icon.
        var marker = TemplateKit.Image("Select", root, res.Sprite(Hud + "item_outline"), new Vector2(0, -85), new Vector2(150, 150));
        marker.SceneObject.SortingOrder = -1;
        // Centred at 198 and 50 high, the button starts at 173, just under the card's lower edge
        // at 170.
        var confirm = InventoryLayout.LabelledButton(res, "Confirm", root, WordingId.Chose, new Vector2(0, 198), new Vector2(180, 50));
        confirm.SceneObject.AddComponent<ConfirmReplayRelicButton>();
        // The handler is static and is given no card, so it has to work out which one was picked
        // from the state of the confirm buttons.
        confirm.OnClick.Add(KeepPickedCard);
        var picker = root.AddComponent<ReplayRelicCard>();
        picker.m_Select = TemplateKit.Hidden(marker.SceneObject);
        picker.m_Button = confirm;
        // Whether this object is active is what KeepPickedCard reads as "picked", so it must start
        // hidden.
        TemplateKit.Hidden(confirm.SceneObject);
    }

    /// <summary>Keeps the relic of the card whose confirm button shows, through the inventory's replay choice.</summary>
    private static void KeepPickedCard()
    {
        var manager = RelicListManager.Instance;
        if (!manager.Exists() || manager.m_ViewportContentReplay is not { } cards)
        {
            return;
        }

        // The picked card is the first active one whose confirm button is active too. With none,
        // the item below is null, no box is selected, and the area still closes.
        var picked = cards.Children.FirstOrDefault(c => c.ActiveSelf && c.GetComponent<ReplayRelicCard>()?.m_Button is { } b
            && b.SceneObject.ActiveSelf);
        var item = picked?.GetComponent<RelicCard>()?.Relic;
        var inventory = InventoryUI.Instance;
        if (item.Exists() && inventory.Exists() && inventory.m_ViewportContent is { } grid)
        {
            // The box is matched by comparing its relic's ItemName with the card relic's ItemId.
            // If several boxes hold the same relic, the first one is taken.
            var box = grid.Children.Select(c => c.GetComponent<ItemBox>())
                .FirstOrDefault(b => b is not null && b.Relic.Exists() && b.Relic.ItemName == item.ItemId);
            if (box is not null)
            {
                // SelectReplayRelic takes no argument, so the box must be selected before it is
                // called.
                box.Select();
                inventory.SelectReplayRelic();
            }
        }

        manager.ShowReplayRelic(false, []);
    }
}
