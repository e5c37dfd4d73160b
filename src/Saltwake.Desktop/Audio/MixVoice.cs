namespace Saltwake.Desktop.Audio;

/// <summary>One clip sounding in the mix: where it is in its samples, its gain on the way to the wanted one, its place.</summary>
public sealed class MixVoice(string clip, short[] samples, bool loop, float pan, float gain)
{
    /// <summary>Frames over which a sound that is cut short fades out, so it stops without a click.</summary>
    public const int FadeFrames = Synthesizer.SampleRate / 200;

    private const float SqrtTwo = 1.41421356f;

    private readonly float m_Left = MathF.Cos((pan + 1f) * MathF.PI / 4f) * SqrtTwo;
    private readonly float m_Right = MathF.Sin((pan + 1f) * MathF.PI / 4f) * SqrtTwo;
    private int m_Position;
    private float m_Gain = gain;
    private int m_FadeLeft = -1;

    public string Clip { get; } = clip;

    /// <summary>The gain the voice glides to over the next block.</summary>
    public float TargetGain { get; set; } = gain;

    public bool IsFinished { get; private set; }

    public bool IsFadingOut => m_FadeLeft >= 0;

    /// <summary>Stops the voice over a few milliseconds.</summary>
    public void FadeOut()
    {
        if (m_FadeLeft < 0)
        {
            m_FadeLeft = FadeFrames;
        }
    }

    /// <summary>Adds the voice to interleaved stereo frames, the gain gliding across the block so changes do not crackle.</summary>
    public void AddTo(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        var step = frames == 0 ? 0f : (TargetGain - m_Gain) / frames;
        for (var i = 0; i < frames && !IsFinished; i++)
        {
            var gain = m_Gain + (step * i);
            if (m_FadeLeft >= 0)
            {
                gain *= m_FadeLeft / (float)FadeFrames;
                if (--m_FadeLeft < 0)
                {
                    IsFinished = true;
                }
            }

            var sample = samples[m_Position] * gain / short.MaxValue;
            stereo[2 * i] += sample * m_Left;
            stereo[(2 * i) + 1] += sample * m_Right;
            if (++m_Position >= samples.Length)
            {
                m_Position = 0;
                IsFinished |= !loop;
            }
        }

        m_Gain = TargetGain;
    }
}
