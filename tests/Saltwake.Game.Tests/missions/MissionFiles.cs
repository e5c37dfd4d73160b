using Game;

namespace Saltwake.Game.Tests.Missions;

/// <summary>Mission files as an earlier session would have left them in a data folder.</summary>
internal static class MissionFiles
{
    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-missions-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static string PathIn(string folder) => folder + MissionManager.FileName;

    /// <summary>Writes the records, in slot order.</summary>
    public static void Write(string folder, params (MissionType Type, int Value, int Goal, bool Done)[] slots)
    {
        using var file = File.Create(PathIn(folder));
        SaveFileEncoding.WriteMissions(file, [.. slots.Select(s => new SaveMission(s.Value, s.Goal, s.Done, s.Type))]);
    }

    /// <summary>The records on the disk once what the host saved so far has reached it.</summary>
    public static List<SaveMission> Read(Saltwake.Engine.EngineHost host)
    {
        host.WriteSavesNow();
        using var file = File.OpenRead(PathIn(host.Platform.DataFolder));
        return SaveFileEncoding.ReadMissions(file);
    }

    /// <summary>Five missions none of the tests finishes by accident: slow ones of each tier.</summary>
    public static (MissionType, int, int, bool)[] Quiet() =>
    [
        (MissionType.TuerPirate, 0, 20, false),
        (MissionType.Qesquive, 0, 15, false),
        (MissionType.Qcrit, 0, 25, false),
        (MissionType.Qshop, 0, 10, false),
        (MissionType.Qattq100, 0, 100, false),
    ];

    /// <summary>The quiet five with some slots replaced.</summary>
    public static (MissionType, int, int, bool)[] QuietWith(params (int Slot, (MissionType, int, int, bool) Record)[] changes)
    {
        var slots = Quiet();
        foreach (var (slot, record) in changes)
        {
            slots[slot] = record;
        }

        return slots;
    }
}
