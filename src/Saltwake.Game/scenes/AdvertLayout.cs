/*
 * Builds, once per scene, the objects through which the game's own adverts appear, and wires them
 * to their controllers. Build puts an AdManager under the scene's controllers and both advert
 * controllers on one canvas, then lets a private method per advert draw the panel and fill that
 * controller's fields. Both panels start from Modal, which the rate prompt of the treasure step
 * also uses, so a change there reaches beyond adverts. Nothing is shown here: panels are created
 * hidden, and the controllers hold the references needed to bring them up.
 */
using System.Numerics;
using Ad;
using Saltwake.Engine;
using static Game.PanelKit;

namespace Game;

/// <summary>
/// The game's own adverts on top of everything: the interstitial card and the rewarded countdown panel, and the
/// controllers that show them.
/// </summary>
internal static class AdvertLayout
{
    /// <summary>
    /// Drawing order of the advert canvas, above the 150 of the rate prompt's canvas; Focus below
    /// likewise outranks that prompt's 80.
    /// </summary>
    public const int Order = 200;

    /// <summary>Adverts take the keys from everything else while they are up.</summary>
    public const int Focus = 90;
    private const string Ads = "Graphics/UI/Ads/";
    private const string Tutorial = "Graphics/UI/Tutorial/";

    private static readonly WordingId[] Tips =
    [
        WordingId.Tuto1, WordingId.Tuto2, WordingId.Tuto3, WordingId.Tuto4,
        WordingId.TutorialTurnEnemy, WordingId.TutorialActionPointTurn,
    ];

    /// <summary>
    /// Returns the manager so that the caller can wire it further. Each controller is added before
    /// its panel is built, because the panel method writes into the controller's fields and binds
    /// buttons to its methods.
    /// </summary>
    public static AdManager Build(LoadedScene scene, SceneObject controllers, GameLinks links)
    {
        var manager = TemplateKit.Node("Adverts", controllers).AddComponent<AdManager>();
        manager.interstitialID = links.InterstitialAdUnit;

        var root = SceneKit.AddCanvas(scene, "AdvertCanvas", Order);
        // On the canvas root rather than on the card, which starts hidden, so the controller does
        // not go inactive with what it shows.
        var card = root.AddComponent<InterstitialCard>();
        InterstitialPanel(scene, root, card);
        var panel = root.AddComponent<RewardedAdPanel>();
        RewardedPanel(scene, root, panel);
        return manager;
    }

    /// <summary>
    /// A hidden modal panel with a body that pops in each time it is shown. A queued one waits its turn behind the
    /// other modal panels; one that is not comes over the screen that called it, shading it.
    /// </summary>
    public static (SceneObject Panel, SceneObject Body) Modal(LoadedScene scene, SceneObject root, string name, bool queued = true)
    {
        var panel = Node(scene, root, name, SceneKit.CanvasCenter, shown: false);
        if (queued)
        {
            ModalKit.Queued(panel, SceneKit.CanvasCenter, scene.Host.Resources);
        }
        else
        {
            ModalKit.Shade(panel, SceneKit.CanvasCenter, scene.Host.Resources);
        }

        // Content goes in the body and visibility is switched on the panel, hence the pair
        // returned. The pop-in animates the body alone, so what ModalKit puts on the panel is not
        // moved by it.
        var body = Node(scene, panel, "Body", Vector2.Zero);
        body.AddComponent<Animator>().Controller = PanelLooks.PopIn(null, null);
        body.AddComponent<RewindOnShow>();
        return (panel, body);
    }

