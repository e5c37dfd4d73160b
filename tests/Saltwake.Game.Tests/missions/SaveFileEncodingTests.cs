/*
 * Checks what SaveFileEncoding writes from three sides: byte for byte against the vectors in
 * SaveFileVectors, by reading it back, and through the platform's NrbfDecoder. The vectors and the
 * decoder matter because a round trip alone would pass if writer and reader shared the same
 * mistake. StatEntries and MissionEntries supply repeatable input that includes extreme integers,
 * and the two write helpers turn a list into bytes. Other test classes use these helpers too, so
 * changing the entries changes their files as well.
 */
using System.Formats.Nrbf;
using Game;

namespace Saltwake.Game.Tests.Missions;

public class SaveFileEncodingTests
{
    private static readonly StatID[] s_StatIds = Enum.GetValues<StatID>();
    private static readonly MissionType[] s_MissionTypes = Enum.GetValues<MissionType>();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void Statistics_are_written_record_for_record(int count)
    {
        // The counts sit on the edges of the capacity rule: empty, one entry, a full array of 4,
        // and 5 and 9, where capacity grows to 8 and 16.
        var entries = StatEntries(count);

        var written = WriteStatistics(entries.Select(e => new Statistic(e.Id, e.Value)).ToList());

        Assert.Equal(SaveFileVectors.Statistics(entries), written);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(9)]
    public void Missions_are_written_record_for_record(int count)
    {
        var entries = MissionEntries(count);

        var written = WriteMissions(entries.Select(e => new SaveMission(e.Value, e.Goal, e.Success, e.Type)).ToList());

        Assert.Equal(SaveFileVectors.Missions(entries), written);
    }

