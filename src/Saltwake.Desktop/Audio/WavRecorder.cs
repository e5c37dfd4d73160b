using System.Buffers.Binary;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Writes stereo frames to a 16-bit PCM WAV file as they come. The file is written beside its name first and
/// put in place when the recording ends, so a run cut short never leaves a file with a wrong header.
/// </summary>
public sealed class WavRecorder : IDisposable
{
    /// <summary>Half an hour: enough to hear a run, and far below the format's four-gigabyte limit.</summary>
    public const int LongestSeconds = 30 * 60;

    private const int HeaderBytes = 44;
    private const short Channels = 2;
    private const short BitsPerSample = 16;

    private readonly string m_Path;
    private readonly string m_Temp;
    private readonly FileStream m_File;
    private readonly int m_SampleRate;
    private byte[] m_Bytes = [];
    private long m_Frames;

    public WavRecorder(string path, int sampleRate)
    {
        m_Path = Path.GetFullPath(path);
        m_Temp = m_Path + ".tmp";
        m_SampleRate = sampleRate;
        Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
        m_File = new FileStream(m_Temp, FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        m_File.Write(Header(0));
    }

    public long Frames => m_Frames;

    /// <summary>True once the recording holds <see cref="LongestSeconds"/>; later frames are dropped.</summary>
    public bool IsFull => m_Frames >= (long)LongestSeconds * m_SampleRate;

    /// <summary>Appends interleaved stereo frames in -1..1.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        var room = ((long)LongestSeconds * m_SampleRate) - m_Frames;
        var frames = (int)Math.Min(stereo.Length / 2, room);
        if (frames <= 0)
        {
            return;
        }

        if (m_Bytes.Length < frames * 4)
        {
            m_Bytes = new byte[frames * 4];
        }

        for (var i = 0; i < 2 * frames; i++)
        {
            var value = (short)MathF.Round(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(m_Bytes.AsSpan(2 * i), value);
        }

        m_File.Write(m_Bytes, 0, frames * 4);
        m_Frames += frames;
    }

    /// <summary>Fills in the sizes and puts the file in place.</summary>
    public void Dispose()
    {
        m_File.Position = 0;
        m_File.Write(Header(m_Frames * Channels * BitsPerSample / 8));
        m_File.Flush(flushToDisk: true);
        m_File.Dispose();
        File.Move(m_Temp, m_Path, overwrite: true);
    }

    private byte[] Header(long dataBytes)
    {
        var h = new byte[HeaderBytes];
        var span = h.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)m_SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(m_SampleRate * Channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        return h;
    }
}
