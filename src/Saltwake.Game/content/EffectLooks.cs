using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Animator recipes of the HUD pieces and the screen effects.</summary>
public static class EffectLooks
{
    /// <summary>A gem icon: lit while the boolean "gem" is true.</summary>
    public static AnimatorController Gem(Sprite? empty, Sprite? full) => new("off",
        [
            new AnimState("off", 1f) { Loop = true, Motions = Frames(empty) },
            new AnimState("on", 0.3f)
            {
                Next = "lit",
                Motions = [.. Frames(full), new ScaleMotion(new Vector2(1.4f, 1.4f), Vector2.One)],
            },
            new AnimState("lit", 1f) { Loop = true, Motions = Frames(full) },
        ],
        [
            new AnimTransition("off", "on", Bool: "gem"),
            new AnimTransition("on", "off", Bool: "gem", BoolValue: false),
            new AnimTransition("lit", "off", Bool: "gem", BoolValue: false),
        ]);

    /// <summary>A short pop whenever the trigger is set (gold counter, luck gauge, step marker).</summary>
    public static AnimatorController Flash(string trigger) => new("still",
        [
            new AnimState("still", 1f) { Loop = true },
            new AnimState("flash", 0.35f)
            {
                Next = "still",
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.18f, 1.18f), Vector2.One), new TintMotion(Rgba.White, Rgba.Hex("#fff2a8"), Rgba.White)],
            },
        ],
        [new AnimTransition("*", "flash", trigger)]);

    /// <summary>A floating combat text: invisible until "pop", then it rises and fades.</summary>
    public static AnimatorController FloatingText() => new("hidden",
        [
            new AnimState("hidden", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("pop", 0.9f)
            {
                Next = "hidden",
                Motions =
                [
                    new MoveMotion(Vector2.Zero, new Vector2(0, -40), new Vector2(0, -70)),
                    new ScaleMotion(new Vector2(1.5f, 1.5f), Vector2.One, Vector2.One),
                    new FadeMotion(1f, 1f, 0f),
                ],
            },
        ],
        [new AnimTransition("*", "pop", "pop")]);

    /// <summary>The full-screen fade: "fadeIn" darkens, "fadeOut" clears.</summary>
    public static AnimatorController ScreenFade() => Cover("fadeIn", "fadeOut", 0.5f, 1f);

    /// <summary>The blindness overlay: "blind" shows it, "unblind" hides it.</summary>
    public static AnimatorController BlindOverlay() => Cover("blind", "unblind", 0.4f, 0.85f);

    /// <summary>A message that pops in, stays a moment, fades out and tells its object it is done.</summary>
    public static AnimatorController Message(float seconds) => new("show",
        [
            new AnimState("show", seconds)
            {
                EndEvent = nameof(OneShotEffect.EffectEnded),
                Motions = [new ScaleMotion(new Vector2(0.8f, 0.8f), Vector2.One, Vector2.One, Vector2.One), new FadeMotion(1f, 1f, 1f, 0f)],
            },
        ],
        []);

    private static AnimatorController Cover(string show, string hide, float seconds, float opacity) => new("clear",
        [
            new AnimState("clear", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("covering", seconds) { Next = "covered", Motions = [new FadeMotion(0f, opacity)] },
            new AnimState("covered", 1f) { Loop = true, Motions = [new FadeMotion(opacity)] },
            new AnimState("clearing", seconds) { Next = "clear", Motions = [new FadeMotion(opacity, 0f)] },
        ],
        [new AnimTransition("*", "covering", show), new AnimTransition("*", "clearing", hide)]);

    private static Motion[] Frames(Sprite? sprite) => sprite is null ? [] : [new FramesMotion(sprite)];
}
