using System.Globalization;
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The intro: six illustrated slides of the captain's story, each with its text; a tap moves on, and the end
/// marks the intro watched and opens the missions, preloaded meanwhile.
/// </summary>
public static class IntroSceneBuilder
{
    private const string Characters = "Graphics/Characters/";
    private const string Environment = "Graphics/Environment/";
    private const float FadeInSeconds = 0.6f;
    private const float FadeOutSeconds = 0.5f;

    /// <summary>The frame's opening, which the backdrops fill.</summary>
    private static readonly Vector2 OpeningSize = new(1040, 540);

    /// <summary>Where the near swell ends, below the frame's lower edge.</summary>
    private const float SwellFoot = 272f;

    /// <summary>The ghostly captain's pale glow.</summary>
    private static readonly Rgba GhostLight = new(170, 230, 255, 225);

    private static readonly WordingId[] s_Texts = [WordingId.Intro1, WordingId.Intro2, WordingId.Intro3, WordingId.Intro4, WordingId.Intro5, WordingId.Intro6];

    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        SoundKit.SceneMusic(scene, "song_map");

        var intro = TemplateKit.Node("Intro");
        intro.AddComponent<Canvas>().Order = 0;
        var manager = intro.AddComponent<IntroManager>();
        manager.m_introAnimator = TemplateKit.Animate(intro, Story(s_Texts.Length));
        intro.AddComponent<FeedBack.Animation.Animation>();
        intro.AddComponent<SceneLoader>().indexScene = SaltwakeGame.MissionsSceneIndex;

        TemplateKit.Image("Night", intro, res.LoadSprite("Graphics/UI/Hud/fade"), SceneKit.CanvasCenter, SceneKit.Overscan);
        manager.m_Slides =
        [
            Slide(intro, 0, res, Beach, new IntroScenery(Environment + "island_beach")),
            Slide(intro, 1, res, Wreck, IntroScenery.Storm),
            Slide(intro, 2, res, Sword, IntroScenery.Sea with { Swell = 70f }),
            Slide(intro, 3, res, Bosses, IntroScenery.Storm),
            Slide(intro, 4, res, Treasure, IntroScenery.Sea with { Swell = 70f }),
            Slide(intro, 5, res, SetSail, IntroScenery.Sea),
        ];
        foreach (var slide in manager.m_Slides)
        {
            slide.SetActive(false);
        }

