/*
 * Builds the animation controllers that the event islands play, each from a starting state, a list
 * of states and a list of transitions. EventTemplates calls these methods and attaches the results
 * to nodes through TemplateKit.Animate. A one-shot state names its follower in Next, so a reaction
 * returns to rest without a second trigger. State and trigger names are plain strings that must
 * match between states, transitions and the code that fires them; a mismatch is not caught when
 * this code compiles.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The animations of the island events: the people, the question mark, the speech bubble, the chests.</summary>
internal static class EventLooks
{
    /// <summary>Breathes when idle; "hello" waves, "happy" jumps, "sad" droops, "rigole" shakes with laughter.</summary>
    public static AnimatorController Character() => new("idle",
        [
            new AnimState("idle", 1.6f) { Loop = true, Motions = [new ScaleMotion(Vector2.One, new Vector2(1.02f, 0.97f), Vector2.One)] },
            new AnimState("hello", 0.9f) { Next = "idle", Motions = [new RotateMotion(0f, -8f, 8f, -8f, 0f)] },
            new AnimState("happy", 0.8f)
            {
                Next = "idle",
                Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, -40), Vector2.Zero, new Vector2(0, -20), Vector2.Zero),
                    new ScaleMotion(Vector2.One, new Vector2(0.9f, 1.1f), new Vector2(1.1f, 0.9f), Vector2.One)],
            },
            new AnimState("sad", 1.2f)
            {
                Next = "idle",
                Motions = [new ScaleMotion(Vector2.One, new Vector2(1.06f, 0.88f), new Vector2(1.06f, 0.88f), Vector2.One),
                    new TintMotion(Rgba.White, new Rgba(190, 200, 230), Rgba.White)],
            },
            new AnimState("rigole", 1.5f)
            {
                Next = "idle",
                Motions = [new ShakeMotion(6f, 7f), new MoveMotion(Vector2.Zero, new Vector2(0, -12), Vector2.Zero, new Vector2(0, -12), Vector2.Zero)],
            },
        ],
        [
            new AnimTransition("*", "hello", Trigger: "hello"),
            new AnimTransition("*", "happy", Trigger: "happy"),
            new AnimTransition("*", "sad", Trigger: "sad"),
            new AnimTransition("*", "rigole", Trigger: "rigole"),
        ]);

    /// <summary>
    /// Both motions start and end on the same value, offset zero and angle -6, so the loop closes
    /// without a jump. The empty transition list means no trigger can take it out of "bob".
    /// </summary>
    public static AnimatorController Question() => new("bob",
        [new AnimState("bob", 1.1f) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, -12), Vector2.Zero), new RotateMotion(-6f, 6f, -6f)] }],
        []);

    /// <summary>The speech bubble pops each time "next" brings a new line.</summary>
    public static AnimatorController Bubble() => new("pop",
        [
            new AnimState("pop", 0.3f) { Next = "still", Motions = [new ScaleMotion(new Vector2(0.6f, 0.6f), new Vector2(1.08f, 1.08f), Vector2.One)] },
            new AnimState("still", 0f),
        ],
        [new AnimTransition("*", "pop", Trigger: "next")]);

    /// <summary>
    /// The transition starts from "closed" and not from "*", so firing "open" again while the chest
    /// is opening or already opened matches nothing and cannot replay it. After 0.5 seconds Next
    /// leads to "opened", which keeps showing the open sprite.
    /// </summary>
    public static AnimatorController Chest(Sprite closed, Sprite open) => new("closed",
        [
            new AnimState("closed", 1.4f) { Loop = true, Motions = [new FramesMotion(closed), new RotateMotion(0f, -3f, 0f, 3f, 0f)] },
            new AnimState("open", 0.5f)
            {
                Next = "opened",
                Motions = [new FramesMotion(closed, open, open), new ScaleMotion(Vector2.One, new Vector2(1.15f, 0.85f), Vector2.One)],
            },
            new AnimState("opened", 1f) { Loop = true, Motions = [new FramesMotion(open)] },
        ],
        [new AnimTransition("closed", "open", Trigger: "open")]);
}
