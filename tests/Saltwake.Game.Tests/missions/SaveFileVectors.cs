/*
 * Produces the expected bytes of a save file without calling the encoder, as a reference for the
 * tests. Prologue writes everything up to the end of the array's slots, then Statistics or
 * Missions appends the entries those slots refer to. The ids tie the parts together: 1 is the
 * list, 2 the library, 3 the array, and entries count up from 4. Optional arguments vary capacity,
 * library and, for statistics, version, to imitate files from elsewhere.
 */
using Game;

namespace Saltwake.Game.Tests.Missions;

/// <summary>
/// The record sequence of a saved list, spelled out record by record: header, library, list, array with
/// its run of nulls, the first entry in full, the later ones as class-with-id records, enumeration values
/// as nested records with negative ids, end of message.
/// </summary>
internal static class SaveFileVectors
{
    public const string OurLibrary = "Saltwake.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static byte[] Statistics(IReadOnlyList<(StatID Id, int Value)> entries, int? capacity = null, int? version = null, string library = OurLibrary)
    {
        var n = entries.Count;
        var v = Prologue("Statistic", n, capacity ?? CapacityOf(n), version ?? n, library);
        // Enumeration records count down from here. With two entries, the entries are 4 and 5 and
        // their enumerations -6 and -7.
        var enumId = -(n + 4);
        for (var i = 0; i < n; i++)
        {
            if (i == 0)
            {
                v.Bytes(5).Int(4).Str("Statistic").Int(2).Str("SID").Str("m_Value")
                    .Bytes(4, 0).Str("Game.StatID").Int(2).Bytes(8)
                    .Int(2);
                // SID is the first member, so its nested record must come before the plain value
                // that ends the entry.
                v.Bytes(5).Int(enumId).Str("Game.StatID").Int(1).Str("value__").Bytes(0, 8).Int(2).Int((int)entries[i].Id);
            }
            else
            {
                // A later entry gives its own id and then 4, the entry whose layout it borrows.
                // The nested record below does the same with enumId, so the first entry must be
                // written in full before any other.
                v.Bytes(1).Int(4 + i).Int(4);
                v.Bytes(1).Int(enumId - i).Int(enumId).Int((int)entries[i].Id);
            }

            v.Int(entries[i].Value);
        }

        return v.Bytes(11).ToArray();
    }

    public static byte[] Missions(IReadOnlyList<(int Value, int Goal, bool Success, MissionType Type)> entries, int? capacity = null, string library = OurLibrary)
    {
        var n = entries.Count;
        var v = Prologue("SaveMission", n, capacity ?? CapacityOf(n), n, library);
        var enumId = -(n + 4);
        for (var i = 0; i < n; i++)
        {
            var (value, goal, success, type) = entries[i];
            if (i == 0)
            {
                // The member types follow the order of the names: three primitives, then a class.
                // Just the primitives and the class add details after them, which are Int32,
                // Int32, Boolean and the enumeration's name with its library.
                v.Bytes(5).Int(4).Str("SaveMission").Int(4).Str("m_Value").Str("m_InitValue").Str("m_Succes").Str("m_typeMission")
                    .Bytes(0, 0, 0, 4).Bytes(8, 8, 1).Str("Game.MissionType").Int(2)
                    .Int(2);
                v.Int(value).Int(goal).Bytes(success ? (byte)1 : (byte)0);
                // The enumeration is the last member, so its record closes the entry, unlike in
                // Statistics.
                v.Bytes(5).Int(enumId).Str("Game.MissionType").Int(1).Str("value__").Bytes(0, 8).Int(2).Int((int)type);
            }
            else
            {
                v.Bytes(1).Int(4 + i).Int(4);
                v.Int(value).Int(goal).Bytes(success ? (byte)1 : (byte)0);
                v.Bytes(1).Int(enumId - i).Int(enumId).Int((int)type);
            }
        }

        return v.Bytes(11).ToArray();
    }

    /// <summary>0 when empty, 4 up to 4 entries, then doubling.</summary>
    public static int CapacityOf(int n) => n == 0 ? 0 : Math.Max(4, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)n));

    private static ByteVector Prologue(string className, int n, int capacity, int version, string library)
    {
        var v = new ByteVector()
            .Bytes(0).Int(1).Int(-1).Int(1).Int(0)
            .Bytes(12).Int(2).Str(library)
            .Bytes(4).Int(1).Str("System.Collections.Generic.List`1[[" + className + ", " + library + "]]")
            .Int(3).Str("_items").Str("_size").Str("_version")
            .Bytes(4, 0, 0).Str(className + "[]").Int(2).Bytes(8, 8)
            .Bytes(9).Int(3).Int(n).Int(version)
            .Bytes(7).Int(3).Bytes(0).Int(1).Int(capacity).Bytes(4).Str(className).Int(2);
        // The slots hold references to records that follow later, so the ids here must match those
        // the callers give their entries.
        for (var i = 0; i < n; i++)
        {
            v.Bytes(9).Int(4 + i);
        }

        // One null has its own record, up to 255 fit a one-byte count, and more need an Int32.
        // With no slots left nothing is written, as a run of zero would add a record.
        var nulls = capacity - n;
        if (nulls == 1)
        {
            v.Bytes(10);
        }
        else if (nulls is > 1 and < 256)
        {
            v.Bytes(13, (byte)nulls);
        }
        else if (nulls >= 256)
        {
            v.Bytes(14).Int(nulls);
        }

        return v;
    }
}
