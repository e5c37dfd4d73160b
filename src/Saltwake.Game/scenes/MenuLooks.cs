using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The animations of the menus' panels, on real time so that they also play while the game is paused.</summary>
public static class MenuLooks
{
    public const string Closed = "closed";
    public const float OpenSeconds = 0.28f;
    public const float CloseSeconds = 0.2f;

    /// <summary>A panel that pops open on "on" and shrinks away on "off"; it starts closed unless told otherwise.</summary>
    public static AnimatorController PopPanel(bool startOpen = false) => new(startOpen ? "opening" : Closed,
        [
            new AnimState(Closed, 0f) { Motions = [new FadeMotion(0f), new ScaleMotion(new Vector2(0.85f))] },
            new AnimState("opening", OpenSeconds)
            {
                Next = "open",
                Motions = [new ScaleMotion(new Vector2(0.7f), new Vector2(1.06f), Vector2.One), new FadeMotion(0f, 1f, 1f)],
            },
            new AnimState("open", 0f),
            new AnimState("closing", CloseSeconds)
            {
                Next = Closed,
                Motions = [new ScaleMotion(Vector2.One, new Vector2(0.8f)), new FadeMotion(1f, 0f)],
            },
        ],
        [new AnimTransition(Closed, "opening", Trigger: "on"), new AnimTransition("open", "closing", Trigger: "off"),
            new AnimTransition("opening", "closing", Trigger: "off")]);

    /// <summary>The focus ring's slow pulse.</summary>
    public static AnimatorController FocusPulse() => new("pulse",
        [
            new AnimState("pulse", 1.1f)
            {
                Loop = true,
                Motions = [new FadeMotion(1f, 0.55f, 1f), new ScaleMotion(Vector2.One, new Vector2(1.04f), Vector2.One)],
            },
        ],
        []);

    /// <summary>
    /// The loading screen: hidden, then on "loading" it fades in and calls <paramref name="endEvent"/> once it
    /// covers the screen; it stays up, its wheel turning, until the next scene replaces it.
    /// </summary>
    public static AnimatorController Loading(string endEvent) => new(Closed,
        [
            new AnimState(Closed, 0f) { Motions = [new FadeMotion(0f)] },
            new AnimState("loading", 0.8f) { Next = "wait", EndEvent = endEvent, Motions = [new FadeMotion(0f, 1f)] },
            new AnimState("wait", 1f) { Loop = true },
        ],
        [new AnimTransition(Closed, "loading", Trigger: "loading")]);

    public static AnimatorController Spin(float seconds) => new("spin",
        [new AnimState("spin", seconds) { Loop = true, Motions = [new RotateMotion(0f, 360f)] }],
        []);

    public static AnimatorController Bob(float seconds, float height) => new("bob",
        [new AnimState("bob", seconds) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, height), Vector2.Zero)] }],
        []);
}
