/*
 * Builds the tutorial aids out of scene nodes and wires them together; the behaviour itself lives
 * in the components it attaches, such as UITuto, SlideShow, Tutorial and SimpleTutorial. Build is
 * the entry: it gives the paged panel to the game manager and the drag hint to the guide of the
 * first fight. The slides, their animator states and their dots all follow the order of one array,
 * and the guide's hand, collider and aiming curve share two fixed points, the captain's chest and
 * the first enemy's slot.
 */
using System.Numerics;
using Saltwake.Engine;
using static Game.PanelKit;

namespace Game;

/// <summary>
/// The three helps of the game scene: the paged tutorial panel, the guided first fight with its step panels,
/// pointing hand and aiming curve, and the drag hint of the first ordinary fight.
/// </summary>
internal static class TutorialLayout
{
    /// <summary>
    /// Canvas orders: the step panels lie under the paged panel, so the pages cover a step that is
    /// showing.
    /// </summary>
    public const int StepOrder = 60;
    public const int PanelOrder = 120;
    /// <summary>
    /// Focus ranks for the keys, in the same order as the canvases: the paged panel ranks above the
    /// steps.
    /// </summary>
    public const int StepFocus = 40;
    public const int PanelFocus = 75;
    public const string TutorialEnemy = "tutorialCrab";

    /// <summary>The two enemies of the page on the tap order, by their ids in the enemy list.</summary>
    public const string GuardEnemy = "sendMan";
    /// <summary>
    /// Like the guard's id, this is also part of a sprite path: "crabe" loads "Enemies/crabe_idle".
    /// A new id needs an idle sprite of the same name.
    /// </summary>
    public const string GuardedEnemy = "crabe";
    private const string Art = "Graphics/UI/Tutorial/";
    private const string Characters = "Graphics/Characters/";
    /// <summary>
    /// Y grows downwards, so -120 is above the feet. The guide's collider, the hand and the start
    /// of the curve all stand here, and moving it moves them together.
    /// </summary>
    private static readonly Vector2 s_Chest = Map2World.PlayerFeet + new Vector2(0, -120);
    /// <summary>
    /// The end of the demonstrated drag: 70 above the ground line in the first enemy slot. The
    /// hand's path and the aim marker both use it.
    /// </summary>
    private static readonly Vector2 s_FirstEnemy = new(Map2World.SlotX[0], Map2World.FeetY - 70);

    /// <summary>
    /// The position in this array ties a text to its picture, state and dot, and the length sets
    /// how many of each are made. SlidePicture is the one part that does not grow by itself: a
    /// ninth key would get the shop picture again until a case is added for it.
    /// </summary>
    private static readonly UiWord[] Slides =
        [UiWord.TutoSlide1, UiWord.TutoSlide2, UiWord.TutoSlide3, UiWord.TutoSlide4, UiWord.TutoSlide5, UiWord.TutoSlide6, UiWord.TutoSlide7, UiWord.TutoSlide8];

    /// <summary>
    /// The enemy may be null; the guide then gets an empty enemy list, and everything else is built
    /// as usual.
    /// </summary>
    public static void Build(LoadedScene scene, GameManager game, Map2PlayerParts player, EnnemyClass? tutorialEnemy)
    {
        game.m_TutoObject = PagedPanel(scene);
        var dragHint = DragHint(scene);
        var guide = GuidedFight(scene, player, tutorialEnemy);
        guide.m_DragHint = dragHint;
    }

