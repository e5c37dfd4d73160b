/*
 * Builds one EventIsland scene tree for each entry of events.json. Build checks the count and
 * calls Island per entry; Island lays out the common nodes, then a switch on the entry's kind adds
 * the people, dialogue lines, answers and touch area, and the last steps add key focus and the
 * question mark. Those last steps read what the switch has set, so they must stay after it. The
 * helpers below create single pieces, and the island's own methods are attached to the buttons as
 * click handlers. Bad data stops the build with an error naming the event.
 */
using System.Numerics;
using Saltwake.Engine;
using UIsland;

namespace Game;

/// <summary>Turns events.json into the event island templates, indexed as the event controller holds them.</summary>
internal static class EventTemplates
{
    public const string FileName = "events.json";
    private const int MaxEvents = 16;
    private const string Art = "Graphics/Events/";
    private const string Hud = "Graphics/UI/Hud/";
    private static readonly Vector2 s_Character = new(860, Map2World.FeetY);
    private static readonly Vector2 s_Speech = new(860, 200);
    // The choices stand under the speech bubble, clear of the fight cards and the fighters.
    private static readonly Vector2 s_Buttons = new(860, 300);
    /// <summary>
    /// Each kind is spliced into a node name and two sprite names, such as chest_common_closed and
    /// chest_common_open, so a new kind needs both pictures.
    /// </summary>
    private static readonly string[] s_ChestKinds = ["common", "rare"];

    /// <summary>
    /// The result keeps the file's order, and each entry's position is stored in its island as
    /// m_IndexEvent. Moving an entry in the file therefore changes its index and those of the
    /// entries it passes.
    /// </summary>
    public static List<SceneObject> Build(EventFile file, IReadOnlyDictionary<string, EnnemyClass> enemies, ResourceStore res,
        Func<string, SceneObject> scenery)
    {
        ContentFile.CheckCount(file.Events, MaxEvents, FileName, "events");
        // The spread runs the whole Select here, so a bad entry fails during this call and not
        // later when the list is read.
        return [.. file.Events.Select((data, index) => Island(data, index, enemies, res, scenery))];
    }

