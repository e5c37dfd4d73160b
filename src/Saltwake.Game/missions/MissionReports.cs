using Game;

/// <summary>
/// Where the game reports the events that missions count. The mission controller listens here; when none is
/// listening the reports are simply dropped.
/// </summary>
public static class MissionReports
{
    public static IMissionListener? Listener { get; set; }

    public static void ActiveMissionGen(GameEvent evt, Scene scene) => Listener?.ActiveMissionGen(evt, scene);

    public static void ActiveMission(GameEvent evt, Scene scene, StatID detail) => Listener?.ActiveMission(evt, scene, detail);
}

/// <summary>Receives the mission reports of the game.</summary>
public interface IMissionListener
{
    void ActiveMissionGen(GameEvent evt, Scene scene);

    void ActiveMission(GameEvent evt, Scene scene, StatID detail);
}
