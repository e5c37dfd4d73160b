using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Saltwake.Engine;

/// <summary>Runs the timed sequences and the delayed calls of every component of the host.</summary>
public sealed class Scheduler
{
    // Misses are kept too: an animation event asks every component of its object, and most have no such handler.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_Methods = new();
    private readonly List<Coroutine> m_Coroutines = [];
    private readonly List<DelayedCall> m_Calls = [];
    private readonly List<DelayedCall> m_DueCalls = [];

    internal Scheduler(GameTime time) => Time = time;

    internal GameTime Time { get; }

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine) { SteppedFrame = Time.FrameCount };
        // The first step runs at once, up to the sequence's first wait; the next one in a later frame.
        if (coroutine.Step(this))
        {
            m_Coroutines.Add(coroutine);
        }

        return coroutine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in m_Coroutines)
        {
            if (c.Owner == owner)
            {
                c.Stop();
            }
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var c in m_Coroutines)
        {
            if (c.Owner.SceneObjectOrNull is null || c.Owner.SceneObjectOrNull == obj)
            {
                c.Stop();
            }
        }
    }

    internal void Invoke(Component owner, string methodName, float delay)
    {
        var method = Resolve(owner.GetType(), methodName);
        m_Calls.Add(new DelayedCall(owner, methodName, method, Time.Time + Math.Max(0f, delay)));
    }

    // Loops rather than predicates: every component destroyed cancels its calls, and a predicate would be made each time.
    internal void CancelInvoke(Component owner, string? methodName)
    {
        for (var i = m_Calls.Count - 1; i >= 0; i--)
        {
            if (m_Calls[i].Owner == owner && (methodName is null || m_Calls[i].Name == methodName))
            {
                m_Calls.RemoveAt(i);
            }
        }
    }

    internal bool IsInvoking(Component owner, string methodName)
    {
        foreach (var call in m_Calls)
        {
            if (call.Owner == owner && call.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    internal void CancelAllOn(Component owner) => CancelInvoke(owner, null);

    /// <summary>Finds the parameterless method a delayed call or an animation event names.</summary>
    public static MethodInfo Resolve(Type type, string methodName) =>
        TryResolve(type, methodName)
        ?? throw new InvalidOperationException($"{type.Name} has no parameterless method {methodName}.");

    public static MethodInfo? TryResolve(Type type, string methodName)
    {
        if (s_Methods.TryGetValue((type, methodName), out var cached))
        {
            return cached;
        }

        MethodInfo? found = null;
        for (var t = type; t is not null && found is null; t = t.BaseType)
        {
            found = t.GetMethod(
                methodName,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
        }

        s_Methods[(type, methodName)] = found;
        return found;
    }

    /// <summary>Advances sequences and fires due calls; runs once a frame after the frame steps.</summary>
    internal void Tick()
    {
        for (var i = 0; i < m_Coroutines.Count; i++)
        {
            var c = m_Coroutines[i];
            if (!c.IsDone && !c.Owner.Exists())
            {
                c.Stop();
            }

            if (!c.IsDone && c.SteppedFrame != Time.FrameCount)
            {
                c.SteppedFrame = Time.FrameCount;
                c.Step(this);
            }
        }

        m_Coroutines.RemoveAll(c => c.IsDone);

        if (m_Calls.Count == 0)
        {
            return;
        }

        m_DueCalls.Clear();
        foreach (var call in m_Calls)
        {
            if (call.At <= Time.Time + 1e-6)
            {
                m_DueCalls.Add(call);
            }
        }

        foreach (var call in m_DueCalls)
        {
            // A call cancelled by an earlier call of this batch is no longer in the list.
            if (m_Calls.Remove(call) && call.Owner.Exists())
            {
                call.Method.Invoke(call.Owner, null);
            }
        }
    }

    internal int RunningCount => m_Coroutines.Count;

    /// <summary>One pending call; compared by identity, as two equal requests are two calls.</summary>
    private sealed class DelayedCall(Component owner, string name, MethodInfo method, double at)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public MethodInfo Method { get; } = method;

        public double At { get; } = at;
    }
}