    private static SceneObject Island(EventData data, int index, IReadOnlyDictionary<string, EnnemyClass> enemies, ResourceStore res,
        Func<string, SceneObject> scenery)
    {
        var where = "event " + data.Id;
        var root = TemplateKit.Node("Event_" + data.Id, null, Vector2.Zero, 5);
        var island = root.AddComponent<EventIsland>();
        island.m_IndexEvent = index;
        island.m_NumberOfGoldTaxed = data.Price;
        island.m_Background = [.. data.Backgrounds.Select(scenery)];
        var ui = TemplateKit.Node("EventInterface", root);
        island.m_Interface = ui;
        var speech = TemplateKit.Node("Speech", ui, s_Speech);
        island.m_BulleDialogue = TemplateKit.Animate(speech, EventLooks.Bubble());
        // The answers are added to this node after it is hidden, so they stay out of sight until
        // the node itself is shown.
        var buttons = TemplateKit.Hidden(TemplateKit.Node("Buttons", ui, s_Buttons));
        island.m_Button = buttons;

        switch (data.Kind)
        {
            case "chest":
                // The count is tested first, so a short list never reaches the indexing. The
                // bounds must differ: [20, 50] passes, [20, 20] is refused.
                ContentFile.Check(data.ChestGold.Count == 2 && data.ChestGold[0] < data.ChestGold[1], FileName, where, "chestGold is [least, below most].");
                island.m_IsChestIsland = true;
                Character(root, res, "wreck", new Vector2(1160, Map2World.FeetY), null);
                island.m_ChestSpawn = TemplateKit.Node("ChestSpawn", root, new Vector2(990, Map2World.FeetY));
                // These chests get no parent here; the island holds them as an array beside the
                // ChestSpawn node, which marks a place 170 to the left of the wreck.
                island.m_Chest = IslandChests(res, data.ChestGold);
                island.m_Dialogue = [Bubble(speech, res, UiWord.EventChestHello)];
                Touch(root, new Vector2(1160, Map2World.FeetY), new Vector2(160, 130));
                break;
            case "toll":
                ContentFile.Check(data.Pirates.Count > 0 && data.Price > 0, FileName, where, "a toll needs a price and pirates.");
                island.m_RaquetIsland = true;
                // Ids are resolved in file order and repeats are kept, so naming one pirate twice
                // puts the same EnnemyClass object in the list twice.
                island.m_PrefabPirate = [.. data.Pirates.Select(id =>
                {
                    ContentFile.Check(enemies.TryGetValue(id, out var pirate), FileName, where, $"refers to the unknown enemy \"{id}\".");
                    return pirate!;
                })];
                island.m_AnimatorResident = Character(root, res, "toll_sign", new Vector2(560, Map2World.FeetY), null);
                island.m_Dialogue =
                [
                    Bubble(speech, res, UiWord.EventTollHello), Bubble(speech, res, UiWord.EventTollBroke), Bubble(speech, res, UiWord.EventTollFight),
                ];
                // Replaces the default s_Speech position. The dialogue panels are children of this
                // node and move with it, and the question mark created at the end takes its x from
                // here, so on a toll island it stands at 480.
                speech.LocalPosition = new Vector2(480, 180);
                // A little left of the speech, clear of the crew's turn badges, and high enough to leave the
                // captain's damage in sight below them.
                buttons.LocalPosition = new Vector2(460, 284);
                // The button's figure and the tooltip's closure share this local, which never
                // changes afterwards, so both quote the same price.
                var toll = data.Price;
                var pay = PriceButton(buttons, res, "Pay", UiWord.EventPay, toll, new Vector2(-92, 0), 172);
                pay.OnClick.Add(island.Pay);
                TooltipKit.Says(pay, () => Interface.ChartTooltipTexts.Toll(toll));
                Button(buttons, res, "Fight", UiWord.EventFight, new Vector2(92, 0), 172).OnClick.Add(island.RefuseFight);
                Touch(root, new Vector2(560, Map2World.FeetY), new Vector2(160, 210));
                break;
            case "healer":
                ContentFile.Check(data.Price > 0, FileName, where, "a healer needs a price.");
                // The healer's picture is loaded from the environment folder; the other characters
                // pass null and fall back to Art.
                island.m_AnimatorResident = Character(root, res, "healer", s_Character, "Graphics/Environment/");
                island.m_Dialogue =
                [
                    Bubble(speech, res, WordingId.EventIslandHealDialogue1), Bubble(speech, res, WordingId.EventIslandHealDialogue2),
                    Bubble(speech, res, WordingId.EventIslandHealDialogue3),
                ];
                var fee = data.Price;
                var heal = PriceButton(buttons, res, "Heal", UiWord.EventHeal, fee, new Vector2(-100, 0), 190);
                heal.OnClick.Add(island.RestoreLife);
                TooltipKit.Says(heal, () => Interface.ChartTooltipTexts.Heal(fee));
                Button(buttons, res, "Leave", UiWord.EventLeave, new Vector2(100, 0), 190).OnClick.Add(island.LeaveIsland);
                Touch(root, s_Character, new Vector2(200, 280));
                break;
            case "merchant":
                island.m_AnimatorOssel = Character(root, res, "ossel", new Vector2(800, Map2World.FeetY), null);
                island.m_AnimatorBrannock = Character(root, res, "brannock", new Vector2(960, Map2World.FeetY), null);
                // The array is positional: the two nulls hold places 1 and 2, so the four numbered
                // parrot lines land on indexes 3 to 6. Removing the nulls would shift them.
                island.m_Dialogue =
                [
                    Bubble(speech, res, WordingId.EventIslandParrotDialogue), null, null,
                    Bubble(speech, res, WordingId.EventIslandParrotDialogue1), Bubble(speech, res, WordingId.EventIslandParrotDialogue2),
                    Bubble(speech, res, WordingId.EventIslandParrotDialogue3), Bubble(speech, res, WordingId.EventIslandParrotDialogue4),
                ];
                // Runs parallel to trades: index k pairs a label with the handler for k + 1
                // potions, so both arrays must keep the same order and length as give.
                UiWord[] gives = [UiWord.EventGive1, UiWord.EventGive2, UiWord.EventGive3];
                Action[] trades = [island.GiveOnePotion, island.GiveTwoPotions, island.GiveThreePotions];
                var give = new UIButton[3];
                for (var k = 0; k < give.Length; k++)
                {
                    // Declared inside the loop so each tooltip closure keeps its own number.
                    // Capturing k instead would make all three read 3, its value once the loop has
                    // ended.
                    var count = k + 1;
                    // Two potions are the trade Ossel pays gold back for.
                    var goldBack = count == 2 ? EventIsland.ParrotGold : 0;
                    // The x positions come out as -300, -124 and 52; a step of 176 with a width of
                    // 168 leaves a gap of 8 between neighbours.
                    give[k] = Button(buttons, res, "Give" + count, gives[k], new Vector2(-300 + (k * 176), 0), 168);
                    give[k].OnClick.Add(trades[k]);
                    TooltipKit.Says(give[k], () => Interface.ChartTooltipTexts.Give(count, goldBack));
                }

                island.m_osselButton = give;
                // Same buttons in the same order as m_osselButton, held as scene objects, so an
                // index means the same answer in both arrays.
                island.m_osselButtonGo = [.. give.Select(b => b.SceneObject)];
                Button(buttons, res, "NoDeal", UiWord.EventNoDeal, new Vector2(245, 0), 160).OnClick.Add(island.Refuse);
                Touch(root, new Vector2(860, Map2World.FeetY), new Vector2(320, 280));
                break;
            case "dialogue":
                island.m_AnimatorResident = Character(root, res, "hermit", s_Character, null);
                island.m_Dialogue = [Bubble(speech, res, UiWord.EventHermitHello)];
                Button(buttons, res, "Leave", UiWord.EventLeave, Vector2.Zero).OnClick.Add(island.LeaveIsland);
                Touch(root, s_Character, new Vector2(200, 280));
                break;
            default:
                // Kinds are matched exactly, including case, so "Chest" ends up here as well.
                throw new InvalidDataException($"{FileName}, {where}: unknown kind \"{data.Kind}\".");
        }

        // The keys move over the island's answers as over a screen's buttons; Escape still pauses. A chest island
        // has no answers, and its chests are opened by the fight's keys.
        if (buttons.Children.Count > 0)
        {
            MenuKit.Focus(buttons, res, Interfaces.Menu.FocusScope.ScreenPriority);
        }

        // Chest islands place the mark at the wreck's x, the others at the speech's x, which the
        // toll case may have moved by now.
        var mark = TemplateKit.Sprite("Question", root, res.Sprite(Art + "question"), (island.m_IsChestIsland ? new Vector2(1160, 430) : new Vector2(speech.LocalPosition.X, 330)), 20);
        TemplateKit.Animate(mark.SceneObject, EventLooks.Question());
        island.m_UiInterrogation = mark.SceneObject;
        return root;
    }

