using System.Reflection;

namespace Saltwake.Engine;

/// <summary>Plays an animator controller on its object: named triggers and booleans drive its states.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> m_Triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_Bools = new(StringComparer.Ordinal);
    private AnimState? m_State;
    private float m_Elapsed;
    private bool m_EndFired;
    private AnimatorController? m_Controller;
    /// <summary>
    /// Transitions out of the current state, fetched on demand; reset to null when the state or
    /// controller changes so that stale ones are not tested.
    /// </summary>
    private AnimTransition[]? m_Leaving;

    // Whether the transitions must be tested this frame: their outcome changes only with the parameters and the state,
    // and most frames neither changes.
    private bool m_TransitionsDue = true;

    // The still state last posed and the object's pose version just after, so holding it rewrites nothing.
    private AnimState? m_StillPosed;
    private int m_StillPoseVersion;

    // The moving state and time last posed, which the object works out when its pose is asked for.
    private AnimState? m_DueState;
    private float m_DueElapsed;

    public AnimatorController? Controller
    {
        get => m_Controller;
        set
        {
            m_Controller = value;
            m_Leaving = null;
            m_TransitionsDue = true;
            m_StillPosed = null;
        }
    }

    public string? CurrentState => m_State?.Name;

    public float NormalizedTime => m_State is null || m_State.Length <= 0 ? 1f : m_Elapsed / m_State.Length;

    public void SetTrigger(string name)
    {
        m_Triggers.Add(name);
        m_TransitionsDue = true;
    }

    public void ResetTrigger(string name)
    {
        m_Triggers.Remove(name);
        m_TransitionsDue = true;
    }

    public bool IsTriggerSet(string name) => m_Triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        m_Bools[name] = value;
        m_TransitionsDue = true;
    }

    // Most animators never set a boolean, and every frame's transitions ask: an empty table answers without hashing.
    public bool GetBool(string name) => m_Bools.Count > 0 && m_Bools.TryGetValue(name, out var v) && v;

    /// <summary>Back to the initial state with every parameter cleared.</summary>
    public void Rebind()
    {
        m_Triggers.Clear();
        m_Bools.Clear();
        m_TransitionsDue = true;
        PoseInitialState();
    }

    public void Play(string state) => Enter(state);

    protected internal override void Awake() => PoseInitialState();

    /// <summary>Enters the initial state and takes its first pose at once: an object shown before its first step is drawn as it starts.</summary>
    private void PoseInitialState()
    {
        Enter(Controller?.InitialState);
        if (m_State is { } state)
        {
            Pose(state);
        }
        else
        {
            SceneObject.Pose = AnimPose.Identity;
        }
    }

    /// <summary>Runs on real time: menus that play while the game's time stands still.</summary>
    public bool UnscaledTime { get; set; }

    protected internal override void Update() => Advance(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    internal void Advance(float dt)
    {
        if (Controller is null)
        {
            return;
        }

        m_State ??= Controller.State(Controller.InitialState);
        if (m_TransitionsDue)
        {
            TakeTransition();
        }

        m_Elapsed += dt;
        var state = m_State;
        if (!state.Loop && m_Elapsed >= state.Length && !m_EndFired)
        {
            m_EndFired = true;
            m_Elapsed = state.Length;
            Pose(state);
            if (state.EndEvent is { } handler)
            {
                SendEvent(handler);
            }

            if (state.Next is { } next && m_State == state)
            {
                Enter(next);
            }

            return;
        }

        if (state.Loop && m_Elapsed >= state.Length && state.Length > 0)
        {
            // One step seldom passes more than one loop; taking one length off is then exactly the remainder.
            m_Elapsed -= state.Length;
            if (m_Elapsed >= state.Length)
            {
                m_Elapsed %= state.Length;
            }
        }

        Pose(state);
    }

    private void TakeTransition()
    {
        // Tested with nothing taken, they stay untaken until a parameter or the state changes.
        m_TransitionsDue = false;
        m_Leaving ??= Controller!.TransitionsFrom(m_State!.Name);
        foreach (var t in m_Leaving)
        {
            if (t.Trigger is { } trigger && m_Triggers.Count > 0 && m_Triggers.Contains(trigger))
            {
                m_Triggers.Remove(trigger);
                Enter(t.To);
                return;
            }

            if (t.Bool is { } b && GetBool(b) == t.BoolValue && m_State!.Name != t.To)
            {
                Enter(t.To);
                return;
            }
        }
    }

    private void Enter(string? stateName)
    {
        if (Controller is null || stateName is null)
        {
            return;
        }

        m_State = Controller.State(stateName);
        m_Leaving = null;
        m_TransitionsDue = true;
        m_StillPosed = null;
        m_Elapsed = 0f;
        m_EndFired = false;
        if (m_State.EnterEvent is { } handler && this.Exists())
        {
            SendEvent(handler);
        }
    }

    private void Pose(AnimState state)
    {
        var target = SceneObject;
        if (state.IsStill)
        {
            if (m_StillPosed != state || target.PoseVersion != m_StillPoseVersion)
            {
                target.Pose = state.ConstantPose;
                m_StillPosed = state;
                m_StillPoseVersion = target.PoseVersion;
            }

            return;
        }

        m_DueState = state;
        m_DueElapsed = m_Elapsed;
        target.PoseWhenAsked(this);
        m_StillPosed = null;
    }

    /// <summary>The pose of the moving state last posed, at the time it was posed.</summary>
    internal AnimPose DuePose()
    {
        var pose = AnimPose.Identity;
        if (m_DueState is not { } state)
        {
            return pose;
        }

        var normalized = state.Length <= 0 ? 1f : m_DueElapsed / state.Length;
        foreach (var motion in state.MotionArray)
        {
            motion.Apply(normalized, m_DueElapsed, ref pose);
        }

        return pose;
    }

    /// <summary>Calls the named parameterless handler on every component of the object that has one.</summary>
    private void SendEvent(string handler)
    {
        foreach (var component in SceneObject.ComponentList.ToArray())
        {
            if (Scheduler.TryResolve(component.GetType(), handler) is MethodInfo method)
            {
                method.Invoke(component, null);
            }
        }
    }
}