    /// <summary>
    /// Returns the modal panel and not the canvas around it: the same object that the close
    /// handlers below pass to UITuto.
    /// </summary>
    private static SceneObject PagedPanel(LoadedScene scene)
    {
        var root = SceneKit.AddCanvas(scene, "TutorialCanvas", PanelOrder);
        var (panel, body) = AdvertLayout.Modal(scene, root, "TutorialPanel");
        var tuto = panel.AddComponent<UITuto>();
        Image(scene, body, "Panel", Hud + "panel", new Vector2(0, 20), new Vector2(880, 540));
        Image(scene, body, "Banner", Hud + "gameover_banner", new Vector2(0, -250), new Vector2(600, 130));
        Word(scene, body, "Title", WordingId.TutoText, new Vector2(0, -254), new Vector2(420, 50), 34, Gold);

        var pages = Node(scene, body, "Slides", Vector2.Zero);
        var animator = pages.AddComponent<Animator>();
        // States are named through SlideShow.StateOf and counted from the slides array, so the
        // animator and the slide list cannot differ in length.
        animator.Controller = SlideLooks(Slides.Length);
        var show = pages.AddComponent<SlideShow>();
        show.m_Animator = animator;
        show.m_Slides = [.. Slides.Select((key, i) => Slide(scene, pages, i, key))];

        var dots = Node(scene, body, "Dots", new Vector2(0, 235));
        // Only the lit dots are collected. Each lies over an unlit one at the same place, which
        // remains as the background when the lit one is hidden.
        show.m_DotsOn = [.. Enumerable.Range(0, Slides.Length).Select(i =>
        {
            // Centres the row on the panel: with eight slides x runs from (0 - 3.5) * 34 = -119 to
            // (7 - 3.5) * 34 = 119. Dividing by 2f matters, as whole-number division would give 3
            // and push the row to the right.
            var x = (i - ((Slides.Length - 1) / 2f)) * 34f;
            Image(scene, dots, "Dot" + i, Hud + "step_marker_off", new Vector2(x, 0), new Vector2(24, 24));
            return Image(scene, dots, "DotOn" + i, Hud + "step_marker_on", new Vector2(x, 0), new Vector2(24, 24)).SceneObject;
        })];

        show.m_Previous = RoundButton(scene, body, "Previous", Art + "arrow_previous", new Vector2(-390, 40), new Vector2(80, 80),
            () => tuto.PreviousTrigger(animator));
        show.m_Next = RoundButton(scene, body, "Next", Art + "arrow_next", new Vector2(390, 40), new Vector2(80, 80),
            () => tuto.NextTrigger(animator));
        RoundButton(scene, body, "Close", Art + "close", new Vector2(410, -220), new Vector2(64, 64), () => tuto.CLose(panel));
        // The close action given to the focus is the one behind the cross, so both ways out do the
        // same. RoundButton returns a scene object, hence the lookup of the button for the
        // default.
        MenuKit.Focus(body, scene.Host.Resources, PanelFocus, () => tuto.CLose(panel)).m_Default = show.m_Next.GetComponent<UIButton>();
        return panel;
    }

    /// <summary>One state per slide; "next" and "previous" move between neighbours, each slide pops in.</summary>
    private static AnimatorController SlideLooks(int count)
    {
        // A slide grows from 94% to full size and from 30% to full opacity in a quarter of a
        // second; the state does not loop.
        var states = Enumerable.Range(0, count).Select(i => new AnimState(SlideShow.StateOf(i), 0.25f)
        {
            Motions = [new ScaleMotion(new Vector2(0.94f, 0.94f), Vector2.One), new FadeMotion(0.3f, 1f)],
        }).ToList();
        var transitions = new List<AnimTransition>();
        // Stops one short of the count because each turn links a slide with the one after it:
        // eight slides give seven pairs and fourteen transitions. The first slide has no
        // "previous" and the last no "next", so the pages do not wrap round.
        for (var i = 0; i < count - 1; i++)
        {
            transitions.Add(new AnimTransition(SlideShow.StateOf(i), SlideShow.StateOf(i + 1), "next"));
            transitions.Add(new AnimTransition(SlideShow.StateOf(i + 1), SlideShow.StateOf(i), "previous"));
        }

        // The starting state is slide 0, which must agree with the only slide that Slide builds as
        // shown.
        return new AnimatorController(SlideShow.StateOf(0), states, transitions);
    }

    private static SceneObject Slide(LoadedScene scene, SceneObject pages, int index, UiWord key)
    {
        // Index 0 alone starts visible, to match the animator's first state.
        var slide = Node(scene, pages, "Slide" + index, Vector2.Zero, shown: index == 0);
        var picture = Node(scene, slide, "Picture", new Vector2(0, -50));
        SlidePicture(scene, picture, index);
        AdvertLayout.KeyedInk(scene, slide, "Text", key, new Vector2(0, 140), new Vector2(680, 90), 22);
        return slide;
    }

