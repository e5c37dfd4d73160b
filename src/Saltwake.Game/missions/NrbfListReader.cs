using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Game;

/// <summary>
/// Reads a list of saved records back from an MS-NRBF object graph. The official safe decoder does the
/// parsing; the shape is checked here by class and member names only. No type named by the file is loaded.
/// </summary>
internal static class NrbfListReader
{
    /// <summary>Far above any list of these records, so that a hostile stream cannot make us buffer without end.</summary>
    public const int MaxFileLength = 1 << 20;

    private const string ListTypeName = "System.Collections.Generic.List`1";

    public static List<T> Read<T>(Stream stream, SaveRecordShape<T> shape)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = ReadWhole(stream);
        try
        {
            var root = NrbfDecoder.Decode(buffer, new PayloadOptions(), leaveOpen: true);
            return ReadList(root, shape, buffer.Length);
        }
        catch (Exception ex) when (ex is not SaveFileFormatException and not OutOfMemoryException)
        {
            // The decoder's documented exceptions are not all it can throw on hostile bytes; every failure
            // to make sense of them is a format error to the caller.
            throw new SaveFileFormatException("The file is not a readable list of " + shape.ClassName + ": " + ex.Message, ex);
        }
    }

    private static MemoryStream ReadWhole(Stream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > MaxFileLength)
            {
                buffer.Dispose();
                throw new SaveFileFormatException("The file is longer than any saved list can be.");
            }

            buffer.Write(chunk, 0, read);
        }

        buffer.Position = 0;
        return buffer;
    }

    private static List<T> ReadList<T>(SerializationRecord root, SaveRecordShape<T> shape, long fileLength)
    {
        if (root is not ClassRecord list || !IsListOf(list.TypeName, shape.ClassName))
        {
            throw Fail("the root object is not a list of " + shape.ClassName);
        }

        if (!list.HasMember("_items") || !list.HasMember("_size") || list.GetRawValue("_size") is not int size)
        {
            throw Fail("the list has no _items or no Int32 _size");
        }

        if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
        {
            throw Fail("the list's _items is not an array of records");
        }

        // Every slot of a real file costs bytes, so a longer array than the file is a lie that would
        // otherwise make us allocate what the file cannot justify.
        if (size < 0 || size > items.Length || items.Length > fileLength)
        {
            throw Fail("the list's _size does not fit its array");
        }

        var elements = items.GetArray(allowNulls: true);
        var result = new List<T>(size);
        for (var i = 0; i < size; i++)
        {
            if (elements[i] is not ClassRecord record || !IsNamed(record.TypeName, shape.ClassName))
            {
                throw Fail("entry " + i + " is not a " + shape.ClassName);
            }

            result.Add(shape.FromValues(ReadValues(record, shape)));
        }

        return result;
    }

    private static int[] ReadValues<T>(ClassRecord record, SaveRecordShape<T> shape)
    {
        var values = new int[shape.Members.Count];
        for (var m = 0; m < values.Length; m++)
        {
            var member = shape.Members[m];
            if (!record.HasMember(member.Name))
            {
                throw Fail(shape.ClassName + " has no member " + member.Name);
            }

            values[m] = (member.Kind, record.GetRawValue(member.Name)) switch
            {
                (SaveMemberKind.Int32, int value) => value,
                (SaveMemberKind.Boolean, bool value) => value ? 1 : 0,
                (SaveMemberKind.Enumeration, ClassRecord nested) => ReadEnumValue(nested, member),
                _ => throw Fail(shape.ClassName + "." + member.Name + " is not of its stored type"),
            };
        }

        return values;
    }

    private static int ReadEnumValue(ClassRecord nested, SaveMember member)
    {
        if (!IsNamed(nested.TypeName, member.EnumTypeName) || !nested.HasMember("value__") || nested.GetRawValue("value__") is not int value)
        {
            throw Fail(member.Name + " is not a " + member.EnumTypeName + " value");
        }

        return value;
    }

    private static bool IsListOf(TypeName name, string elementClassName)
    {
        if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != ListTypeName)
        {
            return false;
        }

        var arguments = name.GetGenericArguments();
        return arguments.Length == 1 && IsNamed(arguments[0], elementClassName);
    }

    private static bool IsNamed(TypeName name, string className) =>
        string.Equals(name.FullName, className, StringComparison.Ordinal);

    private static SaveFileFormatException Fail(string reason) => new("The file is not a readable saved list: " + reason + ".");
}
