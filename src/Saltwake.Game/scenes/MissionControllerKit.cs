using Saltwake.Engine;

namespace Game;

/// <summary>The mission controller as every scene that needs it places it, with the templates of the content.</summary>
internal static class MissionControllerKit
{
    public static MissionManager Add(LoadedScene scene)
    {
        var missions = TemplateKit.Node("Missions").AddComponent<MissionManager>();
        // A copy made while the first one lives destroys itself at once: it needs no templates.
        if (MissionManager.Live(scene.Host) is null)
        {
            var templates = MissionTemplates.Load(scene.Host.Resources);
            missions.m_CommonMission = templates.Common;
            missions.m_MediumMission = templates.Medium;
            missions.m_HardMission = templates.Hard;
            missions.m_RewardCatalogue = templates.Rewards;
        }

        scene.Add(missions.SceneObject);
        return missions;
    }
}
