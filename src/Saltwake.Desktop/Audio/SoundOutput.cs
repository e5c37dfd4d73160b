using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Plays the mix to the output device, each frame after the host's step, and writes it to a WAV file when asked.
/// Without an output device (and no recording) nothing is mixed and the game runs silent.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    /// <summary>Frames the device takes at a time: about 23 ms.</summary>
    private const int StreamFrames = 1024;

    /// <summary>Mixed frames waiting for the device, at most; beyond it the oldest go, so the sound never lags far behind.</summary>
    private const int MostQueued = 4 * StreamFrames;

    private readonly SoundMixer? m_Mixer;
    private readonly WavRecorder? m_Recorder;
    private readonly bool m_Device;
    private readonly AudioStream m_Stream;
    private readonly short[] m_Queue = new short[2 * MostQueued];
    private readonly short[] m_Chunk = new short[2 * StreamFrames];
    private int m_QueueStart;
    private int m_Queued;

    private SoundOutput(EngineHost host, bool device, string? recordPath)
    {
        m_Device = device;
        if (!device && recordPath is null)
        {
            return;
        }

        m_Mixer = new SoundMixer(host);
        m_Recorder = recordPath is null ? null : new WavRecorder(recordPath, SoundMixer.SampleRate);
        if (device)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            m_Stream = Raylib.LoadAudioStream(SoundMixer.SampleRate, 16, 2);
            Raylib.PlayAudioStream(m_Stream);
        }
    }

    public static SoundOutput Open(EngineHost host, string? recordPath)
    {
        Raylib.InitAudioDevice();
        var device = Raylib.IsAudioDeviceReady();
        if (!device)
        {
            host.Log.Write(recordPath is null ? "Audio: no output device, running silent" : "Audio: no output device, recording only");
        }

        return new SoundOutput(host, device, recordPath);
    }

    /// <summary>Mixes the step that just ran, records it and hands the device what it is ready for.</summary>
    public void Update(float seconds)
    {
        if (m_Mixer is null)
        {
            return;
        }

        var block = m_Mixer.Advance(seconds);
        m_Recorder?.Write(block);
        if (m_Device)
        {
            Enqueue(block);
            Feed();
        }
    }

    public void Dispose()
    {
        m_Recorder?.Dispose();
        if (m_Device)
        {
            Raylib.UnloadAudioStream(m_Stream);
            Raylib.CloseAudioDevice();
        }
    }

    private void Enqueue(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i++)
        {
            if (m_Queued == m_Queue.Length)
            {
                m_QueueStart = (m_QueueStart + 1) % m_Queue.Length;
                m_Queued--;
            }

            m_Queue[(m_QueueStart + m_Queued) % m_Queue.Length] = (short)(stereo[i] * short.MaxValue);
            m_Queued++;
        }
    }

    /// <summary>Whole chunks only: a chunk padded with silence would be heard as a crackle.</summary>
    private unsafe void Feed()
    {
        while (m_Queued >= m_Chunk.Length && Raylib.IsAudioStreamProcessed(m_Stream))
        {
            for (var i = 0; i < m_Chunk.Length; i++)
            {
                m_Chunk[i] = m_Queue[(m_QueueStart + i) % m_Queue.Length];
            }

            m_QueueStart = (m_QueueStart + m_Chunk.Length) % m_Queue.Length;
            m_Queued -= m_Chunk.Length;
            fixed (short* data = m_Chunk)
            {
                Raylib.UpdateAudioStream(m_Stream, data, StreamFrames);
            }
        }
    }
}