    /// <summary>Each slide's picture, drawn from the game's own pieces so that it looks as it will in play.</summary>
    private static void SlidePicture(LoadedScene scene, SceneObject p, int index)
    {
        // Cases count from zero while the keys count from one: case 0 goes with TutoSlide1. The
        // default takes index 7 and anything beyond. Later images are drawn over earlier ones, so
        // the order within a case matters.
        switch (index)
        {
            case 0:
                Image(scene, p, "Captain", Characters + "Player/player_idle", new Vector2(-220, 0), new Vector2(130, 170));
                Dots(scene, p, new Vector2(-150, -20), new Vector2(150, -20));
                Image(scene, p, "Crab", Characters + "Enemies/crabe_idle", new Vector2(220, 20), new Vector2(140, 110));
                Hand(scene, p, new Vector2(190, 60));
                break;
            case 1:
                // A guard outranks the crab: a tap on the crab is refused and the marker shows on the guard.
                Image(scene, p, GuardEnemy, Characters + "Enemies/" + GuardEnemy + "_idle", new Vector2(-110, 0), new Vector2(110, 150));
                Image(scene, p, "Marker", Hud + "priority_marker", new Vector2(-110, -100), new Vector2(44, 44));
                Image(scene, p, GuardedEnemy, Characters + "Enemies/" + GuardedEnemy + "_idle", new Vector2(110, 20), new Vector2(130, 100));
                Image(scene, p, "Wrong", Hud + "warning", new Vector2(110, -60), new Vector2(44, 44));
                Hand(scene, p, new Vector2(-80, 60));
                break;
            case 2:
                // Gems at x -300, -256 and -212, clear of the first card, whose left edge is at
                // -108.
                for (var i = 0; i < 3; i++)
                {
                    Image(scene, p, "Gem" + i, Hud + "gem_full", new Vector2(-300 + (i * 44), 0), new Vector2(40, 40));
                }

                Image(scene, p, "Boost", Hud + "card_boost", new Vector2(-60, 0), new Vector2(96, 128));
                Image(scene, p, "Shield", Hud + "card_shield", new Vector2(60, 0), new Vector2(96, 128));
                Image(scene, p, "Zone", Hud + "card_zone", new Vector2(180, 0), new Vector2(96, 128));
                break;
            case 3:
                Image(scene, p, "Potion", Hud + "card_potion", new Vector2(-60, 0), new Vector2(110, 146));
                Image(scene, p, "Heart", Hud + "heart_icon", new Vector2(90, -10), new Vector2(70, 70));
                Image(scene, p, "Gem", Hud + "gem_full", new Vector2(-100, -60), new Vector2(36, 36));
                break;
            case 4:
                Image(scene, p, "Crab", Characters + "Enemies/crabe_idle", new Vector2(-40, 30), new Vector2(160, 120));
                var dial = Image(scene, p, "Dial", Hud + "turn_dial", new Vector2(-40, -70), new Vector2(56, 56));
                // A dial as an enemy wears it: the turns left before it strikes.
                TemplateKit.Display(Text(scene, dial.SceneObject, "Turns", Vector2.Zero, new Vector2(48, 36), 26)).Text = "2";
                Image(scene, p, "Warning", Hud + "warning", new Vector2(90, -60), new Vector2(56, 56))
                    .SceneObject.AddComponent<Animator>().Controller = CharacterLooks.Pulse(0.6f, 1.2f);
                break;
            case 5:
                string[] relics = ["item_boussole", "item_bouleDeCrystal", "item_KrakenTentacle"];
                // The offset (i - 1) * 130 gives -130, 0 and 130, which is centred for exactly
                // three relics. The glow is made first so that it lies behind its relic.
                for (var i = 0; i < relics.Length; i++)
                {
                    Image(scene, p, "Glow" + i, Hud + "rarity_glow_rare", new Vector2((i - 1) * 130, 0), new Vector2(120, 120));
                    Image(scene, p, "Relic" + i, ItemIcon.Sheet + "/" + relics[i], new Vector2((i - 1) * 130, 0), new Vector2(84, 84));
                }

                break;
            case 6:
                Image(scene, p, "Chest", "Graphics/Loot/chest_rare_open", new Vector2(-150, 10), new Vector2(150, 130));
                Image(scene, p, "Gold", "Graphics/Loot/gold_heap", new Vector2(10, 40), new Vector2(110, 70));
                Image(scene, p, "Card", Hud + "relic_card", new Vector2(160, 0), new Vector2(100, 140));
                Image(scene, p, "Relic", ItemIcon.Sheet + "/item_dice", new Vector2(160, -22), new Vector2(60, 60));
                break;
            default:
                // The shop's wares behind its glass: a potion, a sabre and a relic, for the captain's gold.
                Image(scene, p, "Case", Hud + "shop_case", new Vector2(-80, 0), new Vector2(170, 150));
                Image(scene, p, "Potion", ItemIcon.Sheet + "/item_Potion", new Vector2(-130, -10), new Vector2(50, 50));
                Image(scene, p, "Sabre", ItemIcon.Sheet + "/item_Sword", new Vector2(-80, -10), new Vector2(50, 50));
                Image(scene, p, "Relic", ItemIcon.Sheet + "/item_cleShop", new Vector2(-30, -10), new Vector2(50, 50));
                Image(scene, p, "Coin", Hud + "coin_icon", new Vector2(100, 0), new Vector2(60, 60));
                Image(scene, p, "Gold", "Graphics/Loot/gold_heap", new Vector2(160, 20), new Vector2(80, 50));
                break;
        }
    }

