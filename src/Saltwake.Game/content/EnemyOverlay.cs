/*
 * Attaches the effects and the head-up display to one enemy template and stores most of the pieces
 * in the enemy's fields. Three parents divide the work: the body carries effects that scale with
 * it, the graphics node carries marks that must not, and a world canvas at the top of the head
 * carries bars, texts and icons. The feet lie at the origin and negative Y points up, so every
 * height is written as a negative offset. EnemyTemplates.Create calls Build once per enemy, after
 * the body has its scale and drawn size, and Build hands the action icon to Intent.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The pieces every enemy carries around its body: effects that follow the body, and a world-space canvas with
/// the life bar, damage range, turn dial, attack warning, priority marker and blindfold.
/// </summary>
internal static class EnemyOverlay
{
    private const string Hud = "Graphics/UI/Hud/";
    private const string Fx = "Graphics/Effects/";

    /// <summary>Fills the enemy's references; <paramref name="size"/> is the body's drawn size, feet at the origin.</summary>
    public static void Build(EnnemyClass enemy, SceneObject graphics, SceneObject body, Vector2 bodyScale, Vector2 size,
        ResourceStore res)
    {
        // The size is already scaled, so dividing by the body's scale gives back the sprite's own
        // size: a 150 by 200 sprite at scale 2 arrives as (300, 400) and local is (150, 200). A
        // child of the body at -local.Y / 2 = -100 is scaled again and lands at -200, half the
        // drawn height. Create refuses a scale of zero or less before this division runs.
        var (w, h) = (size.X, size.Y);
        // Effects under the body share its motion; their offsets are in the body's unscaled space.
        var local = new Vector2(w / bodyScale.X, h / bodyScale.Y);
        enemy.m_Shield = TemplateKit.Hidden(TemplateKit.Sprite("Shield", body, res.LoadSprite(Fx + "shield_bubble"),
            new Vector2(0, -local.Y / 2), 5).SceneObject);
        // The longer side decides, so a wide body gets as large a bubble as a tall one; 150 by 200
        // gives 200 / 230, about 0.87, which the body's scale then multiplies.
        enemy.m_Shield.LocalScale = Vector2.One * (Math.Max(local.X, local.Y) / 230f);
        enemy.m_ShieldAnim = TemplateKit.Animate(enemy.m_Shield, CharacterLooks.ShieldBubble(nameof(PlayerAudio.ShieldOn)));
        SoundKit.Voice(enemy.m_Shield);

        enemy.m_FxStuned = TemplateKit.Hidden(TemplateKit.Sprite("Stun", body, res.LoadSprite(Fx + "stun_ring"),
            new Vector2(0, -local.Y - 6), 6).SceneObject);
        TemplateKit.Animate(enemy.m_FxStuned, CharacterLooks.Pulse(0.6f, 1.1f));

        enemy.m_BleedAnimation = TemplateKit.Burst(TemplateKit.Sprite("Bleed", body, res.LoadSprite(Fx + "bleed_drop"),
            new Vector2(local.X * 0.15f, -local.Y * 0.55f), 7).SceneObject, 0.9f, 1f, 1.2f, new Vector2(0, 40), nameof(PlayerAudio.Bloodloss));
        enemy.m_CriticAnimation = TemplateKit.Burst(TemplateKit.Sprite("Critic", body, res.LoadSprite(Fx + "crit_star"),
            new Vector2(0, -local.Y * 0.6f), 8).SceneObject, 0.6f, 0.6f, 1.4f, Vector2.Zero, nameof(PlayerAudio.CriticalSound));

        // Placed under the graphics node, outside the body's scale, so these use the drawn height
        // h and the gap of 70 above the head is equal for small and large enemies.
        enemy.m_FloatTextPosition = TemplateKit.Node("FloatText", graphics, new Vector2(0, -h - 70));
        enemy.m_EffectPosition = TemplateKit.Node("EffectPosition", graphics, new Vector2(0, -h / 2));
        var smoke = TemplateKit.Sprite("DeathSmoke", graphics, res.LoadSprite(Fx + "smoke"), new Vector2(0, -h * 0.4f), 9);
        // The floor of 1 keeps the smoke from shrinking for bodies up to 140 wide; a body 280 wide
        // doubles it.
        smoke.SceneObject.LocalScale = Vector2.One * Math.Max(1f, w / 140f);
        enemy.m_DeathSprite = TemplateKit.Burst(smoke.SceneObject, 1f, 0.7f, 1.5f, new Vector2(0, -20));

        // With the canvas origin at the top of the head, the fixed offsets below stack upward
        // whatever the body's height: life at -14, damage at -38, dial and warning at -68,
        // priority marker at -106.
        var canvas = TemplateKit.WorldCanvas("Hud", graphics, new Vector2(0, -h), 30);
        TemplateKit.Image("LifeFrame", canvas, res.LoadSprite(Hud + "lifebar_frame"), new Vector2(0, -14), new Vector2(120, 24));
        var fill = TemplateKit.Image("LifeFill", canvas, res.LoadSprite(Hud + "lifebar_fill"), new Vector2(0, -14), new Vector2(112, 16));
        var bar = fill.SceneObject.AddComponent<Interfaces.LifeAnimation>();
        bar.m_LifeBar = fill;
        bar.m_Character = enemy;
        enemy.m_LifeBar = fill;
        enemy.m_UiLife = TemplateKit.Display(TemplateKit.Text("LifeText", canvas, "", new Vector2(0, -14), 16, new Vector2(108, 20)));
        TemplateKit.Image("SwordIcon", canvas, res.LoadSprite(Hud + "sword_icon"), new Vector2(-34, -38), new Vector2(22, 22));
        enemy.m_UiAttack = TemplateKit.Display(TemplateKit.Text("DamageText", canvas, "", new Vector2(10, -38), 16, new Vector2(70, 20),
            Rgba.Hex("#ffd9a0")));

        var dial = TemplateKit.Image("TurnDial", canvas, res.LoadSprite(Hud + "turn_dial"), new Vector2(-24, -68), new Vector2(40, 40));
        enemy.m_AnimChrono = TemplateKit.Animate(dial.SceneObject, CharacterLooks.TurnDial());
        dial.SceneObject.AddComponent<FeedBack.Animation.Animation>().m_Enemi = enemy;
        // Being a child of the dial and not of the canvas, the number needs no offset of its own
        // and follows the dial if that is moved.
        enemy.m_UiNbBeforeAttack = TemplateKit.Display(TemplateKit.Text("TurnText", dial.SceneObject, "", Vector2.Zero, 20, new Vector2(36, 28)));

        var warning = TemplateKit.Image("AttackWarning", canvas, res.LoadSprite(Hud + "warning"), new Vector2(24, -68), new Vector2(36, 36));
        TemplateKit.Animate(warning.SceneObject, CharacterLooks.AttackWarning());
        warning.SceneObject.AddComponent<OneShotEffect>();
        enemy.m_UISpriteAttack = TemplateKit.Hidden(warning.SceneObject);
        Intent(enemy, canvas, res);

        var prio = TemplateKit.Image("PriorityMarker", canvas, res.LoadSprite(Hud + "priority_marker"), new Vector2(0, -106), new Vector2(36, 36));
        enemy.m_FeedBackPrio = TemplateKit.Notice(prio.SceneObject, 1.6f);

        // The positive offset goes down from the head, onto the body: with h = 200 the icon sits
        // 60 below the canvas origin, 140 above the feet.
        var blind = TemplateKit.Image("BlindIcon", canvas, res.LoadSprite(Hud + "blind_icon"), new Vector2(0, h * 0.3f), new Vector2(36, 36));
        enemy.m_FxBlind = TemplateKit.Animate(blind.SceneObject, CharacterLooks.BlindIcon());
        SoundKit.Voice(blind.SceneObject);
    }

    /// <summary>The icon beside the warning that tells what the coming action is.</summary>
    private static void Intent(EnnemyClass enemy, SceneObject canvas, ResourceStore res)
    {
        var icon = TemplateKit.Image("Intent", canvas, res.LoadSprite(Hud + "sword_icon"), new Vector2(58, -68), new Vector2(30, 30));
        TemplateKit.Animate(icon.SceneObject, CharacterLooks.Pulse(0.8f, 1.12f));
        // The component sits on the canvas and only refers to the icon, so hiding the icon at the
        // end does not hide the object that holds the component.
        var intent = canvas.AddComponent<Interface.EnemyIntent>();
        intent.m_Enemy = enemy;
        intent.m_Icon = icon;
        intent.m_Attack = res.LoadSprite(Hud + "sword_icon");
        intent.m_Heal = res.LoadSprite(Hud + "heart_icon");
        intent.m_Shield = res.LoadSprite(Hud + "shield_icon");
        intent.m_Boost = res.LoadSprite(Fx + "sparkle");
        intent.m_Summon = res.LoadSprite(Fx + "summon");
        intent.m_Blind = res.LoadSprite(Hud + "blind_icon");
        TemplateKit.Hidden(icon.SceneObject);
    }
}
