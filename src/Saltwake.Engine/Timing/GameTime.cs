namespace Saltwake.Engine;

/// <summary>The host's clock: game time follows the time scale, real time does not.</summary>
public sealed class GameTime
{
    private float m_TimeScale = 1f;
    private float m_Pace = 1f;

    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = Math.Max(0f, value);
    }

    /// <summary>
    /// How fast game time runs on top of the time scale: the player's game-speed setting. The game's own code sets
    /// the time scale (the game-over slow motion) and leaves the pace alone.
    /// </summary>
    public float Pace
    {
        get => m_Pace;
        set => m_Pace = Math.Max(0f, value);
    }

    /// <summary>While set, game time stands still; real time goes on.</summary>
    public bool Paused { get; set; }

    /// <summary>Game seconds of the current frame (real step × time scale × pace; 0 while paused).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float realStep)
    {
        UnscaledDeltaTime = realStep;
        DeltaTime = Paused ? 0f : realStep * m_TimeScale * m_Pace;
        Time += DeltaTime;
        RealTime += realStep;
        FrameCount++;
    }
}
