namespace Saltwake.Engine;

/// <summary>A state of an animator: how long it lasts, what it animates, and what follows it.</summary>
public sealed class AnimState(string name, float length)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loop { get; init; }

    /// <summary>The state that follows when a non-looping state ends; it holds its last pose when null.</summary>
    public string? Next { get; init; }

    /// <summary>Handler called on the object's components when the state ends.</summary>
    public string? EndEvent { get; init; }

    /// <summary>Handler called on the object's components when the state begins (a swing's swish, a step).</summary>
    public string? EnterEvent { get; init; }

    private readonly Motion[] m_Motions = [];

    internal Motion[] MotionArray => m_Motions;

    public IReadOnlyList<Motion> Motions
    {
        get => m_Motions;
        init
        {
            m_Motions = [.. value];
            var still = StillPose(m_Motions);
            IsStill = still is not null;
            ConstantPose = still ?? AnimPose.Identity;
        }
    }

    /// <summary>
    /// Whether every motion of the state stands still (one key, one frame): many states only hide or hold an object,
    /// and their animators would otherwise apply the same motions every frame.
    /// </summary>
    internal bool IsStill { get; private init; } = true;

    /// <summary>The pose of a still state, made once.</summary>
    internal AnimPose ConstantPose { get; private init; } = AnimPose.Identity;

    private static AnimPose? StillPose(Motion[] motions)
    {
        var pose = AnimPose.Identity;
        foreach (var motion in motions)
        {
            if (!motion.IsConstant)
            {
                return null;
            }

            motion.Apply(0f, 0f, ref pose);
        }

        return pose;
    }
}

/// <summary>A change of state when a trigger is set or a boolean matches; From "*" means any state.</summary>
public sealed record AnimTransition(string From, string To, string? Trigger = null, string? Bool = null, bool BoolValue = true);

/// <summary>The shared, read-only description of an animator's states and transitions.</summary>
public sealed class AnimatorController(string initialState, IReadOnlyList<AnimState> states, IReadOnlyList<AnimTransition> transitions)
{
    private readonly Dictionary<string, AnimState> m_ByName = states.ToDictionary(s => s.Name, StringComparer.Ordinal);

    // Each state's own transitions, in order, so an animator does not test every transition of the controller each frame.
    private readonly Dictionary<string, AnimTransition[]> m_From =
        states.ToDictionary(s => s.Name, s => From(transitions, s.Name), StringComparer.Ordinal);

    public string InitialState { get; } = initialState;

    public IReadOnlyCollection<AnimState> States => m_ByName.Values;

    // A copy, so the transitions always match the per-state lists made from them.
    public IReadOnlyList<AnimTransition> Transitions { get; } = [.. transitions];

    public AnimState State(string name) =>
        m_ByName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"No animator state {name}.");

    /// <summary>The transitions that can leave the named state (its own and those from any state), in order.</summary>
    internal AnimTransition[] TransitionsFrom(string state) =>
        m_From.TryGetValue(state, out var from) ? from : From(Transitions, state);

    private static AnimTransition[] From(IReadOnlyList<AnimTransition> transitions, string state) =>
        [.. transitions.Where(t => t.From == "*" || t.From == state)];
}
