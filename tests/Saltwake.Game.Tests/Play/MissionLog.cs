/*
 * Appends each mission report to one list as it arrives, so scenarios can check order and counts.
 */
using Game;

namespace Saltwake.Game.Tests.Play;

/// <summary>The mission reports the game made, in order.</summary>
internal sealed class MissionLog : IMissionListener
{
    public List<(GameEvent Event, Scene Scene, StatID? Detail)> Reports { get; } = [];

    public void ActiveMissionGen(GameEvent evt, Scene scene) => Reports.Add((evt, scene, null));

    public void ActiveMission(GameEvent evt, Scene scene, StatID detail) => Reports.Add((evt, scene, detail));

    /// <summary>
    /// Reports from ActiveMissionGen carry a null detail and do not match.
    /// </summary>
    public int Count(GameEvent evt, StatID detail) => Reports.Count(r => r.Event == evt && r.Detail == detail);
}
