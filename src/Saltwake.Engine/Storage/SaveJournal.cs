using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Saltwake.Engine;

/// <summary>
/// The save journal: what every kept file of the data folder holds after the last save point, in one file synced
/// once. The files themselves are replaced after it without a sync of their own; after a crash the journal puts back
/// what had not reached them. Layout: "SWJ1", the entry count, each entry (name, kind, length, bytes), and a SHA-256
/// of all that came before.
/// </summary>
public static class SaveJournal
{
    public const string FileName = "saves.journal";

    /// <summary>More files than the game keeps; a journal naming more is not one of ours.</summary>
    public const int MostEntries = 16;

    /// <summary>The largest kept file the journal carries; the preference file's own bound.</summary>
    public const int MostEntryBytes = 4 * 1024 * 1024;

    /// <summary>Above the four kept files at their own bounds together; a bigger file is not a journal of ours.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    private const int LongestName = 64;
    private const byte Deleted = 0;
    private const byte Content = 1;
    private static readonly byte[] s_Magic = "SWJ1"u8.ToArray();

    /// <summary>Whether a kept file may be named in the journal: a plain name of the data folder, never a temporary.</summary>
    public static bool IsKeptName(string name) =>
        name.Length is > 0 and <= LongestName && name != FileName && !name.EndsWith(".tmp", StringComparison.Ordinal)
        && !name.Contains(".unreadable-", StringComparison.Ordinal) && !name.StartsWith('.')
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');

    /// <summary>The journal's bytes for the files' contents; a null content is a file that is gone.</summary>
    public static byte[] Encode(IReadOnlyDictionary<string, byte[]?> files)
    {
        using var buffer = new MemoryStream();
        buffer.Write(s_Magic);
        WriteInt(buffer, files.Count);
        foreach (var (name, bytes) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var nameBytes = Encoding.ASCII.GetBytes(name);
            buffer.WriteByte((byte)nameBytes.Length);
            buffer.Write(nameBytes);
            buffer.WriteByte(bytes is null ? Deleted : Content);
            if (bytes is not null)
            {
                WriteInt(buffer, bytes.Length);
                buffer.Write(bytes);
            }
        }

        buffer.Write(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
        return buffer.ToArray();
    }

    /// <summary>The files a journal holds; throws <see cref="InvalidDataException"/> for anything not written by <see cref="Encode"/>.</summary>
    public static Dictionary<string, byte[]?> Decode(byte[] journal)
    {
        var body = journal.Length - SHA256.HashSizeInBytes;
        Require(body >= s_Magic.Length + 4 && journal.AsSpan(0, s_Magic.Length).SequenceEqual(s_Magic), "it is not a save journal");
        Require(SHA256.HashData(journal.AsSpan(0, body)).AsSpan().SequenceEqual(journal.AsSpan(body)), "its checksum does not match");
        var at = s_Magic.Length;
        var count = ReadInt(journal, ref at, body);
        Require(count is >= 0 and <= MostEntries, "it names too many files");
        var files = new Dictionary<string, byte[]?>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var nameLength = ReadByte(journal, ref at, body);
            Require(at + nameLength <= body, "it is cut short");
            var name = Encoding.ASCII.GetString(journal, at, nameLength);
            at += nameLength;
            Require(IsKeptName(name) && !files.ContainsKey(name), "it names a file the game does not keep");
            var kind = ReadByte(journal, ref at, body);
            Require(kind is Deleted or Content, "an entry is of no known kind");
            if (kind == Deleted)
            {
                files[name] = null;
                continue;
            }

            var length = ReadInt(journal, ref at, body);
            Require(length is >= 0 and <= MostEntryBytes && at + length <= body, "an entry is too long");
            files[name] = journal.AsSpan(at, length).ToArray();
            at += length;
        }

        Require(at == body, "it holds bytes after its last entry");
        return files;
    }

    private static void WriteInt(Stream stream, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static int ReadInt(byte[] journal, ref int at, int end)
    {
        Require(at + 4 <= end, "it is cut short");
        var value = BinaryPrimitives.ReadInt32LittleEndian(journal.AsSpan(at, 4));
        at += 4;
        return value;
    }

    private static byte ReadByte(byte[] journal, ref int at, int end)
    {
        Require(at < end, "it is cut short");
        return journal[at++];
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidDataException(what);
        }
    }
}