        var hint = TemplateKit.Text("Hint", intro, "", new Vector2(1040, 690), 20, new Vector2(440, 28), Rgba.Hex("#e8d9b8"));
        hint.SceneObject.AddComponent<TextTranslate>().m_Id = WordingId.IntroHint;
        TemplateKit.Animate(hint.SceneObject, new AnimatorController("blink",
            [new AnimState("blink", 1.6f) { Loop = true, Motions = [new FadeMotion(1f, 0.35f, 1f)] }], []));
        scene.Add(intro);
    }

    /// <summary>"slide0" to the last slide, each fading in and waiting for "suivant"; the end calls the hand-over.</summary>
    private static AnimatorController Story(int slides)
    {
        var states = new List<AnimState>();
        var transitions = new List<AnimTransition>();
        for (var i = 0; i < slides; i++)
        {
            var name = IntroManager.SlidePrefix + i.ToString(CultureInfo.InvariantCulture);
            states.Add(new AnimState(name, FadeInSeconds) { Motions = [new FadeMotion(0f, 1f)] });
            var next = i + 1 < slides ? IntroManager.SlidePrefix + (i + 1).ToString(CultureInfo.InvariantCulture) : "end";
            transitions.Add(new AnimTransition(name, next, Trigger: "suivant"));
        }

        states.Add(new AnimState("end", FadeOutSeconds)
        {
            EndEvent = nameof(FeedBack.Animation.Animation.LoadingMap2),
            Motions = [new FadeMotion(1f, 0f)],
        });
        return new AnimatorController(IntroManager.SlidePrefix + "0", states, transitions);
    }

    /// <summary>A slide: its picture in a frame, slowly drawing closer each time it is shown, and its text below.</summary>
    private static SceneObject Slide(SceneObject intro, int index, ResourceStore res, Action<SceneObject, ResourceStore> paint, IntroScenery scenery)
    {
        var slide = TemplateKit.Node("Slide" + index.ToString(CultureInfo.InvariantCulture), intro, new Vector2(640, 300));
        // The backdrops are drawn for the whole canvas, scaled to the frame's opening; only the figures draw closer,
        // so that nothing grows out of the frame.
        TemplateKit.Image("Backdrop", slide, res.Sprite(scenery.Backdrop), Vector2.Zero, OpeningSize).Color = scenery.Tint;
        var picture = TemplateKit.Node("Picture", slide);
        paint(picture, res);
        TemplateKit.Animate(picture, new AnimatorController("closer",
            [new AnimState("closer", 8f) { Motions = [new ScaleMotion(Vector2.One, new Vector2(1.03f))] }], []));
        picture.AddComponent<RewindOnShow>();
        if (scenery.Swell > 0f)
        {
            // The near swell laps over whatever floats or stands in the sea; it does not draw closer, and it heaves
            // less than the frame's lower edge is thick, so its foot never shows.
            var swell = TemplateKit.Image("Swell", slide, res.Sprite(MenuKit.Art + "swell"),
                new Vector2(0, SwellFoot - (scenery.Swell / 2f)), new Vector2(OpeningSize.X, scenery.Swell));
            swell.Color = scenery.SwellTint;
            TemplateKit.Animate(swell.SceneObject, MenuLooks.Bob(3.2f, -5f));
        }

        TemplateKit.Image("Frame", slide, res.Sprite(MenuKit.Art + "slide_frame"), Vector2.Zero, new Vector2(1080, 560));

        // The caption types itself as its slide comes up.
        var text = TemplateKit.Text("Text", slide, "", new Vector2(0, 340), 28, new Vector2(1180, 80));
        var popup = slide.AddComponent<Popup>();
        popup.m_TextUI = text;
        var typing = slide.AddComponent<TypeOnShow>();
        typing.m_Popup = popup;
        typing.m_Lines = [s_Texts[index]];
        return slide;
    }

    /// <summary>A picture at its own size times <paramref name="scale"/>; pictures let the taps through to the intro.</summary>
    private static UIImage Art(SceneObject parent, string name, string sprite, Vector2 at, float scale, ResourceStore res, int order = 0)
    {
        var picture = res.Sprite(sprite);
        var image = TemplateKit.Image(name, parent, picture, at, new Vector2(picture.Width, picture.Height) * scale);
        image.SceneObject.SortingOrder = order;
        return image;
    }

    private static void Beach(SceneObject p, ResourceStore res)
    {
        var captain = Art(p, "Captain", MenuKit.Art + "captain_washed_up", new Vector2(-60, 105), 1.1f, res, 5);
        TemplateKit.Animate(captain.SceneObject, MenuLooks.Bob(2.6f, 3f));
    }

    private static void Wreck(SceneObject p, ResourceStore res)
    {
        Art(p, "Storm", MenuKit.Art + "storm", new Vector2(0, -138), 1f, res);
        var wreck = Art(p, "Wreck", MenuKit.Art + "shipwreck", new Vector2(0, 90), 1.1f, res, 5);
        TemplateKit.Animate(wreck.SceneObject, MenuLooks.Bob(2f, 10f));
        Flotsam(p, res, new Vector2(-370, 160), 0.8f);
        Flotsam(p, res, new Vector2(400, 110), 0.5f, IntroScenery.Storm.Tint);
    }

    private static void Sword(SceneObject p, ResourceStore res)
    {
        Art(p, "Island", Environment + "island_small", new Vector2(0, 88), 1.3f, res);
        // What the sea gave back of the ship: a barrel and a plank, and the driftwood blade in the captain's hand.
        Flotsam(p, res, new Vector2(-400, 186), 0.9f);
        Flotsam(p, res, new Vector2(420, 146), 0.55f);
        var captain = Art(p, "Captain", MenuKit.Art + "captain_driftwood", new Vector2(-40, -30), 1.4f, res, 5);
        TemplateKit.Animate(captain.SceneObject, MenuLooks.Bob(1.6f, 4f));
    }

    /// <summary>A barrel and a plank afloat; smaller ones lie farther off, above the near swell, so a wave of their own laps them.</summary>
    private static void Flotsam(SceneObject p, ResourceStore res, Vector2 at, float scale, Rgba? light = null)
    {
        var flotsam = Art(p, "Flotsam", MenuKit.Art + "flotsam", at, scale, res, 3);
        TemplateKit.Animate(flotsam.SceneObject, MenuLooks.Bob(2f + (2f * scale), 7f * scale));
        if (scale < 0.7f)
        {
            Art(p, "FarWave", Environment + "wave", at + new Vector2(4, 18), 0.8f, res, 4).Color = light ?? Rgba.White;
        }
    }

    private static void Bosses(SceneObject p, ResourceStore res)
    {
        Art(p, "Storm", MenuKit.Art + "storm", new Vector2(0, -138), 1f, res);
        // Each keeps its own ground: the Crab King his reef, the Kraken the deep, the ghost his ship's deck.
        Art(p, "Reef", MenuKit.Art + "reef", new Vector2(-330, 150), 1.1f, res, 4);
        Art(p, "CrabKing", Characters + "Enemies/roiCrabe_idle", new Vector2(-330, -14), 1.1f, res, 5);
        Art(p, "Kraken", Characters + "Enemies/craken_idle", new Vector2(0, 60), 1.1f, res, 4);
        var ship = Art(p, "GhostShip", MenuKit.Art + "ghost_ship", new Vector2(265, 92), 0.85f, res, 3);
        ship.Color = GhostLight with { A = 210 };
        var ghost = Art(p, "Ghost", Characters + "Enemies/grosPirate_idle", new Vector2(385, 42), 0.8f, res, 5);
        ghost.Color = GhostLight;
        TemplateKit.Animate(ghost.SceneObject, MenuLooks.Bob(2.4f, -6f));
    }

    private static void Treasure(SceneObject p, ResourceStore res)
    {
        Art(p, "Island", Environment + "island_small", new Vector2(0, 70), 1.6f, res);
        Art(p, "Chest", "Graphics/Loot/chest_boss_open", new Vector2(105, 10), 1.3f, res, 5);
        Art(p, "Gold", "Graphics/Loot/gold_heap", new Vector2(265, 44), 1.3f, res, 6);
        var captain = Art(p, "Captain", Characters + "Player/player_attack", new Vector2(-120, -40), 1.2f, res, 7);
        TemplateKit.Animate(captain.SceneObject, MenuLooks.Bob(0.8f, -8f));
    }

    private static void SetSail(SceneObject p, ResourceStore res)
    {
        Art(p, "Island", Environment + "island_small", new Vector2(330, 72), 0.7f, res);
        var ship = Art(p, "Ship", MenuKit.Art + "ship", new Vector2(-140, 36), 1.1f, res, 5);
        TemplateKit.Animate(ship.SceneObject, new AnimatorController("sail",
            [new AnimState("sail", 2.2f) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, 8), Vector2.Zero), new RotateMotion(0f, 3f, 0f, -3f, 0f)] }],
            []));
        // The captain rides at the bow, where no sail hangs over the deck, and rolls with the ship.
        Art(ship.SceneObject, "Captain", Characters + "Player/player_attack", new Vector2(132, 1), 0.55f, res);
        var parrot = Art(p, "Parrot", Characters + "Parrot/parrot_fly", new Vector2(120, -140), 0.9f, res, 6);
        TemplateKit.Animate(parrot.SceneObject, MenuLooks.Bob(0.9f, -16f));
    }
}
