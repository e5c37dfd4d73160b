namespace Saltwake.Desktop.Audio;

/// <summary>
/// Keeps the stereo mix under <see cref="Ceiling"/>: it looks a little ahead, turns the gain down before a peak
/// arrives and lets it back up slowly, so a pile of effects gets quieter instead of clipping.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>About -1 dB of full scale.</summary>
    public const float Ceiling = 0.89f;

    private const float LookAheadSeconds = 0.0015f;
    private const float ReleaseSeconds = 0.2f;

    private readonly float[] m_DelayLeft;
    private readonly float[] m_DelayRight;
    private readonly float[] m_Wanted;
    private readonly float m_Attack;
    private readonly float m_Release;
    private int m_At;
    private float m_Gain = 1f;

    public PeakLimiter(int sampleRate)
    {
        var lookAhead = Math.Max(1, (int)(LookAheadSeconds * sampleRate));
        m_DelayLeft = new float[lookAhead];
        m_DelayRight = new float[lookAhead];
        m_Wanted = new float[lookAhead];
        Array.Fill(m_Wanted, 1f);

        // Most of the way down within the look-ahead; back up over the release time.
        m_Attack = 1f - MathF.Exp(-3f / lookAhead);
        m_Release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>The gain applied to the last frame, 1 when nothing is being held down.</summary>
    public float Gain => m_Gain;

    /// <summary>Limits interleaved stereo frames in place; the output runs the look-ahead behind the input.</summary>
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var incoming = peak > Ceiling ? Ceiling / peak : 1f;

            // The frame going out now and every frame behind it in the delay, the one coming in included.
            var wanted = incoming;
            foreach (var w in m_Wanted)
            {
                wanted = MathF.Min(wanted, w);
            }

            m_Gain += (wanted - m_Gain) * (wanted < m_Gain ? m_Attack : m_Release);

            // Whatever the smoothing left over is caught here, so the ceiling holds for every frame.
            stereo[i] = Math.Clamp(m_DelayLeft[m_At] * m_Gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(m_DelayRight[m_At] * m_Gain, -Ceiling, Ceiling);
            m_DelayLeft[m_At] = left;
            m_DelayRight[m_At] = right;
            m_Wanted[m_At] = incoming;
            m_At = (m_At + 1) % m_Wanted.Length;
        }
    }
}