    private static void Dots(LoadedScene scene, SceneObject parent, Vector2 from, Vector2 to)
    {
        // Nine dots, both ends included, so t runs from 0 to 1 in eighths.
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // Lifts the straight line into an arc: 4t(1 - t) is 0 at both ends and 1 in the
            // middle, so the peak is 60 units. Between (-150, -20) and (150, -20) the fifth dot,
            // at t = 0.5, lands on (0, -80).
            var at = Vector2.Lerp(from, to, t) + new Vector2(0, -60f * 4f * t * (1f - t));
            Image(scene, parent, "Dot" + i, Hud + "aim_dot", at, new Vector2(16, 16));
        }
    }

    private static void Hand(LoadedScene scene, SceneObject parent, Vector2 at)
    {
        var hand = Image(scene, parent, "Hand", Art + "hand", at, new Vector2(64, 78));
        hand.SceneObject.AddComponent<Animator>().Controller = CharacterLooks.Pulse(0.8f, 0.9f);
    }

    private static SceneObject RoundButton(LoadedScene scene, SceneObject parent, string name, string sprite, Vector2 at, Vector2 size, Action click)
    {
        // The press area and the icon share one size, so the whole picture can be pressed.
        var button = HitArea(Node(scene, parent, name, at), size);
        Image(scene, button.SceneObject, "Icon", sprite, Vector2.Zero, size);
        button.OnClick.Add(click);
        return button.SceneObject;
    }

    private static Tutorial GuidedFight(LoadedScene scene, Map2PlayerParts player, EnnemyClass? tutorialEnemy)
    {
        // The guide's own node stands on the captain, with a circle of radius 90 around the chest
        // as its collider.
        var node = scene.Create("Tutorial", null, s_Chest);
        node.SortingOrder = 16;
        node.AddComponent<CircleCollider2D>().Radius = 90f;
        var guide = node.AddComponent<Tutorial>();
        guide.m_enableDragAndDrop = player.DragSource;
        guide.m_enableMouseMove2D = player.Follower;
        // Both entries are the same enemy, so whatever happens to it holds for the two of them.
        guide.m_EnemyTutorial = tutorialEnemy is null ? [] : [tutorialEnemy.SceneObject, tutorialEnemy.SceneObject];

        // Order 80 keeps the hand above the curve's dots at 69 and its marker at 70.
        var hand = SceneKit.AddSprite(scene, "TutorialHand", Art + "hand", s_Chest, order: 80);
        hand.SceneObject.LocalScale = new Vector2(0.8f, 0.8f);
        guide.m_handIconSpriteRenderer = hand;
        guide.m_handIconAnimator = hand.SceneObject.AddComponent<Animator>();
        // The hand's motion is an offset from where it stands, on the captain.
        guide.m_handIconAnimator.Controller = HandLooks(new Vector2(10, 30), s_FirstEnemy - s_Chest + new Vector2(10, 30));

        var curve = scene.Create("TutorialCurve");
        curve.SortingOrder = 69;
        var line = curve.AddComponent<LineManager>();
        var trail = curve.AddComponent<AimDotTrail>();
        // LineManager and AimDotTrail are given the very same three point objects, so a point
        // moved by one is moved for the other. The first and middle points begin on the chest and
        // the last on the enemy.
        line.m_FirstStep = trail.m_First = scene.Create("First", curve, s_Chest);
        line.m_Middle = trail.m_Middle = scene.Create("Middle", curve, s_Chest);
        var end = SceneKit.AddSprite(scene, "Last", "Graphics/UI/Hud/aim_marker", s_FirstEnemy, curve, 70);
        end.Color = Rgba.Hex("#ffd84a");
        line.m_LastStep = trail.m_Last = end.SceneObject;
        trail.m_Marker = end;
        // The twelve dots are all created on the chest, one on top of another; nothing in this
        // method spreads them out.
        trail.m_Dots = [.. Enumerable.Range(0, 12).Select(i => SceneKit.AddSprite(scene, "Dot" + i, "Graphics/UI/Hud/aim_dot", s_Chest, curve, 69))];
        guide.m_curveLine = curve;
        guide.m_LinePoint = end.SceneObject;
        // Keeps the marker's starting place as a plain position, which stays the same when the
        // marker itself is moved.
        guide.m_LinePointHome = s_FirstEnemy;

        var canvas = SceneKit.AddCanvas(scene, "TutorialSteps", StepOrder);
        guide.m_Steps = canvas;
        // The place in this array is the step's number, and the guide must exist by now because
        // its methods serve as click handlers. Each step names its text by a key or by a word.
        // Steps 0 and 3 have no handler and therefore no button, so no tap on the panel moves them
        // on. The last one passes a close action, which receives the step panel itself.
        guide.m_Setp =
        [
            Step(scene, canvas, 0, null, WordingId.TutorialDragnDrop, null),
            Step(scene, canvas, 1, null, WordingId.TutorialTurnEnemy, guide.StepThree),
            Step(scene, canvas, 2, null, WordingId.TutorialActionPoint, guide.StepFour),
            Step(scene, canvas, 3, UiWord.GuidedBoost, null, null),
            Step(scene, canvas, 4, null, WordingId.TutorialActionPointTurn, guide.StepSix),
            Step(scene, canvas, 5, UiWord.GuidedFinish, null, null, guide.HideObject),
        ];
        return guide;
    }

    /// <summary>The hand presses on the captain, drags to the first enemy and lets go, again and again.</summary>
    private static AnimatorController HandLooks(Vector2 from, Vector2 to) => new("drag",
        [
            new AnimState("drag", 2.2f)
            {
                // The three motions have five matching stages: appear at the start, press (scale
                // 0.7), pass the midpoint raised by 15, arrive, then release and vanish. Opacity
                // is 0 at both ends, which hides the jump back to the captain when the loop
                // restarts.
                Loop = true,
                Motions =
                [
                    new MoveMotion(from, from, Vector2.Lerp(from, to, 0.5f) + new Vector2(0, -15), to, to),
                    new ScaleMotion(new Vector2(0.8f, 0.8f), new Vector2(0.7f, 0.7f), new Vector2(0.7f, 0.7f), new Vector2(0.7f, 0.7f), new Vector2(0.8f, 0.8f)),
                    new FadeMotion(0f, 1f, 1f, 1f, 0f),
                ],
            },
        ],
        []);

    /// <summary>A step panel at the top of the screen: its text, and a button when a tap moves the guide on.</summary>
    private static SceneObject Step(LoadedScene scene, SceneObject canvas, int index, UiWord? key, WordingId? word, Action? next,
        Action<SceneObject>? close = null)
    {
        // Starts hidden; building a step does not show it.
        var step = Node(scene, canvas, "Step" + index, new Vector2(640, 210), shown: false);
        step.AddComponent<Animator>().Controller = PanelLooks.PopIn(null, null);
        step.AddComponent<RewindOnShow>();
        // Either handler is enough to call for a button, and the height, the text's place and the
        // text box all follow from this.
        var hasButton = next is not null || close is not null;
        // The parchment's wooden rim is about 22 px wide: the text keeps inside it, clear of the button.
        var height = hasButton ? 200 : 120;
        Image(scene, step, "Bubble", Hud + "panel_small", Vector2.Zero, new Vector2(660, height));
        // With a button the parchment spans -100 to 100: the text fills -74 to -6 and the button
        // 18 to 74, both inside the rim at 78. Without one it spans -60 to 60, and the centred
        // text fills -32 to 32, inside 38. Change these numbers together.
        var textY = hasButton ? -40 : 0;
        var textBox = new Vector2(560, hasButton ? 68 : 64);
        // A word wins over a key if both are given. With neither, reading the key's value below
        // throws, so a caller must pass at least one.
        if (word is { } id)
        {
            var text = Word(scene, step, "Text", id, new Vector2(0, textY), textBox, 22);
            text.Color = Ink;
            text.Outline = false;
        }
        else
        {
            AdvertLayout.KeyedInk(scene, step, "Text", key!.Value, new Vector2(0, textY), textBox, 22);
        }

        if (hasButton)
        {
            var ok = Button(scene, step, "GotIt", new Vector2(0, 46), new Vector2(200, 56));
            AdvertLayout.Keyed(scene, ok.SceneObject, "Label", UiWord.TutoGotIt, Vector2.Zero, new Vector2(180, 34), 22);
            // The next handler is preferred when both are set. Otherwise close is not null, as
            // hasButton is true, and it is handed this step, which the caller could not name
            // because it is only created here.
            ok.OnClick.Add(next ?? (() => close!(step)));
            // Below the pause panel, which takes the keys while it is up.
            MenuKit.Focus(step, scene.Host.Resources, StepFocus).m_Default = ok;
        }

        return step;
    }

    /// <summary>The drag hint over the captain's head: the ask, then the praise after the first drag attack.</summary>
    private static SceneObject DragHint(LoadedScene scene)
    {
        // Stands 330 above the captain's feet and 40 to the right.
        var node = TemplateKit.Node("DragHint", local: Map2World.PlayerFeet + new Vector2(40, -330), order: 75);
        node.AddComponent<BoxCollider2D>().Size = new Vector2(340, 90);
        var hint = node.AddComponent<SimpleTutorial>();
        var bubbles = TemplateKit.Hidden(TemplateKit.Node("Bubbles", node));
        hint.m_Bubbles = bubbles;
        // Entry 0 is the ask and entry 1 the praise. The next line makes entry 1 a one-shot
        // message, so swapping them would give that to the ask instead.
        hint.m_StepTutorial = [HintBubble(bubbles, "Ask", WordingId.TutorialDragnDrop, null, scene.Host.Resources), HintBubble(bubbles, "Praise", null, UiWord.DragHintDone, scene.Host.Resources)];
        TemplateKit.OneShot(hint.m_StepTutorial[1], EffectLooks.Message(3f));
        // Switched off before it joins the scene. The node, the group of bubbles and each bubble
        // are hidden separately, so a bubble shows only when all three are on.
        node.SetActive(false);
        scene.Add(node);
        return node;
    }

    /// <summary>
    /// The text is created empty, and its wording is named by the TextTranslate on it. Callers pass
    /// either a word or a key.
    /// </summary>
    private static SceneObject HintBubble(SceneObject parent, string name, WordingId? word, UiWord? key, ResourceStore res)
    {
        var bubble = TemplateKit.WorldCanvas(name, parent, Vector2.Zero, 75);
        TemplateKit.Image("Bubble", bubble, res.LoadSprite(Hud + "dialogue_bubble"), Vector2.Zero, new Vector2(360, 100));
        var text = TemplateKit.Text("Text", bubble, "", new Vector2(0, -6), 18, new Vector2(320, 64), Ink);
        text.Outline = false;
        var translate = text.SceneObject.AddComponent<TextTranslate>();
        // Without a word this holds the default id, so for the praise it is the key on the next
        // line that names the wording.
        translate.m_Id = word ?? default;
        translate.m_UiWord = key;

        // Each bubble starts hidden, so turning on the group alone does not show the ask and the
        // praise together.
        bubble.SetActive(false);
        return bubble;
    }
}
