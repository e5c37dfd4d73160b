using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>A data folder of its own for the mission file, the game played on it, and the held missions by slot.</summary>
public abstract class MissionSceneTest : IDisposable
{
    protected string Folder { get; } = MissionFiles.NewFolder();

    internal GamePlay? Play { get; set; }

    protected static MissionManager Missions => MissionManager.instance!;

    protected static List<AMission> Held => [.. Missions.GameMission.Select(m => MissionManager.Primary(m)!)];

    protected static AMission Slot(int slot) => MissionManager.Primary(Missions.GameMission[slot])!;

    public void Dispose()
    {
        Play?.Dispose();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        GC.SuppressFinalize(this);
    }
}
