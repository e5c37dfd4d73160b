using Game;

namespace Saltwake.Game.Tests.Fight;

/// <summary>Keeps the mission reports the fight makes, in order.</summary>
internal sealed class RecordedMissions : IMissionListener
{
    public List<(GameEvent Event, Scene Scene, StatID? Detail)> Reports { get; } = [];

    public void ActiveMissionGen(GameEvent evt, Scene scene) => Reports.Add((evt, scene, null));

    public void ActiveMission(GameEvent evt, Scene scene, StatID detail) => Reports.Add((evt, scene, detail));
}
