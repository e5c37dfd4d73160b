using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Saltwake.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object.
/// Call order, per object: Awake (creation step) when the object enters a scene — for a loading scene, every
/// Awake runs before any Start; OnEnable whenever the component becomes active and enabled; Start once, before
/// its first Update; Update every frame while active and enabled; OnDisable when it stops being active;
/// OnDestroy when its object is destroyed at the end of the frame. OnTouchDown when a tap lands on its collider, OnTouchUp when that touch is released.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> s_OverridesUpdate = new();

    /// <summary>Whether the type has a frame step; the frame skips the others (most widgets) without testing them.</summary>
    internal readonly bool m_HasUpdate;
    internal bool m_Awoken;
    internal bool m_Started;
    internal bool m_EnabledCalled;
    internal bool m_Removed;

    /// <summary>
    /// False only when the component is surely not active and enabled, kept by its object as its activity changes:
    /// the frame passes over the components of hidden objects without reading their objects.
    /// </summary>
    internal bool m_MaybeActive;

    // The scene's bookkeeping that tracks this component, the order it was taken in, and the walks it is in.
    internal ComponentLifecycle? m_Lifecycle;
    internal long m_TrackNumber;
    internal bool m_InUnstarted;
    internal bool m_InStepping;
    private bool m_Enabled = true;
    private SceneObject? m_Owner;

    protected Component()
    {
        var type = GetType();
        if (!s_OverridesUpdate.TryGetValue(type, out m_HasUpdate))
        {
            // A delegate to a virtual method binds to the type's own override, if it has one.
            Action update = Update;
            m_HasUpdate = update.Method.DeclaringType != typeof(Component);
            s_OverridesUpdate[type] = m_HasUpdate;
        }
    }

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => m_Owner ?? NotAttached();
    }

    internal void Attach(SceneObject owner)
    {
        m_Owner = owner;
        RefreshMaybeActive();
    }

    // A removed component no longer hears of its object's changes, so it is never ruled out.
    internal void RefreshMaybeActive()
    {
        m_MaybeActive = m_Removed || (m_Enabled && m_Owner is { MaybeActive: true });
        m_Lifecycle?.SteppingChanged(this);
    }

    /// <summary>The owner while attached; null once the component was removed.</summary>
    internal SceneObject? SceneObjectOrNull => m_Removed ? null : m_Owner;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
            {
                return;
            }

            m_Enabled = value;
            RefreshMaybeActive();
            m_Owner?.LayoutChanged();
            // A component not yet attached only records the flag; attaching applies it.
            m_Owner?.Scene?.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled
    {
        // Asked for every component that steps, every frame.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => m_Enabled && m_Owner is { ActiveInHierarchy: true, IsDestroyed: false };
    }

    public LoadedScene Scene
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => SceneObject.Scene ?? NotInScene();
    }

    public EngineHost Host => Scene.Host;

    public GameTime Time => Host.Time;

    public Transform Transform => SceneObject.Transform;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTouchDown()
    {
    }

    /// <summary>The touch that went down on this object's collider is released, wherever the finger is.</summary>
    protected internal virtual void OnTouchUp()
    {
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Scene.Scheduler.StopAll(this);

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after a delay of game time.</summary>
    public void Invoke(string methodName, float delay) => Scene.Scheduler.Invoke(this, methodName, delay);

    public void CancelInvoke(string methodName) => Scene.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => Scene.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => Scene.Scheduler.IsInvoking(this, methodName);

    public SceneObject Instantiate(SceneObject template, Vector2 position, SceneObject? parent = null) =>
        Scene.Instantiate(template, position, parent);

    public void Destroy(SceneObject? target, float delay = 0f) => Scene.Destroy(target, delay);

    /// <summary>Removes this component alone from its object.</summary>
    public void DestroySelf() => SceneObject.RemoveComponent(this);

    // The failures apart, so the getters above stay small enough to be inlined into every frame step.
    [DoesNotReturn]
    private static SceneObject NotAttached() => throw new InvalidOperationException("Component is not attached.");

    [DoesNotReturn]
    private static LoadedScene NotInScene() => throw new InvalidOperationException("Object is not in a scene.");

    /// <summary>The shallow copy used when a template is cloned; reference fields are remapped by the cloner.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.m_Owner = null;
        copy.m_Awoken = false;
        copy.m_Started = false;
        copy.m_EnabledCalled = false;
        copy.m_Lifecycle = null;
        copy.m_InUnstarted = false;
        copy.m_InStepping = false;
        return copy;
    }
}