    /// <summary>
    /// The nulls are capacity minus count. One entry leaves 3 of 4 slots, three leave 1, four leave
    /// none, 257 leave 255 of 512, which still fits the one-byte run, and 513 leave 511 of 1024,
    /// written as the Int32 bytes 255, 1, 0, 0.
    /// </summary>
    [Theory]
    [InlineData(1, new byte[] { 13, 3 })]
    [InlineData(3, new byte[] { 10 })]
    [InlineData(4, new byte[0])]
    [InlineData(257, new byte[] { 13, 255 })]
    [InlineData(513, new byte[] { 14, 255, 1, 0, 0 })]
    public void Empty_slots_are_one_null_a_short_run_or_a_long_run(int count, byte[] nulls)
    {
        var written = WriteStatistics([.. Enumerable.Range(0, count).Select(i => new Statistic(StatID.crabe, i))]);

        // The array's length follows ten bytes of record type, id, array type and rank.
        Assert.Equal(SaveFileVectors.CapacityOf(count), BitConverter.ToInt32(written, ArrayRecordAt(written) + 10));
        // Every entry is first written as a five-byte reference, a type byte and an Int32 id, so
        // the nulls begin count * 5 bytes into the slots.
        var afterRefs = ArrayStart(written) + (count * 5);
        Assert.Equal(nulls, written.AsSpan(afterRefs, nulls.Length).ToArray());
        // A 5 opens the first entry's full class record. Finding it right here proves that the run
        // of nulls ended where expected, which matters for the case with no nulls, where the
        // comparison above is of empty arrays.
        Assert.Equal(5, written[afterRefs + nulls.Length]);
        // All entries share one id, so the count also shows that reading keeps duplicates apart.
        Assert.Equal(count, SaveFileEncoding.ReadStatistics(new MemoryStream(written)).Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(29)]
    [InlineData(300)]
    public void Statistics_round_trip(int count)
    {
        var entries = StatEntries(count);

        var read = SaveFileEncoding.ReadStatistics(new MemoryStream(WriteStatistics([.. entries.Select(e => new Statistic(e.Id, e.Value))])));

        // Comparing the lists in sequence checks the order of the entries as well as their values.
        Assert.Equal(entries, read.Select(s => (s.ID, s.Val)).ToList());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    public void Missions_round_trip(int count)
    {
        var entries = MissionEntries(count);

        var read = SaveFileEncoding.ReadMissions(new MemoryStream(WriteMissions([.. entries.Select(e => new SaveMission(e.Value, e.Goal, e.Success, e.Type))])));

        Assert.Equal(entries, read.Select(m => (m.CurrentValue, m.InitValue, m.Succes, m.TypeMission)).ToList());
    }

    [Fact]
    public void The_official_decoder_reads_our_statistics_file_as_a_list_of_statistics()
    {
        var bytes = WriteStatistics([new Statistic(StatID.crabe, 2), new Statistic(StatID.pirate, 1)]);

        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));

        Assert.Equal(SerializationRecordType.SystemClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("System.Collections.Generic.List`1", root.TypeName.GetGenericTypeDefinition().FullName);
        Assert.Equal("Statistic", Assert.Single(root.TypeName.GetGenericArguments()).FullName);
        Assert.Equal(2, root.GetInt32("_size"));
        // The version equals the number of entries, as in the vectors, where it defaults to n.
        Assert.Equal(2, root.GetInt32("_version"));
        var items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("_items"));
        Assert.Equal(4, items.Length);
        // Two entries in a capacity of four leave two empty slots, which the decoder returns only
        // when nulls are allowed.
        var elements = items.GetArray(allowNulls: true);
        Assert.Null(elements[2]);
        Assert.Null(elements[3]);

        var first = Assert.IsAssignableFrom<ClassRecord>(elements[0]);
        var second = Assert.IsAssignableFrom<ClassRecord>(elements[1]);
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, first.RecordType);
        // The second entry carries no names of its own, only the id of the first entry's layout,
        // so the name and member checks below show that this id resolves.
        Assert.Equal(SerializationRecordType.ClassWithId, second.RecordType);
        Assert.Equal("Statistic", second.TypeName.FullName);
        Assert.Equal(SaveFileVectors.OurLibrary, first.TypeName.AssemblyName?.FullName);
        Assert.Equal(new[] { "SID", "m_Value" }, second.MemberNames);
        Assert.Equal((0, 2), (first.GetClassRecord("SID")!.GetInt32("value__"), first.GetInt32("m_Value")));
        Assert.Equal((1, 1), (second.GetClassRecord("SID")!.GetInt32("value__"), second.GetInt32("m_Value")));
        Assert.Equal("Game.StatID", second.GetClassRecord("SID")!.TypeName.FullName);
        // The enumeration value is a nested record of its own and borrows its layout from the
        // first entry's enumeration in the same way.
        Assert.Equal(SerializationRecordType.ClassWithId, second.GetClassRecord("SID")!.RecordType);
    }

    [Fact]
    public void The_official_decoder_reads_our_mission_file_as_five_entries_in_a_list_of_eight()
    {
        var bytes = WriteMissions([.. MissionEntries(5).Select(e => new SaveMission(e.Value, e.Goal, e.Success, e.Type))]);

        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));

        Assert.Equal("SaveMission", Assert.Single(root.TypeName.GetGenericArguments()).FullName);
        Assert.Equal((5, 5), (root.GetInt32("_size"), root.GetInt32("_version")));
        var items = Assert.IsAssignableFrom<SZArrayRecord<SerializationRecord>>(root.GetArrayRecord("_items"));
        Assert.Equal(8, items.Length);
        // The fifth entry is the last one filled, so reaching it means that the four before it
        // were decoded with the right lengths.
        var last = Assert.IsAssignableFrom<ClassRecord>(items.GetArray(allowNulls: true)[4]);
        Assert.Equal(new[] { "m_Value", "m_InitValue", "m_Succes", "m_typeMission" }, last.MemberNames);
        var expected = MissionEntries(5)[4];
        Assert.Equal(expected.Value, last.GetInt32("m_Value"));
        Assert.Equal(expected.Goal, last.GetInt32("m_InitValue"));
        Assert.Equal(expected.Success, last.GetBoolean("m_Succes"));
        Assert.Equal((int)expected.Type, last.GetClassRecord("m_typeMission")!.GetInt32("value__"));
    }

    /// <summary>
    /// The first five values are 2, both Int32 extremes, 0 and -1; from there on they are i * 131,
    /// so index 5 gives 655. Ids advance by seven places and wrap at the end of the enumeration,
    /// which keeps neighbouring entries from simply following its order.
    /// </summary>
    internal static List<(StatID Id, int Value)> StatEntries(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (s_StatIds[(i * 7) % s_StatIds.Length], i switch { 0 => 2, 1 => int.MaxValue, 2 => int.MinValue, 3 => 0, 4 => -1, _ => i * 131 }))];

    /// <summary>
    /// Index 1 holds the smallest value and index 2 the largest goal, while success is true at odd
    /// indexes. Index 4 therefore gives value 12, goal 14 and false.
    /// </summary>
    internal static List<(int Value, int Goal, bool Success, MissionType Type)> MissionEntries(int count) =>
        [.. Enumerable.Range(0, count).Select(i => (i == 1 ? int.MinValue : i * 3, i == 2 ? int.MaxValue : 10 + i, i % 2 == 1, s_MissionTypes[(i * 5) % s_MissionTypes.Length]))];

    internal static byte[] WriteStatistics(IReadOnlyList<Statistic> statistics)
    {
        using var stream = new MemoryStream();
        SaveFileEncoding.WriteStatistics(stream, statistics);
        return stream.ToArray();
    }

    internal static byte[] WriteMissions(IReadOnlyList<SaveMission> missions)
    {
        using var stream = new MemoryStream();
        SaveFileEncoding.WriteMissions(stream, missions);
        return stream.ToArray();
    }

    /// <summary>
    /// Searches for the array record's fixed opening: type 7, id 3, single-dimensional, rank 1.
    /// Without a match it gives -1, and the offsets built on it would be meaningless.
    /// </summary>
    private static int ArrayRecordAt(byte[] bytes) => bytes.AsSpan().IndexOf((ReadOnlySpan<byte>)[7, 3, 0, 0, 0, 0, 1, 0, 0, 0]);

    /// <summary>First byte after the array record's element type (class name "Statistic" and library id).</summary>
    private static int ArrayStart(byte[] bytes) => ArrayRecordAt(bytes) + 1 + 4 + 1 + 4 + 4 + 1 + 1 + "Statistic".Length + 4;
}
