namespace Saltwake.Engine;

/// <summary>The host's clock: game time follows the time scale, real time does not.</summary>
public sealed class GameTime
{
    private float m_TimeScale = 1f;

    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = Math.Max(0f, value);
    }

    /// <summary>Game seconds of the current frame (real step × time scale).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float realStep)
    {
        UnscaledDeltaTime = realStep;
        DeltaTime = realStep * m_TimeScale;
        Time += DeltaTime;
        RealTime += realStep;
        FrameCount++;
    }
}
