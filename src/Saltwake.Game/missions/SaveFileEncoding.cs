namespace Game;

/// <summary>
/// The encoding of the mission and statistics files: one MS-NRBF object graph holding a generic list of
/// records, exactly as the platform's binary object serializer writes it. Reading accepts any bytes at all:
/// it returns the list or throws <see cref="SaveFileFormatException"/>.
/// </summary>
public static class SaveFileEncoding
{
    public static void WriteStatistics(Stream stream, IReadOnlyList<Statistic> statistics) =>
        NrbfListWriter.Write(stream, statistics, SaveRecordShapes.Statistics);

    /// <exception cref="SaveFileFormatException">The bytes are not a list of statistics.</exception>
    public static List<Statistic> ReadStatistics(Stream stream) =>
        NrbfListReader.Read(stream, SaveRecordShapes.Statistics);

    public static void WriteMissions(Stream stream, IReadOnlyList<SaveMission> missions) =>
        NrbfListWriter.Write(stream, missions, SaveRecordShapes.Missions);

    /// <exception cref="SaveFileFormatException">The bytes are not a list of saved missions.</exception>
    public static List<SaveMission> ReadMissions(Stream stream) =>
        NrbfListReader.Read(stream, SaveRecordShapes.Missions);
}
