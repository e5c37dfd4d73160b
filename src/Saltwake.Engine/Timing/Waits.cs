namespace Saltwake.Engine;

/// <summary>Something a timed sequence can yield to pause itself.</summary>
public abstract class Wait
{
    internal abstract bool KeepWaiting(Scheduler scheduler);

    internal virtual void Begin(GameTime time)
    {
    }
}

/// <summary>Waits a number of seconds of game time (slowed by the time scale).</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private double m_Until;

    public float Seconds { get; } = seconds;

    internal override void Begin(GameTime time) => m_Until = time.Time + Seconds;

    internal override bool KeepWaiting(Scheduler scheduler) => scheduler.Time.Time < m_Until - 1e-6;
}

/// <summary>Waits a number of seconds of real time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private double m_Until;

    internal override void Begin(GameTime time) => m_Until = time.RealTime + seconds;

    internal override bool KeepWaiting(Scheduler scheduler) => scheduler.Time.RealTime < m_Until - 1e-6;
}

/// <summary>Waits until the condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(Scheduler scheduler) => !condition();
}

/// <summary>Waits while the condition holds; checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : Wait
{
    internal override bool KeepWaiting(Scheduler scheduler) => condition();
}
