using Game;
using Saltwake.Engine;

/// <summary>
/// Where the game reports the events that missions count. The mission controller listens on its host; when none
/// is listening the reports are simply dropped.
/// </summary>
public static class MissionReports
{
    public static IMissionListener? ListenerOf(EngineHost host) => host.Services.Get<IMissionListener>();

    /// <summary>Makes <paramref name="listener"/> the host's mission listener; null stops listening.</summary>
    public static void Listen(EngineHost host, IMissionListener? listener) => host.Services.Set(listener);

    public static void ActiveMissionGen(Component reporter, GameEvent evt, Scene scene) => ListenerOf(reporter.Host)?.ActiveMissionGen(evt, scene);

    public static void ActiveMission(Component reporter, GameEvent evt, Scene scene, StatID detail) =>
        ListenerOf(reporter.Host)?.ActiveMission(evt, scene, detail);
}

/// <summary>Receives the mission reports of the game.</summary>
public interface IMissionListener
{
    void ActiveMissionGen(GameEvent evt, Scene scene);

    void ActiveMission(GameEvent evt, Scene scene, StatID detail);
}
