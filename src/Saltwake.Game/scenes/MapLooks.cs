using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The chart's animations. The ship waits off an island ("ready"), sails in to land ("land", then "at"), and after a
/// boss sails on to the next island ("travel"). Triggers "0" to "4" place it, "suivant" moves it one leg on.
/// </summary>
internal static class MapLooks
{
    public const int Stages = 4;
    private const float SailSeconds = 2.6f;
    private const float BobSeconds = 1.8f;

    /// <summary>Where the ship waits off each stage's island, and where it lands.</summary>
    public static readonly Vector2[] Ready = [new(450, 625), new(400, 385), new(690, 385), new(935, 405)];
    public static readonly Vector2[] Dock = [new(345, 565), new(700, 300), new(665, 480), new(905, 285)];

    public static AnimatorController Ship()
    {
        var states = new List<AnimState>();
        // The placing triggers come first, so that one set while the chart was hidden wins over a pending "suivant".
        var transitions = new List<AnimTransition>
        {
            new("*", Name("ready", 0), Trigger: "0"),
        };
        var moves = new List<AnimTransition>();
        for (var k = 0; k < Stages; k++)
        {
            states.Add(Idle(Name("ready", k), Ready[k], k));
            states.Add(Idle(Name("at", k), Dock[k], k));
            states.Add(Sail(Name("land", k), Name("at", k), Ready[k], Vector2.Lerp(Ready[k], Dock[k], 0.5f) + new Vector2(0, -12), Dock[k]));
            transitions.Add(new("*", Name("at", k), Trigger: (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            moves.Add(new(Name("ready", k), Name("land", k), Trigger: CarteManager.NextTrigger));
            if (k > 0)
            {
                // The next stage's weather sets in as the ship sails off towards it.
                states.Add(Sail(Name("travel", k), Name("ready", k), Dock[k - 1], Vector2.Lerp(Dock[k - 1], Ready[k], 0.5f) + new Vector2(0, 18), Ready[k],
                    Name("Weather", k)));
                moves.Add(new(Name("at", k - 1), Name("travel", k), Trigger: CarteManager.NextTrigger));
            }
        }

        return new AnimatorController(Name("ready", 0), states, [.. transitions, .. moves]);
    }

    /// <summary>The flag over the island to sail to waves; the pressed island bounces.</summary>
    public static AnimatorController Flag() => new("wave",
        [
            new AnimState("wave", 1.2f)
            {
                Loop = true,
                Motions = [new RotateMotion(-6f, 6f, -6f), new ScaleMotion(Vector2.One, new Vector2(1.08f, 1.08f), Vector2.One)],
            },
        ],
        []);

    /// <summary>The inventory tip pops in and then bobs gently until it hides itself.</summary>
    public static AnimatorController Tip() => new("pop",
        [
            new AnimState("pop", 0.35f) { Next = "bob", Motions = [new ScaleMotion(new Vector2(0.2f, 0.2f), new Vector2(1.1f, 1.1f), Vector2.One)] },
            new AnimState("bob", 1.2f) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, -6), Vector2.Zero)] },
        ],
        []);

    private static string Name(string what, int stage) => what + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Offsets are from the first ready point, where the ship's node stands.
    private static AnimState Idle(string name, Vector2 at, int stage) => new(name, BobSeconds)
    {
        Loop = true,
        EnterEvent = Name("Weather", stage),
        Motions = [new MoveMotion(at - Ready[0], at - Ready[0] + new Vector2(0, -5), at - Ready[0]), new RotateMotion(-3f, 3f, -3f)],
    };

    private static AnimState Sail(string name, string next, Vector2 from, Vector2 via, Vector2 to, string? onEnter = null) => new(name, SailSeconds)
    {
        Next = next,
        EnterEvent = onEnter,
        Motions = [new MoveMotion(from - Ready[0], via - Ready[0], to - Ready[0]), new RotateMotion(0f, -8f, 6f, 0f)],
    };
}
