/*
 * Builds save files whose counts, lengths, references or nesting contradict the bytes that back
 * them, for the fuzz test to feed to both readers. Header, Prefix and ListHead are successive
 * openings, each extending the one before, so a case starts from the longest valid opening it
 * needs and goes wrong after it. ListWithArray adds an array whose slots the caller writes, and it
 * is also used by the reading tests for a list with a null entry.
 */
namespace Saltwake.Game.Tests.Missions;

/// <summary>Small files that claim huge counts and lengths, or nest without end.</summary>
internal static class HostileSaveFiles
{
    private const string Library = SaveFileVectors.OurLibrary;

    public static IEnumerable<(string Name, byte[] Bytes)> All()
    {
        yield return ("array claims int.MaxValue slots, filled by one long run of nulls", ListWithArray(0, int.MaxValue, v => v.Bytes(14).Int(int.MaxValue)));
        yield return ("array claims the largest array length", ListWithArray(0, Array.MaxLength, v => v.Bytes(14).Int(Array.MaxLength)));
        yield return ("array of four with a run of int.MaxValue nulls", ListWithArray(0, 4, v => v.Bytes(14).Int(int.MaxValue)));
        // Here one byte backs each slot, so the count is large but honest, unlike the cases that
        // reach it with a five-byte run record.
        yield return ("array of 900000 slots, each its own null record", ListWithArray(0, 900_000, v => v.Bytes(Enumerable.Repeat((byte)10, 900_000).ToArray())));
        yield return ("array with a negative length", ListWithArray(0, -1, _ => { }));
        yield return ("size claims int.MaxValue entries", ListWithArray(int.MaxValue, 4, v => v.Bytes(13, 4)));
        yield return ("size is negative", ListWithArray(-5, 4, v => v.Bytes(13, 4)));
        yield return ("list claims int.MaxValue members", Prefix().Bytes(4).Int(1).Str("System.Collections.Generic.List`1[[Statistic, " + Library + "]]").Int(int.MaxValue).Str("_items").Bytes(11).ToArray());
        yield return ("list claims a negative member count", Prefix().Bytes(4).Int(1).Str("L").Int(-1).Bytes(11).ToArray());
        // The five prefix bytes carry 28 bits of ones plus 3 more, which is int.MaxValue, and a
        // single byte of text follows.
        yield return ("library name claims 2 GB", Header().Bytes(12).Int(2).Bytes(0xFF, 0xFF, 0xFF, 0xFF, 0x07, (byte)'x').ToArray());
        yield return ("string length prefix runs past five bytes", Header().Bytes(12).Int(2).Bytes(0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01).ToArray());
        yield return ("rectangular array claims rank int.MaxValue", Prefix().Bytes(7).Int(1).Bytes(2).Int(int.MaxValue).Int(2).Int(2).ToArray());
        yield return ("rectangular array of int.MaxValue by int.MaxValue", Prefix().Bytes(7).Int(1).Bytes(2).Int(2).Int(int.MaxValue).Int(int.MaxValue).Bytes(0, 8).Bytes(14).Int(int.MaxValue).Bytes(11).ToArray());
        yield return ("primitive array claims int.MaxValue integers", Header().Bytes(15).Int(1).Int(int.MaxValue).Bytes(8).Int(1).Int(2).Bytes(11).ToArray());
        // The reference takes one of the four slots and the run of three nulls fills the rest, so
        // the unresolved id 77 is the one thing out of order.
        yield return ("reference to a record that never comes", ListWithArray(1, 4, v => v.Bytes(9).Int(77).Bytes(13, 3)));
        yield return ("entry refers back to the list", ListWithArray(1, 4, v => v.Bytes(9).Int(1).Bytes(13, 3)));
        yield return ("items refers to the list itself", ListReferring(1));
        yield return ("class nested 100000 deep", DeepNesting(100_000));
        // The depth sits inside one string, so it strains the parsing of the type name and not the
        // nesting of records.
        yield return ("generic type name nested 5000 deep", Prefix().Bytes(4).Int(1).Str(string.Concat(Enumerable.Repeat("System.Collections.Generic.List`1[[", 5000)) + "Statistic" + string.Concat(Enumerable.Repeat("]]", 5000))).Int(0).Bytes(11).ToArray());
        yield return ("header only", Header().ToArray());
        yield return ("nothing at all", []);
    }

    private static ByteVector Header() => new ByteVector().Bytes(0).Int(1).Int(-1).Int(1).Int(0);

    private static ByteVector Prefix() => Header().Bytes(12).Int(2).Str(Library);

    /// <summary>
    /// Writes the list as record 1, with library 2 declared before it. The size and the id that
    /// _items refers to are free, so a caller can make them disagree with what follows; _version is
    /// 0.
    /// </summary>
    private static ByteVector ListHead(int size, int referTo) =>
        Prefix().Bytes(4).Int(1).Str("System.Collections.Generic.List`1[[Statistic, " + Library + "]]")
            .Int(3).Str("_items").Str("_size").Str("_version")
            .Bytes(4, 0, 0).Str("Statistic[]").Int(2).Bytes(8, 8)
            .Bytes(9).Int(referTo).Int(size).Int(0);

    private static byte[] ListReferring(int id) => ListHead(0, id).Bytes(11).ToArray();

    /// <summary>
    /// Size and length are independent: size goes into the list, length into array record 3. The
    /// slots callback must write the slot records itself, since nothing here checks that they fill
    /// the array.
    /// </summary>
    public static byte[] ListWithArray(int size, int length, Action<ByteVector> slots)
    {
        var v = ListHead(size, 3).Bytes(7).Int(3).Bytes(0).Int(1).Int(length).Bytes(4).Str("Statistic").Int(2);
        slots(v);
        return v.Bytes(11).ToArray();
    }

    /// <summary>A class whose one member is the same class, written in place, again and again.</summary>
    private static byte[] DeepNesting(int depth)
    {
        var v = Prefix().Bytes(5).Int(1).Str("N").Int(1).Str("x").Bytes(4).Str("N").Int(2).Int(2);
        for (var i = 0; i < depth; i++)
        {
            // Each level takes nine bytes: a class-with-id record, a fresh negative id, and id 1
            // to borrow the layout of the first. The ids run from -10 downwards, so they don't
            // collide with 1 and 2. After the loop one null closes the innermost member.
            v.Bytes(1).Int(-(i + 10)).Int(1);
        }

        return v.Bytes(10).Bytes(11).ToArray();
    }
}
