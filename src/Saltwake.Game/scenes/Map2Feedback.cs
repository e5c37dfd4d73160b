/*
 * Creates the fight's visual effects and hands them to the FeedBackManager and to the pool of
 * floating texts, both of which Build returns. The effects come in two kinds. Slashes, heal and
 * stolen gold are single objects under the "Effects" node, shown again and again. The drain orb,
 * summon, smoke, mob boost and miss marker are templates that are not added to the scene here. The
 * fade and the blindness each get a canvas of their own, and the manager receives only their
 * animators.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The effects the fight asks for, the floating-text pool, the screen fade and the blindness overlay.</summary>
internal static class Map2Feedback
{
    private const string Fx = "Graphics/Effects/";
    /// <summary>
    /// The pool is filled once with this many texts, so it sets how many can be in use at the same
    /// time.
    /// </summary>
    private const int FloatingTexts = 8;

    public static (FeedBackManager Feedback, Interface.PoolBattleFloatingText Texts) Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var effects = TemplateKit.Node("Effects", order: 60);
        var feedback = TemplateKit.Node("FeedBack", effects).AddComponent<FeedBackManager>();
        var slash = res.LoadSprite(Fx + "slash");
        // Three variants of one sprite, told apart by angle, mirroring and tint.
        feedback.m_FeedBackSlash =
        [
            Shown(TemplateKit.Sprite("Slash", effects, slash, Vector2.Zero, 60), 0f, false, "#ffffff"),
            Shown(TemplateKit.Sprite("SlashCross", effects, slash, Vector2.Zero, 60), 70f, true, "#fff1b8"),
            Shown(TemplateKit.Sprite("SlashLow", effects, slash, Vector2.Zero, 60), -35f, false, "#ffd0c4"),
        ];
        feedback.m_FeedBackHeal = Rising(TemplateKit.Sprite("Heal", effects, res.LoadSprite(Fx + "heal"), Vector2.Zero, 61).SceneObject);
        feedback.m_FxStealGold = Rising(TemplateKit.Sprite("StealGold", effects, res.LoadSprite("Graphics/Loot/gold_coin"), Vector2.Zero, 61).SceneObject);

        feedback.m_FxRobeLife = Template("DrainOrb", res.LoadSprite(Fx + "drain"), 0.45f, CharacterLooks.Pulse(0.3f, 1.2f));
        // Without gravity the orb's body does not fall, so its path is left to whatever moves it.
        feedback.m_FxRobeLife.AddComponent<Rigidbody2D>().GravityScale = 0f;
        feedback.m_FxInvoke = Template("Summon", res.LoadSprite(Fx + "summon"), 1f, CharacterLooks.Spin(1.5f));
        // The only one of these templates made to play once.
        feedback.m_FxSmoke = Template("Smoke", res.LoadSprite(Fx + "smoke"), 1f, CharacterLooks.Burst(0.9f, 0.6f, 1.4f, new Vector2(0, -20)), once: true);
        feedback.m_FxMobAttack = Template("MobBoost", res.LoadSprite(Fx + "sparkle"), 2.2f, CharacterLooks.Spin(1.2f));
        // Children[0] is the "Sprite" node that Template has just made. The colour must go there,
        // because the root has no renderer.
        feedback.m_FxMobAttack.Children[0].GetComponent<SpriteRenderer>()!.Color = Rgba.Hex("#ff5a3a");
        // Negative y is up: the sprite floats 90 above the root, so a clone can be placed at the
        // mob's own position.
        feedback.m_FxMobAttack.Children[0].LocalPosition = new Vector2(0, -90);
        feedback.m_MissFeedBack = MissMarker();
        scene.Add(effects);

        // Order 10 against the blindness overlay's 5 puts the fade on top, so it covers that
        // overlay too.
        feedback.m_FadeAnimator = Overlay(scene, "Fade", 10, res.LoadSprite("Graphics/UI/Hud/fade"), Rgba.Black, FeedbackLooks.FadeOverlay());
        feedback.m_AnimBlindness = Overlay(scene, "Blindness", 5, res.LoadSprite(Fx + "blind_overlay"), Rgba.White, FeedbackLooks.Blindness());
        SoundKit.Voice(feedback.m_AnimBlindness.SceneObject);
        return (feedback, TextPool(scene));
    }

    /// <summary>A reused effect: shown and hidden by the feedback controller, replayed from the start each time.</summary>
    private static SceneObject Shown(SpriteRenderer renderer, float angle, bool flip, string colour)
    {
        renderer.FlipX = flip;
        renderer.Color = Rgba.Hex(colour);
        renderer.SceneObject.Transform.LocalRotation = angle;
        return TemplateKit.OneShot(renderer.SceneObject, CharacterLooks.Burst(0.35f, 0.6f, 1.25f, Vector2.Zero));
    }

    /// <summary>
    /// The offset of -50 in y makes the effect drift upwards as it plays.
    /// </summary>
    private static SceneObject Rising(SceneObject obj) =>
        TemplateKit.OneShot(obj, CharacterLooks.Burst(0.8f, 0.7f, 1.1f, new Vector2(0, -50)));

    /// <summary>An effect template outside the scene, cloned where it is needed; its sprite is centred on the root.</summary>
    private static SceneObject Template(string name, Sprite? sprite, float scale, AnimatorController look, bool once = false)
    {
        // Scale and animation sit on the child, so the root is free to be placed and moved without
        // disturbing them.
        var root = TemplateKit.Node(name, order: 62);
        var renderer = TemplateKit.Sprite("Sprite", root, sprite, Vector2.Zero, 62);
        renderer.SceneObject.LocalScale = new Vector2(scale, scale);
        if (once)
        {
            TemplateKit.PlaysOnce(renderer.SceneObject, look);
        }
        else
        {
            TemplateKit.Animate(renderer.SceneObject, look);
        }

        return root;
    }

    /// <summary>
    /// The text is animated, not the root, so the rise of 60 starts from wherever the marker is
    /// put.
    /// </summary>
    private static SceneObject MissMarker()
    {
        var root = TemplateKit.WorldCanvas("Miss", null, Vector2.Zero, 80);
        var text = TemplateKit.Display(TemplateKit.Text("Text", root, "Miss!", Vector2.Zero, 28, new Vector2(160, 36), Rgba.Hex("#cfe9ff")));
        TemplateKit.PlaysOnce(text.SceneObject, CharacterLooks.Burst(1.2f, 1.3f, 1f, new Vector2(0, -60)));
        return root;
    }

    /// <summary>
    /// Returns the animator on the cover image, not on the canvas root, so its SceneObject is the
    /// cover.
    /// </summary>
    private static Animator Overlay(LoadedScene scene, string name, int order, Sprite? sprite, Rgba colour, AnimatorController look)
    {
        var root = TemplateKit.Node(name);
        root.AddComponent<Canvas>().Order = order;
        var image = TemplateKit.Image("Cover", root, sprite, SceneKit.CanvasCenter, new Vector2(1280, 720));
        image.Color = colour;
        var animator = TemplateKit.Animate(image.SceneObject, look);
        scene.Add(root);
        return animator;
    }

    private static Interface.PoolBattleFloatingText TextPool(LoadedScene scene)
    {
        var root = TemplateKit.WorldCanvas("FloatingTexts", null, Vector2.Zero, 90);
        var pool = root.AddComponent<Interface.PoolBattleFloatingText>();
        for (var i = 0; i < FloatingTexts; i++)
        {
            var text = TemplateKit.Display(TemplateKit.Text("FloatingText" + i, root, "", Vector2.Zero, 30, new Vector2(140, 40)));
            var member = text.SceneObject.AddComponent<Interfaces.BattleFloatingText>();
            member.Text = text;
            // Each text gets its own animator, so several can be at different points of their
            // animation at once.
            member.Animator = TemplateKit.Animate(text.SceneObject, FeedbackLooks.FloatingText());
            pool.m_Texts.Add(member);
        }

        // Added only after the pool's list is full, so the pool enters the scene with all its
        // members.
        scene.Add(root);
        return pool;
    }
}
