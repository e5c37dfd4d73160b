/*
 * Checks what the readers accept beyond the encoder's own output, and what they must refuse. Files
 * with another library name, capacity or version still have to load, because class and member
 * names decide. The misshapen files are mostly made by Rename, which swaps one name in a valid
 * vector, so each departs from a good file in one respect. A refusal has to be a
 * SaveFileFormatException.
 */
using System.Text;
using Game;

namespace Saltwake.Game.Tests.Missions;

public class SaveFileReadingTests
{
    private const string UnityLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    [Fact]
    public void Files_of_another_library_and_capacity_are_read_by_class_and_member_names()
    {
        // Capacity 16 for two entries and version 9 are values that the defaults, 4 and 2, would
        // not give, so a reader can't insist on them.
        var statistics = SaveFileVectors.Statistics([(StatID.totem, 3), (StatID.MissAttq, 8)], capacity: 16, version: 9, library: UnityLibrary);
        // Capacity 3 is no power of two and leaves one empty slot, written as a single null
        // record.
        var missions = SaveFileVectors.Missions([(1, 10, false, MissionType.Qmiss), (10, 10, true, MissionType.TuerCrabe)], capacity: 3, library: UnityLibrary);

        var readStatistics = SaveFileEncoding.ReadStatistics(new MemoryStream(statistics));
        var readMissions = SaveFileEncoding.ReadMissions(new MemoryStream(missions));

        Assert.Equal([(StatID.totem, 3), (StatID.MissAttq, 8)], readStatistics.Select(s => (s.ID, s.Val)));
        Assert.Equal([(1, 10, false, MissionType.Qmiss), (10, 10, true, MissionType.TuerCrabe)], readMissions.Select(m => (m.CurrentValue, m.InitValue, m.Succes, m.TypeMission)));
    }

    /// <summary>
    /// The first string of each case names it in the failure message. The null entry is a list of
    /// size 1 whose four slots are all null, so the one entry it counts is missing.
    /// </summary>
    public static TheoryData<string, byte[]> MisshapenStatistics() => new()
    {
        { "a mission file", SaveFileEncodingTests.WriteMissions([new SaveMission(1, 2, false, MissionType.Qcrit)]) },
        { "a renamed member", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "m_Value", "m_Valux") },
        { "a renamed record class", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "Statistic", "Statistix") },
        { "an enumeration of another type", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "Game.StatID", "Game.StatIX") },
        { "an enumeration without value__", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "value__", "value_x") },
        { "a null entry", HostileSaveFiles.ListWithArray(1, 4, v => v.Bytes(13, 4)) },
        { "a single record as root", new ByteVector().Bytes(0).Int(1).Int(-1).Int(1).Int(0).Bytes(12).Int(2).Str("L").Bytes(5).Int(1).Str("Statistic").Int(1).Str("m_Value").Bytes(0, 8).Int(2).Int(4).Bytes(11).ToArray() },
        { "a list of another class", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "List`1[[Statistic", "List`1[[Statistix") },
        { "a set in place of a list", Rename(SaveFileVectors.Statistics([(StatID.crabe, 1)]), "Generic.List`1", "Generic.Lisp`1") },
    };

    [Theory]
    [MemberData(nameof(MisshapenStatistics))]
    public void A_file_of_another_shape_is_a_format_error(string shape, byte[] bytes)
    {
        var error = Record.Exception(() => SaveFileEncoding.ReadStatistics(new MemoryStream(bytes)));

        Assert.True(error is SaveFileFormatException, shape + " gave " + error);
    }

    [Fact]
    public void A_statistics_file_is_not_a_mission_file()
    {
        var bytes = SaveFileEncodingTests.WriteStatistics([new Statistic(StatID.crabe, 1)]);

        // Both kinds share the same list structure, so the class names and members have to tell
        // them apart.
        Assert.Throws<SaveFileFormatException>(() => SaveFileEncoding.ReadMissions(new MemoryStream(bytes)));
    }

    private static byte[] Rename(byte[] bytes, string from, string to)
    {
        // Strings carry a length prefix, so a replacement of another length would break the
        // framing and the file would be refused for the wrong reason.
        Assert.Equal(from.Length, to.Length);
        // Latin-1 maps each byte to one character and back, so the binary parts survive the trip
        // through a string.
        var text = Encoding.Latin1.GetString(bytes);
        // Without this check a misspelt name would leave the file valid and unchanged. The
        // replacement then covers every occurrence, in type names as well.
        Assert.Contains(from, text, StringComparison.Ordinal);
        return Encoding.Latin1.GetBytes(text.Replace(from, to, StringComparison.Ordinal));
    }
}
