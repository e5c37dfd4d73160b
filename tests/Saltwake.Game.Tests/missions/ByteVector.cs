/*
 * Collects bytes through chained calls that return the same instance, so record layouts read left
 * to right and ToArray hands out a copy of them.
 */
using System.Buffers.Binary;
using System.Text;

namespace Saltwake.Game.Tests.Missions;

/// <summary>Spells out MS-NRBF bytes by hand: bytes, little-endian Int32s and length-prefixed UTF-8 strings.</summary>
internal sealed class ByteVector
{
    private readonly List<byte> m_Bytes = [];

    public int Length => m_Bytes.Count;

    public ByteVector Bytes(params byte[] bytes)
    {
        m_Bytes.AddRange(bytes);
        return this;
    }

    public ByteVector Int(int value)
    {
        Span<byte> span = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(span, value);
        m_Bytes.AddRange(span.ToArray());
        return this;
    }

    /// <summary>
    /// The length counts UTF-8 bytes, not characters, and goes out in groups of seven bits, lowest
    /// first, with the high bit set while more follow: 300 bytes give 0xAC, 0x02.
    /// </summary>
    public ByteVector Str(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            m_Bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }

        m_Bytes.Add((byte)length);
        m_Bytes.AddRange(utf8);
        return this;
    }

    public byte[] ToArray() => [.. m_Bytes];
}
