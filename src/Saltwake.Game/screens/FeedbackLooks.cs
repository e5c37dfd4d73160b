using System.Numerics;
using Saltwake.Engine;

/// <summary>
/// The animator controllers of the HUD and feedback pieces, with the trigger and boolean names their code fires,
/// so every scene builds them the same way.
/// </summary>
public static class FeedbackLooks
{
    public const string PopTrigger = "pop";
    public const string GemBool = "gem";
    public const string FadeInTrigger = "fadeIn";
    public const string FadeOutTrigger = "fadeOut";
    public const string BlindTrigger = "blind";
    public const string UnblindTrigger = "unblind";
    public const string NextStepTrigger = "nextStep";
    public const string FlashTrigger = "flash";
    public const string ChangeValueTrigger = "changeValue";

    public const string GemFullSprite = "Graphics/UI/Hud/gem_full";
    public const string GemEmptySprite = "Graphics/UI/Hud/gem_empty";

    /// <summary>Rise of a floating text, in canvas pixels (y grows downward).</summary>
    public const float FloatingRise = 60f;

    public const float FloatingSeconds = 0.9f;

    public const float FadeSeconds = 0.5f;

    private static readonly Rgba s_Gold = Rgba.Hex("#ffd24a");

    /// <summary>A floating combat text: hidden until "pop", then a small pop, a rise and a fade; "pop" again restarts it.</summary>
    public static AnimatorController FloatingText() => new("hidden",
        [
            new AnimState("hidden", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("pop", FloatingSeconds)
            {
                Next = "hidden",
                Motions =
                [
                    new MoveMotion(Vector2.Zero, new Vector2(0, -FloatingRise / 2f), new Vector2(0, -FloatingRise)),
                    new FadeMotion(1f, 1f, 1f, 0f),
                    new ScaleMotion(new Vector2(0.6f), new Vector2(1.2f), Vector2.One, Vector2.One),
                ],
            },
        ],
        [new AnimTransition("*", "pop", Trigger: PopTrigger)]);

    /// <summary>A gem icon: unlit while "gem" is false; lit with a small pop when it turns true.</summary>
    public static AnimatorController Gem(ResourceStore resources)
    {
        var full = resources.Sprite(GemFullSprite);
        var empty = resources.Sprite(GemEmptySprite);
        return new AnimatorController("empty",
            [
                new AnimState("empty", 1f) { Loop = true, Motions = [new FramesMotion(empty)] },
                new AnimState("light", 0.25f)
                {
                    Next = "lit",
                    Motions = [new FramesMotion(full), new ScaleMotion(Vector2.One, new Vector2(1.35f), Vector2.One)],
                },
                new AnimState("lit", 1f) { Loop = true, Motions = [new FramesMotion(full)] },
            ],
            [
                new AnimTransition("empty", "light", Bool: GemBool, BoolValue: true),
                new AnimTransition("light", "empty", Bool: GemBool, BoolValue: false),
                new AnimTransition("lit", "empty", Bool: GemBool, BoolValue: false),
            ]);
    }

    /// <summary>
    /// The full-screen fade: "fadeIn" darkens (alpha 0 to 1) and holds, "fadeOut" clears (1 to 0). A trigger that
    /// asks for the state already reached is absorbed, so it cannot fire later by surprise. The overlay's image
    /// should not catch the pointer.
    /// </summary>
    public static AnimatorController FadeOverlay() => new("clear",
        [
            new AnimState("clear", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("darken", FadeSeconds) { Next = "dark", Motions = [new FadeMotion(0f, 1f)] },
            new AnimState("dark", 1f) { Loop = true, Motions = [new FadeMotion(1f)] },
            new AnimState("lighten", FadeSeconds) { Next = "clear", Motions = [new FadeMotion(1f, 0f)] },
        ],
        [
            new AnimTransition("clear", "darken", Trigger: FadeInTrigger),
            new AnimTransition("lighten", "darken", Trigger: FadeInTrigger),
            new AnimTransition("dark", "dark", Trigger: FadeInTrigger),
            new AnimTransition("darken", "lighten", Trigger: FadeOutTrigger),
            new AnimTransition("dark", "lighten", Trigger: FadeOutTrigger),
            new AnimTransition("clear", "clear", Trigger: FadeOutTrigger),
        ]);

    /// <summary>The blindness overlay: "blind" clouds the screen and keeps it clouded; "unblind" clears it.</summary>
    public static AnimatorController Blindness() => new("clear",
        [
            new AnimState("clear", 1f) { Loop = true, Motions = [new FadeMotion(0f)] },
            new AnimState("cloud", 0.4f) { Next = "blinded", EnterEvent = nameof(PlayerAudio.Aveugle), Motions = [new FadeMotion(0f, 1f)] },
            new AnimState("blinded", 2f) { Loop = true, Motions = [new FadeMotion(1f, 0.85f, 1f)] },
            new AnimState("uncloud", FadeSeconds) { Next = "clear", Motions = [new FadeMotion(1f, 0f)] },
        ],
        [
            new AnimTransition("*", "cloud", Trigger: BlindTrigger),
            new AnimTransition("*", "uncloud", Trigger: UnblindTrigger),
        ]);

    /// <summary>The island's step indicator: a gold pulse each time the player moves on.</summary>
    public static AnimatorController StepIndicator() => Pulse(NextStepTrigger, 0.5f, 1.3f, s_Gold);

    /// <summary>The level and luck display: a bright flash when they are refreshed.</summary>
    public static AnimatorController LuckFlash() => Pulse(FlashTrigger, 0.45f, 1.15f, Rgba.Hex("#fff3a0"));

    /// <summary>The gold counter: a short swell when gold comes or goes.</summary>
    public static AnimatorController GoldPulse() => Pulse(ChangeValueTrigger, 0.35f, 1.25f, s_Gold);

    private static AnimatorController Pulse(string trigger, float seconds, float swell, Rgba tint) => new("idle",
        [
            new AnimState("idle", 1f) { Loop = true },
            new AnimState("pulse", seconds)
            {
                Next = "idle",
                Motions =
                [
                    new ScaleMotion(Vector2.One, new Vector2(swell), Vector2.One),
                    new TintMotion(Rgba.White, tint, Rgba.White),
                ],
            },
        ],
        [new AnimTransition("*", "pulse", Trigger: trigger)]);
}