    /// <summary>
    /// The sprite name serves as both node name and file name. The pivot (0.5, 1) is the middle of
    /// the bottom edge, so feet is where the figure stands and a taller picture grows upwards.
    /// </summary>
    private static Animator Character(SceneObject root, ResourceStore res, string sprite, Vector2 feet, string? folder)
    {
        var art = TemplateKit.Sprite(sprite, root, res.Sprite((folder ?? Art) + sprite), feet, 8, new Vector2(0.5f, 1f));
        return TemplateKit.Animate(art.SceneObject, EventLooks.Character());
    }

    private static void Touch(SceneObject root, Vector2 feet, Vector2 size)
    {
        var touch = root.AddComponent<BoxCollider2D>();
        touch.Size = size;
        // Lifts the box by half its height so that its lower edge rests on the feet: a height of
        // 280 gives an offset 140 above them.
        touch.Offset = feet - new Vector2(0, size.Y / 2f);
    }

    /// <summary>
    /// The two short overloads differ in the type of the line's id: a UiWord goes into m_Words, a
    /// WordingId into m_Lines. The shared overload below builds the panel and lets the callback
    /// fill in one of them.
    /// </summary>
    private static SceneObject Bubble(SceneObject speech, ResourceStore res, UiWord word) =>
        Bubble(speech, res, typing => typing.m_Words = [word]);

    private static SceneObject Bubble(SceneObject speech, ResourceStore res, WordingId id) =>
        Bubble(speech, res, typing => typing.m_Lines = [id]);

