using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The nodes of the game scene's world that the fight moves things to and from.</summary>
public sealed record Map2WorldNodes(
    SceneObject Scenery,
    SceneObject IslandSpawn,
    SceneObject[] SpawnPoints,
    SceneObject PlayerTarget,
    SceneObject TreasureSpawn,
    SceneObject FightPositionPlayer,
    SceneObject FightPositionEnemy);

/// <summary>The sea, the island scenery root and the fight's spawn slots.</summary>
internal static class Map2World
{
    public const float FeetY = 600f;
    public static readonly Vector2 PlayerFeet = new(330, FeetY);
    public static readonly float[] SlotX = [700, 830, 960, 1090];

    public static Map2WorldNodes Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        var sea = TemplateKit.Node("Sea", order: -100);
        TemplateKit.Sprite("Water", sea, res.LoadSprite("Graphics/Environment/sea"), SceneKit.CanvasCenter, -100).Size = SceneKit.Overscan;
        scene.Add(sea);

        // Island backgrounds are created at the origin of the spawn node, which sits at the world origin.
        var scenery = TemplateKit.Node("Scenery", order: -20);
        var islandSpawn = TemplateKit.Node("IslandSpawn", scenery);
        // The player walks to the chest's parent: far enough for a short walk, in front of the fight.
        var chestWalk = TemplateKit.Node("ChestWalk", scenery, PlayerFeet + new Vector2(100, 0));
        var chestSpawn = TemplateKit.Node("ChestSpawn", chestWalk, new Vector2(90, 0));
        scene.Add(scenery);

        var fight = TemplateKit.Node("Fight", order: 10);
        var slots = new SceneObject[SlotX.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = TemplateKit.Node(i.ToString(System.Globalization.CultureInfo.InvariantCulture), fight, new Vector2(SlotX[i], FeetY));
        }

        // Walks between waves are slow and short: the target is a few steps ahead.
        var target = TemplateKit.Node("PlayerTarget", fight, PlayerFeet + new Vector2(45, 0));
        var posPlayer = TemplateKit.Node("FightPositionPlayer", fight, new Vector2(560, FeetY));
        var posEnemy = TemplateKit.Node("FightPositionEnemy", fight, new Vector2(780, FeetY));
        scene.Add(fight);
        return new Map2WorldNodes(scenery, islandSpawn, slots, target, chestSpawn, posPlayer, posEnemy);
    }
}
