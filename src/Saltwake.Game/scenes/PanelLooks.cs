using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The animations of the treasure and shop panels; their trigger names are the ones the logic sets.</summary>
internal static class PanelLooks
{
    public const float LeaveSeconds = 0.5f;

    /// <summary>
    /// Pops in when shown and bobs; each leave trigger sends it off along its direction, calling
    /// <paramref name="leaveEvent"/> as it goes and <paramref name="goneEvent"/> once it is gone.
    /// </summary>
    public static AnimatorController PopIn(string? leaveEvent, string? goneEvent, params (string Trigger, Vector2 Toward)[] leaves) =>
        PopIn(default, leaveEvent, goneEvent, leaves);

    /// <summary>The same, sounding <see cref="PanelSounds.Show"/> as it pops in and <see cref="PanelSounds.Leave"/> as it leaves.</summary>
    public static AnimatorController PopIn(PanelSounds sounds, string? leaveEvent, string? goneEvent, params (string Trigger, Vector2 Toward)[] leaves)
    {
        var states = new List<AnimState>
        {
            new("show", 0.3f)
            {
                Next = "idle",
                EnterEvent = sounds.Show,
                Motions = [new ScaleMotion(new Vector2(0.6f), new Vector2(1.08f), Vector2.One), new FadeMotion(0f, 1f, 1f)],
            },
            new("idle", 2.4f) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, -4), Vector2.Zero)] },
            new("gone", 0f) { EndEvent = goneEvent, Motions = [new FadeMotion(0f)] },
        };
        var transitions = new List<AnimTransition>();
        foreach (var (trigger, toward) in leaves)
        {
            var name = "leave_" + trigger;
            states.Add(new AnimState(name, LeaveSeconds)
            {
                Next = "gone",
                EnterEvent = sounds.Leave,
                EndEvent = leaveEvent,
                Motions =
                [
                    new MoveMotion(Vector2.Zero, toward),
                    new ScaleMotion(Vector2.One, new Vector2(1.1f), new Vector2(0.8f)),
                    new FadeMotion(1f, 1f, 0f),
                ],
            });
            transitions.Add(new AnimTransition("show", name, Trigger: trigger));
            transitions.Add(new AnimTransition("idle", name, Trigger: trigger));
        }

        return new AnimatorController("show", states, transitions);
    }

    /// <summary>
    /// The frame over the relic cards: hidden until a card is chosen ("choice1", "choice2"), it then sits on that
    /// card; a confirmation ("valid1", "valid2") flashes it there and calls the selection handler at the end.
    /// </summary>
    public static AnimatorController RelicSelector(float cardOffset)
    {
        // Rewound as the cards are dealt: their flip is heard then.
        var states = new List<AnimState> { new("none", 1f) { Loop = true, EnterEvent = nameof(PlayerAudio.Cardflip), Motions = [new FadeMotion(0f)] } };
        var transitions = new List<AnimTransition>();
        for (var card = 1; card <= 2; card++)
        {
            var n = card.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var at = new Vector2(card == 1 ? -cardOffset : cardOffset, 0);
            states.Add(new AnimState("select" + n, 1.2f)
            {
                Loop = true,
                Motions = [new MoveMotion(at), new ScaleMotion(Vector2.One, new Vector2(1.04f), Vector2.One)],
            });
            states.Add(new AnimState("valid" + n, 0.6f)
            {
                Next = "taken" + n,
                EnterEvent = nameof(PlayerAudio.Newcard),
                EndEvent = "EndSelectRelicCardAnimation",
                Motions =
                [
                    new MoveMotion(at),
                    new ScaleMotion(Vector2.One, new Vector2(1.15f), Vector2.One),
                    new TintMotion(Rgba.White, Rgba.Hex("#fff3a0"), Rgba.White),
                ],
            });
            states.Add(new AnimState("taken" + n, 1f) { Loop = true, Motions = [new MoveMotion(at)] });
            transitions.Add(new AnimTransition("*", "select" + n, Trigger: "choice" + n));
            transitions.Add(new AnimTransition("*", "valid" + n, Trigger: "valid" + n));
        }

        return new AnimatorController("none", states, transitions);
    }
}

/// <summary>The <see cref="PlayerAudio"/> handlers a panel calls as it pops in and as it leaves; null is silence.</summary>
internal readonly record struct PanelSounds(string? Show, string? Leave = null);
