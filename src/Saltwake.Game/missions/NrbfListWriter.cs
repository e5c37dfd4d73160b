/*
 * Turns a list of records into bytes in one forward pass. Write first has the shape convert each
 * record to a row of integers, then emits the header, the library, the list object, its backing
 * array, the records and the end mark, in that order. The parts are tied together by object ids:
 * the list points to the array, the array to the records, and later records to the first one's
 * class description. Ids and order therefore have to agree across the methods. NrbfListReader
 * reads the result back.
 */
using System.Text;

namespace Game;

/// <summary>
/// Writes a list of saved records as the one MS-NRBF object graph the platform's binary object serializer
/// produces for a generic list of plain records, record for record.
/// </summary>
internal static class NrbfListWriter
{
    /// <summary>Written as the library of the record classes; readers ignore it.</summary>
    public const string LibraryName = "Saltwake.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Records are numbered upwards from FirstRecordId, so the ids of the list, library and array
    /// must stay distinct and below it.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ArrayId = 3;
    private const int FirstRecordId = 4;

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeClass = 4;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte BinaryArraySingle = 0;

    public static void Write<T>(Stream stream, IReadOnlyList<T> records, SaveRecordShape<T> shape)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(records);

        // All records are converted before the first byte is written, so a null entry throws while
        // the stream is still untouched.
        var values = new int[records.Count][];
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i] ?? throw new ArgumentException("A saved list holds no null entries.", nameof(records));
            values[i] = shape.ToValues(record);
        }

        // Strings go out as UTF-8 without a byte order mark, and invalid text throws instead of
        // being replaced. The caller's stream stays open after the writer is disposed.
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        var n = values.Length;
        var capacity = Capacity(n);

        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        WriteListRecord(writer, shape.ClassName, n);
        WriteArrayRecord(writer, shape.ClassName, n, capacity);
        WriteRecords(writer, shape, values);

        writer.Write(MessageEnd);
    }

    /// <summary>The capacity of a list built by additions: none when empty, then 4, doubling as it fills.</summary>
    public static int Capacity(int count)
    {
        if (count == 0)
        {
            return 0;
        }

        // Counted as a long because doubling past 2^30 would overflow an int. Five records give 4,
        // then 8; exactly four stay at 4.
        var capacity = 4L;
        while (capacity < count)
        {
            capacity *= 2;
        }

        return (int)Math.Min(capacity, Array.MaxLength);
    }

    /// <summary>
    /// Describes the list's three members, names first, then kinds, then the extra type details in
    /// the same order, and then gives their values. The items are only a reference to ArrayId,
    /// which WriteArrayRecord must define next.
    /// </summary>
    private static void WriteListRecord(BinaryWriter writer, string className, int count)
    {
        writer.Write(SystemClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write("System.Collections.Generic.List`1[[" + className + ", " + LibraryName + "]]");
        writer.Write(3);
        writer.Write("_items");
        writer.Write("_size");
        writer.Write("_version");
        writer.Write(BinaryTypeClass);
        writer.Write(BinaryTypePrimitive);
        writer.Write(BinaryTypePrimitive);
        writer.Write(className + "[]");
        writer.Write(LibraryId);
        writer.Write(PrimitiveInt32);
        writer.Write(PrimitiveInt32);

        writer.Write(MemberReference);
        writer.Write(ArrayId);
        writer.Write(count);
        // Built by additions only, so the change counter equals the count.
        writer.Write(count);
    }

    /// <summary>
    /// Writes the array at its full capacity: a reference for each record, then the unused slots as
    /// nulls. The referenced records themselves follow later, from WriteRecords.
    /// </summary>
    private static void WriteArrayRecord(BinaryWriter writer, string className, int count, int capacity)
    {
        writer.Write(BinaryArray);
        writer.Write(ArrayId);
        writer.Write(BinaryArraySingle);
        writer.Write(1);
        writer.Write(capacity);
        writer.Write(BinaryTypeClass);
        writer.Write(className);
        writer.Write(LibraryId);

        for (var i = 0; i < count; i++)
        {
            writer.Write(MemberReference);
            writer.Write(FirstRecordId + i);
        }

        // The empty slots must bring the array up to exactly its declared length. Five records in
        // a capacity of 8 leave 3 nulls, written as one run with a byte count; 513 in 1024 leave
        // 511, which needs the Int32 count.
        var nulls = capacity - count;
        if (nulls == 1)
        {
            writer.Write(ObjectNull);
        }
        else if (nulls is > 1 and < 256)
        {
            writer.Write(ObjectNullMultiple256);
            writer.Write((byte)nulls);
        }
        else if (nulls >= 256)
        {
            writer.Write(ObjectNullMultiple);
            writer.Write(nulls);
        }
    }

    private static void WriteRecords<T>(BinaryWriter writer, SaveRecordShape<T> shape, int[][] values)
    {
        // Nested enumeration values are numbered on from the last record, downwards, and nothing refers to them.
        var nextNestedId = -(FirstRecordId + values.Length);
        // Maps each enumeration type to the id of its first nested value, the one that carries the
        // type's description.
        var firstEnumIds = new Dictionary<string, int>(StringComparer.Ordinal);

        for (var i = 0; i < values.Length; i++)
        {
            if (i == 0)
            {
                WriteClassHeader(writer, shape);
            }
            else
            {
                // Later records reuse the class description of the first, so only their own id and
                // the first record's id precede the values.
                writer.Write(ClassWithId);
                writer.Write(FirstRecordId + i);
                writer.Write(FirstRecordId);
            }

            // Values carry no names or tags, so they must follow the member order that
            // WriteClassHeader declared.
            for (var m = 0; m < shape.Members.Count; m++)
            {
                var member = shape.Members[m];
                var value = values[i][m];
                switch (member.Kind)
                {
                    case SaveMemberKind.Int32:
                        writer.Write(value);
                        break;
                    case SaveMemberKind.Boolean:
                        writer.Write((byte)(value != 0 ? 1 : 0));
                        break;
                    case SaveMemberKind.Enumeration:
                        // With two statistics the nested ids are -6 and -7, clear of the positive
                        // ids used elsewhere.
                        WriteEnumValue(writer, member.EnumTypeName, value, nextNestedId--, firstEnumIds);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Declares the class once, for the first record. The values of that record must follow
    /// directly, which the member loop in WriteRecords does.
    /// </summary>
    private static void WriteClassHeader<T>(BinaryWriter writer, SaveRecordShape<T> shape)
    {
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(FirstRecordId);
        writer.Write(shape.ClassName);
        writer.Write(shape.Members.Count);
        foreach (var member in shape.Members)
        {
            writer.Write(member.Name);
        }

        foreach (var member in shape.Members)
        {
            writer.Write(member.Kind == SaveMemberKind.Enumeration ? BinaryTypeClass : BinaryTypePrimitive);
        }

        // Primitives need their primitive type here, enumerations their class name and library;
        // the order must match the kinds just written.
        foreach (var member in shape.Members)
        {
            switch (member.Kind)
            {
                case SaveMemberKind.Int32:
                    writer.Write(PrimitiveInt32);
                    break;
                case SaveMemberKind.Boolean:
                    writer.Write(PrimitiveBoolean);
                    break;
                case SaveMemberKind.Enumeration:
                    writer.Write(member.EnumTypeName);
                    writer.Write(LibraryId);
                    break;
            }
        }

        writer.Write(LibraryId);
    }

    /// <summary>
    /// The first value of a type writes the full description and later ones refer back to it by id.
    /// Either way the number itself comes last.
    /// </summary>
    private static void WriteEnumValue(BinaryWriter writer, string enumTypeName, int value, int id, Dictionary<string, int> firstEnumIds)
    {
        if (firstEnumIds.TryGetValue(enumTypeName, out var metadataId))
        {
            writer.Write(ClassWithId);
            writer.Write(id);
            writer.Write(metadataId);
        }
        else
        {
            firstEnumIds.Add(enumTypeName, id);
            writer.Write(ClassWithMembersAndTypes);
            writer.Write(id);
            writer.Write(enumTypeName);
            writer.Write(1);
            writer.Write("value__");
            writer.Write(BinaryTypePrimitive);
            writer.Write(PrimitiveInt32);
            writer.Write(LibraryId);
        }

        writer.Write(value);
    }
}
