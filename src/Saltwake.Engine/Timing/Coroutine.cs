using System.Collections;

namespace Saltwake.Engine;

/// <summary>A running timed sequence; yield it from another sequence to wait for its end.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> m_Stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        m_Stack.Push(routine);
    }

    internal Component Owner { get; }

    internal object? Waiting { get; set; }

    /// <summary>The frame in which the sequence last ran, so it runs at most once a frame.</summary>
    internal long SteppedFrame { get; set; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs the sequence until its next wait; returns false once it has ended.</summary>
    internal bool Step(Scheduler scheduler)
    {
        while (!IsDone)
        {
            if (Waiting is not null)
            {
                switch (Waiting)
                {
                    case Wait wait when wait.KeepWaiting(scheduler):
                        return true;
                    case Coroutine other when !other.IsDone:
                        return true;
                }

                Waiting = null;
            }

            if (m_Stack.Count == 0)
            {
                IsDone = true;
                break;
            }

            var top = m_Stack.Peek();
            if (!top.MoveNext())
            {
                m_Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    m_Stack.Push(nested);
                    break;
                case Wait wait:
                    wait.Begin(scheduler.Time);
                    Waiting = wait;
                    return true;
                case Coroutine other:
                    Waiting = other;
                    return true;
                default:
                    return true;
            }
        }

        return false;
    }
}
