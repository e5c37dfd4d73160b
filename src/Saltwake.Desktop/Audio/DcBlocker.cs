namespace Saltwake.Desktop.Audio;

/// <summary>
/// Takes away what lies below hearing from stereo frames: pulse waves with an uneven duty carry a constant
/// offset, which wastes headroom and thumps when a sound starts or stops.
/// </summary>
public sealed class DcBlocker(int sampleRate, float cornerHertz = 20f)
{
    private readonly float m_Pole = 1f - (MathF.Tau * cornerHertz / sampleRate);
    private float m_InLeft;
    private float m_InRight;
    private float m_OutLeft;
    private float m_OutRight;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            m_OutLeft = left - m_InLeft + (m_Pole * m_OutLeft);
            m_OutRight = right - m_InRight + (m_Pole * m_OutRight);
            m_InLeft = left;
            m_InRight = right;
            stereo[i] = m_OutLeft;
            stereo[i + 1] = m_OutRight;
        }
    }
}
