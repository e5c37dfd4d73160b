using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// Scenery that varies from one visit to the next: groups of variants under an island, each group showing at most
/// one of them (<see cref="EnableRandomSprite"/>), a drifting cloud in the sky and, by the sea, a rolling wave.
/// </summary>
internal static class IslandProps
{
    private const string Folder = LevelTemplates.IslandFolder;
    private const int PropOrder = -9;

    private static readonly Vector2[] s_Clouds = [new(300, 150), new(760, 200), new(1040, 250)];
    private static readonly Vector2[] s_Waves = [new(180, 430), new(560, 445), new(1010, 425)];

    /// <summary>Islands whose picture shows open sea behind the beach, where waves can roll.</summary>
    private static readonly HashSet<string> s_SeaSide = new(StringComparer.Ordinal) { "island_beach", "island_small" };

    public static void Add(SceneObject island, ResourceStore res)
    {
        Group(island, "Sky", res.LoadSprite(Folder + "cloud"), s_Clouds, 0.6f, Drift(new Vector2(60, 0), 14f));
        if (s_SeaSide.Contains(island.Name))
        {
            Group(island, "Shore", res.LoadSprite(Folder + "wave"), s_Waves, 0.8f, Drift(new Vector2(24, 4), 3f));
        }
    }

    private static void Group(SceneObject island, string name, Sprite? sprite, Vector2[] places, float scale, AnimatorController look)
    {
        var group = TemplateKit.Node(name, island);
        for (var i = 0; i < places.Length; i++)
        {
            var prop = TemplateKit.Sprite(name + i, group, sprite, places[i], PropOrder);
            prop.SceneObject.LocalScale = new Vector2(scale, scale);
            prop.FlipX = i % 2 == 1;
            TemplateKit.Animate(prop.SceneObject, look);
            TemplateKit.Hidden(prop.SceneObject);
        }

        group.AddComponent<EnableRandomSprite>();
    }

    /// <summary>A slow sway there and back, looping.</summary>
    private static AnimatorController Drift(Vector2 by, float seconds) => new("drift",
        [new AnimState("drift", seconds) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, by, Vector2.Zero)] }],
        []);
}
