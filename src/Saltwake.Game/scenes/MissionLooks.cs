using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Animator recipes of the mission screen.</summary>
internal static class MissionLooks
{
    /// <summary>A note that is not pinned yet is unseen; "start" pins it: it drops in, settles with a small bounce.</summary>
    public static AnimatorController Row() => new("hidden",
        [
            new AnimState("hidden", 0.1f) { Motions = [new FadeMotion(0f)] },
            new AnimState("pin", 0.35f)
            {
                Next = "shown",
                Motions =
                [
                    new FadeMotion(0f, 1f, 1f),
                    new MoveMotion(new Vector2(0, -36), new Vector2(0, 4), Vector2.Zero),
                    new RotateMotion(-2.5f, 1f, 0f),
                ],
            },
            new AnimState("shown", 0.1f),
        ],
        [new AnimTransition("*", "pin", Trigger: MissionUI.StartTrigger)]);

    /// <summary>The leave button pops up once the notes are pinned.</summary>
    public static AnimatorController Arrive() => new("pop",
        [
            new AnimState("pop", 0.3f) { Next = "still", Motions = [new ScaleMotion(new Vector2(0.6f, 0.6f), new Vector2(1.08f, 1.08f), Vector2.One)] },
            new AnimState("still", 0.1f),
        ],
        []);

    /// <summary>The pending rewards' strip swells once when a claim joins it.</summary>
    public static AnimatorController Pulse() => new("still",
        [
            new AnimState("still", 0.1f),
            new AnimState("swell", 0.4f) { Next = "still", Motions = [new ScaleMotion(Vector2.One, new Vector2(1.08f, 1.08f), Vector2.One)] },
        ],
        [new AnimTransition("*", "swell", Trigger: PendingRewardsText.ChangedTrigger)]);

    /// <summary>A reward waiting to be claimed breathes, so it is not missed.</summary>
    public static AnimatorController Glow() => new("glow",
        [new AnimState("glow", 1.2f) { Loop = true, Motions = [new ScaleMotion(Vector2.One, new Vector2(1.06f, 1.06f), Vector2.One)] }],
        []);
}
