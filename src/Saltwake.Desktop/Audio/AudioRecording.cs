using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>The mix of a run without a window, written to a WAV file step by step.</summary>
public sealed class AudioRecording(EngineHost host, string path) : IDisposable
{
    private readonly SoundMixer m_Mixer = new(host);
    private readonly WavRecorder m_Recorder = new(path, SoundMixer.SampleRate);

    public SoundMixer Mixer => m_Mixer;

    /// <summary>Mixes and writes the step that just ran; once the file is full, the mixing stops too.</summary>
    public void AfterStep(float seconds)
    {
        if (!m_Recorder.IsFull)
        {
            m_Recorder.Write(m_Mixer.Advance(seconds));
        }
    }

    public void Dispose() => m_Recorder.Dispose();
}
