/*
 * Builds the animator controllers for fighters, the parrot and the markers shown around them, as
 * states with timed motions and the transitions between them. CharacterPoses supplies the sprites;
 * Frames drops missing ones and With joins the picture motion to the movement, scale and tint
 * motions of a state. Game code drives the result by name: SkillManager sets triggers such as
 * "attack", "touched", "Heal" and "Invoke", so those texts must match the transitions here
 * exactly. Sounds and follow-up calls are attached to states as handler names taken with nameof.
 * Nothing here changes after creation, and each call builds a new controller.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The pose sprites of one character; a pose whose sprite is missing keeps the current picture.</summary>
public sealed record CharacterPoses(Sprite? Idle, Sprite? Attack, Sprite? Touched, Sprite? Dead, Sprite? IdleAlt = null)
{
    /// <summary>The poses "name_idle", "name_attack", "name_touched", "name_dead" of a sprite folder.</summary>
    public static CharacterPoses Load(ResourceStore resources, string folder, string name, string? idle = null) => new(
        resources.LoadSprite($"{folder}/{idle ?? name + "_idle"}"),
        resources.LoadSprite($"{folder}/{name}_attack"),
        resources.LoadSprite($"{folder}/{name}_touched"),
        resources.LoadSprite($"{folder}/{name}_dead"));
}

/// <summary>Animator recipes of the characters and of the markers they carry.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Shared by the recoil of enemies and captain and by the alert of the attack warning.
    /// </summary>
    private static readonly Rgba HitFlash = Rgba.Hex("#ff7a6a");
    /// <summary>
    /// Used for an enemy's heal and for the captain's potion, so both read as healing.
    /// </summary>
    private static readonly Rgba HealGlow = Rgba.Hex("#8dffa0");
    private static readonly Rgba SummonGlow = Rgba.Hex("#c9a0ff");

    /// <summary>
    /// An enemy's body: bobbing idle, lunge, recoil, heal and summon pops, and a death that holds; a body that
    /// stays after death (the last boss) sinks to a pale slump instead of fading out. The lunge and the death call
    /// the enemy's own sounds (<see cref="PlayerAudio"/> handler names).
    /// </summary>
    public static AnimatorController EnemyBody(CharacterPoses poses, bool bodyStays = false, string attackSound = nameof(PlayerAudio.Attack),
        string deathSound = nameof(PlayerAudio.HumanDeath))
    {
        // Missing sprites fall back rather than fail: attack, touched and invoke use the idle
        // sprite, and dead tries touched before idle. The lunge goes to negative x and the recoil
        // to positive x, the reverse of the captain's, because the two sides face each other. A
        // state with Next returns there when its time is up; "dead" has neither Next nor Loop, so
        // it stays on its last values.
        AnimState[] states =
        [
            new("idle", 1.8f)
            {
                // Both motions begin and end at rest, so the loop restarts without a jump.
                Loop = true,
                Motions = With(Frames(poses.Idle),
                    new ScaleMotion(Vector2.One, new Vector2(1.02f, 0.97f), Vector2.One),
                    new MoveMotion(Vector2.Zero, new Vector2(0, -3), Vector2.Zero)),
            },
            new("attack", 0.55f)
            {
                Next = "idle",
                EnterEvent = attackSound,
                Motions = With(Frames(poses.Attack ?? poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(-46, -6), Vector2.Zero),
                    new ScaleMotion(Vector2.One, new Vector2(1.08f, 0.94f), Vector2.One)),
            },
            new("touched", 0.4f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.Hitted),
                Motions = With(Frames(poses.Touched ?? poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(16, 0), Vector2.Zero),
                    new TintMotion(HitFlash, Rgba.White)),
            },
            new("heal", 0.6f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.Heal),
                Motions = With(Frames(poses.Idle),
                    new ScaleMotion(Vector2.One, new Vector2(1.08f, 1.08f), Vector2.One),
                    new TintMotion(Rgba.White, HealGlow, Rgba.White)),
            },
            new("invoke", 0.7f)
            {
                Next = "idle",
                Motions = With(Frames(poses.Attack ?? poses.Idle),
                    new ScaleMotion(Vector2.One, new Vector2(0.94f, 1.1f), Vector2.One),
                    new TintMotion(Rgba.White, SummonGlow, Rgba.White)),
            },
            new("dead", 0.9f)
            {
                EnterEvent = deathSound,
                Motions = With(Frames(poses.Dead ?? poses.Touched ?? poses.Idle),
                    new ScaleMotion(Vector2.One, new Vector2(1.1f, 0.8f)),
                    new FadeMotion(1f, 1f, bodyStays ? 0.6f : 0f)),
            },
        ];
        // States that can be interrupted. "dead" is left out on purpose of the loop below: with no
        // transition leaving it, a late hit or heal trigger cannot bring the body back up. A new
        // living state must be added here, or it will ignore the triggers, death included.
        string[] alive = ["idle", "attack", "touched", "heal", "invoke"];
        var transitions = new List<AnimTransition>();
        foreach (var from in alive)
        {
            // The arguments are the source state, the target state and the trigger name. Five
            // sources with five triggers each give 25 transitions, and a state is also linked to
            // itself, so a second hit during a recoil has a transition too.
            transitions.Add(new AnimTransition(from, "dead", "dead"));
            transitions.Add(new AnimTransition(from, "touched", "touched"));
            transitions.Add(new AnimTransition(from, "attack", "attack"));
            // The state is "heal" but the trigger is "Heal", with a capital, as SkillManager sends
            // it; "Invoke" below differs from its state in the same way.
            transitions.Add(new AnimTransition(from, "heal", "Heal"));
            transitions.Add(new AnimTransition(from, "invoke", "Invoke"));
        }

        return new AnimatorController("idle", states, transitions);
    }

    /// <summary>The captain: breathing idle, strikes, hit recoil, power-ups, a walk and a death that holds.</summary>
    public static AnimatorController Player(CharacterPoses poses)
    {
        // The strikes go to positive x and the recoil to negative x, opposite to EnemyBody.
        // "slash" is the heavier strike: it reaches 90 instead of 60, tilts and grows, and lasts
        // 0.7 seconds instead of 0.45. "walk" loops and has no Next, so it goes on until a
        // transition ends it. "death" has neither, so the body holds its pose under a grey tint
        // and, unlike most enemies, does not fade.
        AnimState[] states =
        [
            new("idle", 1.6f)
            {
                // Passes two sprites, so the idle alternates between them; Load leaves IdleAlt
                // empty, and then Frames keeps just the first.
                Loop = true,
                Motions = With(Frames(poses.Idle, poses.IdleAlt),
                    new ScaleMotion(Vector2.One, new Vector2(1.02f, 0.98f), Vector2.One)),
            },
            new("attack", 0.45f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.Attack),
                Motions = With(Frames(poses.Attack ?? poses.Idle), new MoveMotion(Vector2.Zero, new Vector2(60, 0), Vector2.Zero)),
            },
            new("slash", 0.7f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.Attack),
                Motions = With(Frames(poses.Attack ?? poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(90, -24), Vector2.Zero),
                    new RotateMotion(0f, -12f, 0f),
                    new ScaleMotion(Vector2.One, new Vector2(1.12f, 1.12f), Vector2.One)),
            },
            new("touched", 0.4f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.Hitted),
                Motions = With(Frames(poses.Touched ?? poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(-18, 0), Vector2.Zero),
                    new TintMotion(HitFlash, Rgba.White)),
            },
            Glow("powerup", poses.Idle, Rgba.Hex("#ffd24a"), nameof(PlayerAudio.Addgem)),
            Glow("potion", poses.Idle, HealGlow, nameof(PlayerAudio.Healhero), nameof(PlayerAudio.Verrecasse)),
            Glow("shield", poses.Idle, Rgba.Hex("#8fd3ff"), nameof(PlayerAudio.ShieldOn)),
            new("walk", 0.5f)
            {
                Loop = true,
                EnterEvent = nameof(PlayerAudio.Footsteps),
                Motions = With(Frames(poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(0, -8), Vector2.Zero),
                    new RotateMotion(-3f, 3f, -3f)),
            },
            new("cheer", 0.8f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.LevelComplete),
                Motions = With(Frames(poses.Attack ?? poses.Idle),
                    new MoveMotion(Vector2.Zero, new Vector2(0, -40), Vector2.Zero, new Vector2(0, -16), Vector2.Zero),
                    new ScaleMotion(Vector2.One, new Vector2(0.96f, 1.06f), new Vector2(1.06f, 0.95f), Vector2.One)),
            },
            new("death", 1.2f)
            {
                EnterEvent = nameof(PlayerAudio.Death),
                Motions = With(Frames(poses.Dead ?? poses.Touched ?? poses.Idle), new TintMotion(Rgba.White, Rgba.Hex("#b0b0c0"))),
            },
        ];
        // The states that death and the other triggers can interrupt. "death" is absent, so
        // nothing leads out of it. The list is separate from the states above and has to be
        // extended along with them.
        string[] living = ["idle", "attack", "slash", "touched", "powerup", "potion", "shield", "walk", "cheer"];
        var transitions = new List<AnimTransition>();
        foreach (var from in living)
        {
            transitions.Add(new AnimTransition(from, "death", "death"));
            // Here each trigger has the same name as its state, so one text serves as both. "walk"
            // is missing because a switch controls it instead of a trigger.
            foreach (var trigger in (string[])["attack", "slash", "touched", "powerup", "potion", "shield", "cheer"])
            {
                transitions.Add(new AnimTransition(from, trigger, trigger));
            }

            // Walking depends on a switch that stays on, unlike a trigger, so the captain walks
            // for as long as "walk" is true.
            transitions.Add(new AnimTransition(from, "walk", Bool: "walk"));
        }

        // The way back to rest once the switch is turned off; "walk" loops without a Next and
        // would otherwise continue until another trigger came.
        transitions.Add(new AnimTransition("walk", "idle", Bool: "walk", BoolValue: false));
        return new AnimatorController("idle", states, transitions);
    }

    /// <summary>The parrot: hovering idle, and on "attack" a flapping dive toward the enemies, a squawk as it strikes, and back.</summary>
    public static AnimatorController Parrot(Sprite? idle, Sprite? fly, Sprite? strike) => new("idle",
        [
            new AnimState("idle", 0.8f)
            {
                // The hover returns to its start, but the dive is split over two states that must
                // agree: "attack" ends at (420, 90), and "strike" begins there and flies back to
                // zero. Changing one offset alone would make the bird jump between them. "strike"
                // is reached only through Next, so the squawk comes at the end of the dive. The
                // transition from "*" applies whatever the current state.
                Loop = true,
                Motions = With(Frames(idle, fly), new MoveMotion(Vector2.Zero, new Vector2(0, -10), Vector2.Zero)),
            },
            new AnimState("attack", 0.4f)
            {
                Next = "strike",
                EnterEvent = nameof(PlayerAudio.ParrotFly),
                Motions = With(Frames(fly ?? idle, strike ?? idle), new MoveMotion(Vector2.Zero, new Vector2(420, 90))),
            },
            new AnimState("strike", 0.4f)
            {
                Next = "idle",
                EnterEvent = nameof(PlayerAudio.ParrotAttack),
                Motions = With(Frames(strike ?? idle), new MoveMotion(new Vector2(420, 90), Vector2.Zero)),
            },
        ],
        [new AnimTransition("*", "attack", "attack")]);

    /// <summary>The turn dial: a tick on "Chrono".</summary>
    public static AnimatorController TurnDial() => new("still",
        [
            new AnimState("still", 1f) { Loop = true },
            new AnimState("tick", 0.4f)
            {
                Next = "still",
                // The number turns as the dial does.
                EndEvent = nameof(FeedBack.Animation.Animation.UpdateUIChrono),
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.25f, 1.25f), Vector2.One), new RotateMotion(0f, 20f, 0f)],
            },
        ],
        [new AnimTransition("*", "tick", "Chrono")]);

    /// <summary>The attack warning: a pulse while shown, an alert on "Done", gone on "Dead".</summary>
    public static AnimatorController AttackWarning() => new("pulse",
        [
            new AnimState("pulse", 0.8f) { Loop = true, Motions = [new ScaleMotion(Vector2.One, new Vector2(1.12f, 1.12f), Vector2.One)] },
            new AnimState("alert", 0.9f)
            {
                Next = "pulse",
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.5f, 1.5f), Vector2.One), new TintMotion(Rgba.White, HitFlash, Rgba.White)],
            },
            new AnimState("gone", 0.3f) { Motions = [new FadeMotion(1f, 0f)] },
        ],
        [new AnimTransition("*", "alert", "Done"), new AnimTransition("*", "gone", "Dead")]);

    /// <summary>
    /// A shield bubble: a slow shimmer while up (sounding <paramref name="raiseSound"/> as it comes up), a burst that
    /// shatters on "block" and settles back before it is shown again.
    /// </summary>
    public static AnimatorController ShieldBubble(string? raiseSound = null) => new("up",
        [
            new AnimState("up", 1.4f)
            {
                // The glimmer runs from 0.85 to 1 and back, so the loop has no visible seam.
                // raiseSound is tied to entering this state, which is also where "burst" leads;
                // null leaves it silent. The burst's opacity reaches zero at its third key and
                // stays there for the last two, so the bubble is already invisible before it
                // returns to this state.
                Loop = true,
                EnterEvent = raiseSound,
                Motions = [new FadeMotion(0.85f, 1f, 0.85f), new ScaleMotion(Vector2.One, new Vector2(1.03f, 1.03f), Vector2.One)],
            },
            new AnimState("burst", 1.2f)
            {
                Next = "up",
                EnterEvent = nameof(PlayerAudio.ShieldOFF),
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.35f, 1.35f)), new FadeMotion(1f, 0.2f, 0f, 0f, 0f)],
            },
        ],
        [new AnimTransition("*", "burst", "block")]);

    /// <summary>The blindfold icon: hidden until "blind", hidden again on "unblind".</summary>
    public static AnimatorController BlindIcon() => new("hidden",
        [
            new AnimState("hidden", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("blind", 1f)
            {
                Loop = true,
                EnterEvent = nameof(PlayerAudio.Aveugle),
                Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, -4), Vector2.Zero)],
            },
        ],
        [new AnimTransition("*", "blind", "blind"), new AnimTransition("*", "hidden", "unblind")]);

    /// <summary>A marker that spins while shown (stun ring, boost aura).</summary>
    public static AnimatorController Spin(float seconds) => new("spin",
        [new AnimState("spin", seconds) { Loop = true, Motions = [new RotateMotion(0f, 360f)] }],
        []);

    /// <summary>A marker that breathes while shown.</summary>
    public static AnimatorController Pulse(float seconds, float scale) => new("pulse",
        [new AnimState("pulse", seconds) { Loop = true, Motions = [new ScaleMotion(Vector2.One, new Vector2(scale, scale), Vector2.One)] }],
        []);

    /// <summary>A one-shot burst that ends invisible and tells its object it is done; it may sound as it starts.</summary>
    public static AnimatorController Burst(float seconds, float fromScale, float toScale, Vector2 drift, string? sound = null) => new("burst",
        [
            new AnimState("burst", seconds)
            {
                // There is no Next and no Loop: the burst plays once and ends at zero opacity. It
                // stays opaque up to the middle key and then fades, while it scales and drifts the
                // whole time. The end event names the handler of OneShotEffect, so the object that
                // carries this animator needs that component to learn that the effect is over.
                // Without a sound it starts silently.
                EnterEvent = sound,
                EndEvent = nameof(OneShotEffect.EffectEnded),
                Motions =
                [
                    new ScaleMotion(new Vector2(fromScale, fromScale), new Vector2(toScale, toScale)),
                    new FadeMotion(1f, 1f, 0f),
                    new MoveMotion(Vector2.Zero, drift),
                ],
            },
        ],
        []);

    /// <summary>
    /// One-shot glow on the idle sprite: it swells by a tenth, takes the colour halfway and is back
    /// to normal at the end, so the return to idle shows no break. sound plays on entry and
    /// endSound when the state ends; the potion uses both, the power-up and the shield just the
    /// first.
    /// </summary>
    private static AnimState Glow(string name, Sprite? idle, Rgba color, string? sound = null, string? endSound = null) => new(name, 0.6f)
    {
        Next = "idle",
        EnterEvent = sound,
        EndEvent = endSound,
        Motions = With(Frames(idle),
            new ScaleMotion(Vector2.One, new Vector2(1.1f, 1.1f), Vector2.One),
            new TintMotion(Rgba.White, color, Rgba.White)),
    };

    /// <summary>
    /// Null tells With to leave the picture motion out, so the state keeps whatever picture is
    /// showing while its other motions still run.
    /// </summary>
    private static FramesMotion? Frames(params Sprite?[] sprites)
    {
        // A single missing sprite arrives as an array holding one null, so it has to be filtered
        // out rather than tested as a missing array. The order of the remaining sprites is kept:
        // of idle and fly with idle missing, fly alone is left.
        var present = sprites.Where(s => s is not null).Select(s => s!).ToArray();
        return present.Length == 0 ? null : new FramesMotion(present);
    }

    /// <summary>
    /// Lets the state tables treat a missing sprite as the normal case. The picture motion goes
    /// first when there is one; otherwise the other motions are returned unchanged, so the result
    /// is never null.
    /// </summary>
    private static Motion[] With(Motion? first, params Motion[] rest) => first is null ? rest : [first, .. rest];
}
