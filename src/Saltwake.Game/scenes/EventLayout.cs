using Saltwake.Engine;
using UIsland;

namespace Game;

/// <summary>The island events' controller, where their islands stand, the canvas of their speech and buttons, and the explorer groups.</summary>
internal static class EventLayout
{
    /// <summary>On the HUD over its layouts, and under the sea chart, which covers the island with its speech and buttons.</summary>
    private const int InterfaceOrder = 40;

    public static void Build(LoadedScene scene, SceneObject controllers, ContentLibrary content, SceneObject fightPanel, SceneObject hudCanvas)
    {
        var events = TemplateKit.Node("Events", controllers).AddComponent<EventManager>();
        events.m_EventIsland = [.. content.Events];
        events.m_NbPotionForParrot = content.PotionsForParrot;
        events.m_FightPanel = fightPanel;
        // Islands are placed at the world origin, as the fight's backgrounds are.
        var spawn = TemplateKit.Node("EventIslandSpawn", null, System.Numerics.Vector2.Zero, 5);
        scene.Add(spawn);
        events.m_spawnEventIsland = spawn;
        var canvas = TemplateKit.Node("EventInterfaces", null, System.Numerics.Vector2.Zero, InterfaceOrder);
        scene.Add(canvas, hudCanvas);
        events.m_EventCanvas = canvas;

        TemplateKit.Node("Explorer", controllers).AddComponent<ExplorerManager>().m_explorerIsland = ExplorerIslands(content.Levels);
    }

    /// <summary>One explorer island per stage of four levels: its first, second and third levels' groups by difficulty.</summary>
    private static List<ExplorerIsand> ExplorerIslands(List<LevelTable> levels)
    {
        List<SceneObject> Groups(int level) => level < levels.Count
            ? [.. levels[level].m_EnnemyGroup.Select(e => e.item).Where(o => o.GetComponent<EnnemyGroup>() is not null)]
            : [];

        return [.. Enumerable.Range(0, levels.Count / 4).Select(stage => new ExplorerIsand
        {
            m_CommonGroup = Groups(stage * 4),
            m_MediumGroup = Groups((stage * 4) + 1),
            m_HardGroup = Groups((stage * 4) + 2),
        })];
    }
}