    /// <summary>
    /// Draws the card and hands over the parts that change: the tip and the relic's icon, name,
    /// text and story are left for the controller to fill, while titles and note get their words
    /// here.
    /// </summary>
    private static void InterstitialPanel(LoadedScene scene, SceneObject root, InterstitialCard card)
    {
        var (panel, body) = Modal(scene, root, "InterstitialCard");
        // Positions count from the centre of the canvas, with y growing downwards. This panel's
        // top edge is at 20 - 260 = -240, which is where the banner is centred, so the banner
        // straddles it.
        Image(scene, body, "Panel", Hud + "panel", new Vector2(0, 20), new Vector2(780, 520));
        Image(scene, body, "Banner", Hud + "gameover_banner", new Vector2(0, -240), new Vector2(640, 140));
        Keyed(scene, body, "Title", UiWord.AdCardTitle, new Vector2(0, -244), new Vector2(440, 50), 34, Gold);
        Image(scene, body, "Spyglass", Ads + "spyglass", new Vector2(-300, -150), new Vector2(120, 60));

        KeyedInk(scene, body, "TipTitle", UiWord.AdCardTip, new Vector2(40, -150), new Vector2(560, 30), 24);
        card.m_Tip = InkText(scene, body, "Tip", new Vector2(0, -90), new Vector2(660, 80), 20);

        KeyedInk(scene, body, "RelicTitle", UiWord.AdCardRelic, new Vector2(0, -20), new Vector2(660, 30), 24);
        Image(scene, body, "RelicGlow", Hud + "rarity_glow_rare", new Vector2(-250, 70), new Vector2(130, 130));
        card.m_RelicIcon = Image(scene, body, "RelicIcon", null, new Vector2(-250, 70), new Vector2(96, 96));
        card.m_RelicName = InkText(scene, body, "RelicName", new Vector2(60, 30), new Vector2(480, 30), 22);
        card.m_RelicText = InkText(scene, body, "RelicText", new Vector2(60, 70), new Vector2(480, 50), 18);
        card.m_RelicStory = InkText(scene, body, "RelicStory", new Vector2(60, 130), new Vector2(480, 60), 16);
        KeyedInk(scene, body, "Note", UiWord.AdCardNote, new Vector2(0, 200), new Vector2(680, 26), 15);

        // Stays inside the panel's upper right corner: it spans x 318 to 382 where the panel ends
        // at 390, and y -217 to -153 where the panel starts at -240.
        var close = HitArea(Node(scene, body, "Close", new Vector2(350, -185)), new Vector2(64, 64));
        Image(scene, close.SceneObject, "Icon", Tutorial + "close", Vector2.Zero, new Vector2(64, 64));
        close.OnClick.Add(card.Close);
        // The button has a pop-in of its own, apart from the body's, so it can also appear later
        // than the card.
        close.SceneObject.AddComponent<Animator>().Controller = PanelLooks.PopIn(null, null);
        close.SceneObject.AddComponent<RewindOnShow>();

        // The keys leave through the same Close as the button, so the controller learns of either
        // way out.
        MenuKit.Focus(body, scene.Host.Resources, Focus, card.Close).m_Default = close;
        // The panel, not the body: the panel is the object created hidden, and showing the body
        // alone would leave the card invisible.
        card.m_Card = panel;
        card.m_CloseButton = close.SceneObject;
        card.m_Tips = Tips;
    }

    /// <summary>
    /// Draws the countdown panel; the number and the bar are handed to the controller, and both the
    /// button and the keys leave through its Skip.
    /// </summary>
    private static void RewardedPanel(LoadedScene scene, SceneObject root, RewardedAdPanel player)
    {
        // Over the panel whose button asked for it: the revive's game-over panel or the treasure step's choice.
        var (panel, body) = Modal(scene, root, "RewardedAdvert", queued: false);
        Image(scene, body, "Panel", Hud + "panel", Vector2.Zero, new Vector2(640, 440));
        KeyedInk(scene, body, "Title", UiWord.AdRewardTitle, new Vector2(0, -150), new Vector2(560, 40), 30);
        KeyedInk(scene, body, "Text", UiWord.AdRewardText, new Vector2(0, -92), new Vector2(560, 60), 20);

        var glass = Image(scene, body, "Hourglass", Ads + "hourglass", new Vector2(-200, 0), new Vector2(70, 100));
        glass.SceneObject.AddComponent<Animator>().Controller = CharacterLooks.Pulse(1f, 1.08f);
        player.m_Countdown = Text(scene, body, "Countdown", new Vector2(-100, 0), new Vector2(110, 70), 44, Gold);
        Image(scene, body, "BarFrame", Hud + "luck_bar_frame", new Vector2(100, 0), new Vector2(240, 30));
        // Same centre as its frame and 10 smaller each way, which leaves a 5 unit rim of the frame
        // visible all round when the bar has its full size.
        player.m_Progress = Image(scene, body, "BarFill", Hud + "luck_bar_fill", new Vector2(100, 0), new Vector2(230, 20));

        var skip = Button(scene, body, "Skip", new Vector2(0, 95), new Vector2(220, 64));
        Word(scene, skip.SceneObject, "Label", WordingId.Skip, Vector2.Zero, new Vector2(200, 36), 24);
        skip.OnClick.Add(player.Skip);
        MenuKit.Focus(body, scene.Host.Resources, Focus, player.Skip).m_Default = skip;
        KeyedInk(scene, body, "SkipNote", UiWord.AdRewardSkipNote, new Vector2(0, 148), new Vector2(560, 22), 15);
        player.m_Panel = panel;
    }

    /// <summary>A text filled once with an interface word.</summary>
    public static UIText Keyed(LoadedScene scene, SceneObject parent, string name, UiWord word, Vector2 position, Vector2 size, int fontSize,
        Rgba? color = null) => Translate(Text(scene, parent, name, position, size, fontSize, color), word);

    /// <summary>A dark text without outline, for parchment, filled once with an interface word.</summary>
    public static UIText KeyedInk(LoadedScene scene, SceneObject parent, string name, UiWord word, Vector2 position, Vector2 size, int fontSize) =>
        Translate(InkText(scene, parent, name, position, size, fontSize), word);

    /// <summary>
    /// Attaches the component that supplies the word and returns the same text, so calls can be
    /// chained. Each call adds a component, so use it once per text.
    /// </summary>
    public static UIText Translate(UIText text, UiWord word)
    {
        text.SceneObject.AddComponent<TextTranslate>().m_UiWord = word;
        return text;
    }
}