    /// <summary>A speech bubble that types its line each time it is shown; a tap finishes the line.</summary>
    private static SceneObject Bubble(SceneObject speech, ResourceStore res, Action<TypeOnShow> line)
    {
        var panel = TemplateKit.Node("Dialogue", speech);
        TemplateKit.Image("Bubble", panel, res.Sprite(Hud + "dialogue_bubble"), Vector2.Zero, new Vector2(440, 150));
        var text = TemplateKit.Text("Text", panel, "", new Vector2(0, -8), 20, new Vector2(390, 100), PanelKit.Ink);
        text.Outline = false;
        var popup = panel.AddComponent<Popup>();
        popup.m_TextUI = text;
        var typing = panel.AddComponent<TypeOnShow>();
        typing.m_Popup = popup;
        line(typing);
        // An island's panels are all created at the same spot under the speech node, so each
        // starts hidden to keep the lines from overlapping.
        return TemplateKit.Hidden(panel);
    }

    /// <summary>
    /// Attaches no click handler; the caller adds one to the returned button. The label starts
    /// empty because TextTranslate is given the word to show.
    /// </summary>
    private static UIButton Button(SceneObject parent, ResourceStore res, string name, UiWord label, Vector2 local, float width = 180)
    {
        var button = TemplateKit.Button(name, parent, res.Sprite(Hud + "button"), local, new Vector2(width, 56));
        button.PressedSprite = res.Sprite(Hud + "button_pressed");
        button.DisabledSprite = res.Sprite(Hud + "button_disabled");
        // Clear of the plank's rivets at both ends.
        var text = TemplateKit.Text("Label", button.SceneObject, "", Vector2.Zero, 18, new Vector2(width - 40, 40));
        text.SceneObject.AddComponent<TextTranslate>().m_UiWord = label;
        return button;
    }

    /// <summary>A button whose price stands beside a coin on it, so the number explains itself.</summary>
    private static UIButton PriceButton(SceneObject parent, ResourceStore res, string name, UiWord label, int price, Vector2 local, float width = 180)
    {
        var button = Button(parent, res, name, label, local, width);
        // The button sits under the hidden Buttons node, hence the search through inactive
        // objects. It must run before the Price text is added, so that it finds the label.
        var text = button.SceneObject.GetComponentInChildren<UIText>(includeInactive: true)!;
        text.SceneObject.LocalPosition = new Vector2(-34, 0);
        text.Size = new Vector2(width - 104, 40);
        // The places derive from the width: at 172 the label is 68 wide and shifted 34 left, the
        // coin sits at x 18 and the price at x 48.
        TemplateKit.Image("Coin", button.SceneObject, res.Sprite(Hud + "coin_icon"), new Vector2((width / 2) - 68, 0), new Vector2(24, 24));
        TemplateKit.Text("Price", button.SceneObject, price.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2((width / 2) - 38, 0), 18,
            new Vector2(40, 30), PanelKit.Gold);
        return button;
    }

    /// <summary>The island's chests: the treasure step's looks, but opened for gold on the spot.</summary>
    private static SceneObject[] IslandChests(ResourceStore res, List<int> gold) =>
        [.. s_ChestKinds.Select(kind =>
        {
            var closed = res.Sprite("Graphics/Loot/chest_" + kind + "_closed");
            var chest = new SceneObject("IslandChest_" + kind) { SortingOrder = 6 };
            var renderer = chest.AddComponent<SpriteRenderer>();
            renderer.Sprite = closed;
            renderer.Pivot = new Vector2(0.5f, 1f);
            var touch = chest.AddComponent<BoxCollider2D>();
            touch.Size = new Vector2(closed.Width, closed.Height);
            // The chest's pivot is at its bottom edge, so the box moves up by half the closed
            // picture's height to cover it: 100 high gives -50.
            touch.Offset = new Vector2(0, -closed.Height / 2f);
            TemplateKit.Animate(chest, EventLooks.Chest(closed, res.Sprite("Graphics/Loot/chest_" + kind + "_open")));
            var loot = chest.AddComponent<TreasurIslandEvent>();
            // Both chest kinds receive the same bounds. Indexing relies on the chest case having
            // checked that the list holds exactly two numbers.
            loot.m_MinGold = gold[0];
            loot.m_MaxGold = gold[1];
            return chest;
        })];
}
