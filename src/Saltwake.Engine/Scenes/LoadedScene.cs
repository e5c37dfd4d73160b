using System.Numerics;
using System.Runtime.InteropServices;

namespace Saltwake.Engine;

/// <summary>The objects of one loaded scene and the lifecycle of their components.</summary>
public sealed class LoadedScene
{
    private readonly List<SceneObject> m_Roots = [];
    private readonly List<Component> m_Components = [];
    // The cameras among the components, in the same order, so the camera brain need not scan them all each frame.
    private readonly List<VirtualCamera> m_Cameras = [];
    // Likewise the colliders, for point and ray tests, and the components of each type, for searches by type.
    private readonly List<Collider2D> m_Colliders = [];
    private readonly Dictionary<Type, List<Component>> m_OfType = [];
    private readonly List<Collider2D> m_Hits = [];
    // The components yet to start and those with a frame step, each in the order of m_Components, so a frame
    // visits only those; each frame works on copies taken at its start.
    private readonly List<Component> m_Unstarted = [];
    private readonly List<Component> m_Stepping = [];
    private readonly List<Component> m_StartBuffer = [];
    private readonly List<Component> m_StepBuffer = [];

    /// <summary>
    /// Set whenever a component may have become ready to start (added, woken, enabled, activated or moved under
    /// another parent); a frame in which none did skips the start pass over the components yet to start.
    /// </summary>
    private bool m_StartsDue;
    private readonly List<Component> m_PendingAwake = [];
    private readonly List<(SceneObject Target, double At)> m_DelayedDestroys = [];
    private readonly List<SceneObject> m_DestroyQueue = [];
    private bool m_Building;

    internal LoadedScene(EngineHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public EngineHost Host { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    /// <summary>The colour of the light on the world: the renderer tints the world's sprites by it, not the interface.</summary>
    public Rgba AmbientLight { get; set; } = Rgba.White;

    internal Scheduler Scheduler => Host.Scheduler;

    /// <summary>Creates an empty object in this scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null, Vector2 localPosition = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = localPosition;
        Add(obj, parent);
        return obj;
    }

    /// <summary>Clones a template (or any object) into this scene at a world position.</summary>
    public SceneObject Instantiate(SceneObject template, Vector2 position, SceneObject? parent = null)
    {
        var clone = ObjectCloner.Clone(template);
        Add(clone, parent);
        clone.Position = position;
        return clone;
    }

    /// <summary>Puts an object tree into the scene; its components get their creation step at once.</summary>
    public void Add(SceneObject obj, SceneObject? parent = null)
    {
        if (parent is null)
        {
            m_Roots.Add(obj);
        }
        else
        {
            obj.SetParent(parent);
        }

        obj.Walk(o =>
        {
            o.Scene = this;
            foreach (var c in o.Components)
            {
                Track(c);
                m_PendingAwake.Add(c);
            }
        });

        if (!m_Building)
        {
            RunPendingAwake();
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay of game time).</summary>
    public void Destroy(SceneObject? target, float delay = 0f)
    {
        if (!target.Exists() || target.DestroyPending)
        {
            return;
        }

        if (delay > 0f)
        {
            m_DelayedDestroys.Add((target, Host.Time.Time + delay));
            return;
        }

        target.DestroyPending = true;
        m_DestroyQueue.Add(target);
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in m_Roots)
        {
            var found = FindTag(root, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in m_Roots)
        {
            CollectTag(root, tag, list);
        }

        return list;
    }

    /// <summary>Finds an object anywhere in the scene by name, active or not.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var root in m_Roots)
        {
            if (FindName(root, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        FindComponents(list);
        return list;
    }

    /// <summary>Refills <paramref name="found"/> with the active components of type T, for callers that search every frame.</summary>
    public void FindComponents<T>(List<T> found) where T : class
    {
        found.Clear();
        // The components of a sealed type are exactly those of its own list, which keeps the scene's order.
        var candidates = !typeof(T).IsSealed ? m_Components
            : m_OfType.TryGetValue(typeof(T), out var ofType) ? ofType
            : null;
        if (candidates is null)
        {
            return;
        }

        foreach (var c in candidates)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                found.Add(t);
            }
        }
    }

    // The searches by tag skip inactive objects whole: the children of an inactive object are inactive too.
    private static SceneObject? FindTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Tag == tag && !obj.IsDestroyed)
        {
            return obj;
        }

        foreach (var child in obj.ChildList)
        {
            if (FindTag(child, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTag(SceneObject obj, string tag, List<SceneObject> found)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.Tag == tag && !obj.IsDestroyed)
        {
            found.Add(obj);
        }

        foreach (var child in obj.ChildList)
        {
            CollectTag(child, tag, found);
        }
    }

    /// <summary>The first object of that name in the order of a walk, parents before children.</summary>
    private static SceneObject? FindName(SceneObject obj, string name)
    {
        if (obj.Name == name && !obj.IsDestroyed)
        {
            return obj;
        }

        foreach (var child in obj.ChildList)
        {
            if (FindName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void BeginBuild() => m_Building = true;

    internal void EndBuild()
    {
        m_Building = false;
        RunPendingAwake();
    }

    internal void AdoptPersistent(SceneObject obj)
    {
        m_Roots.Add(obj);
        obj.Walk(o =>
        {
            o.Scene = this;
            foreach (var c in o.Components)
            {
                Track(c);
            }
        });
    }

    internal void DetachPersistent(SceneObject obj)
    {
        m_Roots.Remove(obj);
        obj.Walk(o =>
        {
            foreach (var c in o.Components)
            {
                Untrack(c);
            }
        });
    }

    private void RunPendingAwake()
    {
        // Components may create others during their creation step; those join the same pass.
        for (var i = 0; i < m_PendingAwake.Count; i++)
        {
            var c = m_PendingAwake[i];
            if (c.SceneObjectOrNull is { ActiveInHierarchy: true, IsDestroyed: false } && !c.m_Awoken)
            {
                c.m_Awoken = true;
                c.Awake();
            }
        }

        for (var i = 0; i < m_PendingAwake.Count; i++)
        {
            RefreshEnabled(m_PendingAwake[i]);
        }

        m_PendingAwake.Clear();
    }

    internal void OnComponentAdded(Component component)
    {
        Track(component);
        if (m_Building)
        {
            m_PendingAwake.Add(component);
            return;
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            component.m_Awoken = true;
            component.Awake();
        }

        RefreshEnabled(component);
    }

    internal void OnComponentRemoved(Component component)
    {
        if (component.m_EnabledCalled)
        {
            component.m_EnabledCalled = false;
            component.OnDisable();
        }

        component.OnDestroy();
        component.m_Removed = true;
        Untrack(component);
        Scheduler.StopAll(component);
        Scheduler.CancelAllOn(component);
    }

    internal void OnActivationChanged(SceneObject obj)
    {
        m_StartsDue = true;
        if (m_Building)
        {
            return;
        }

        obj.Walk(o =>
        {
            foreach (var c in o.Components)
            {
                if (o.ActiveInHierarchy && !c.m_Awoken)
                {
                    c.m_Awoken = true;
                    c.Awake();
                }

                RefreshEnabled(c);
            }

            if (!o.ActiveInHierarchy)
            {
                // Timed sequences stop with their object, as they would on destruction.
                Scheduler.StopAllOn(o);
            }
        });
    }

    internal void RefreshEnabled(Component c)
    {
        m_StartsDue = true;
        if (m_Building || c.SceneObjectOrNull is null)
        {
            return;
        }

        if (!c.m_Awoken)
        {
            if (!c.SceneObject.ActiveInHierarchy)
            {
                return;
            }

            c.m_Awoken = true;
            c.Awake();
        }

        var shouldBeEnabled = c.IsActiveAndEnabled;
        if (shouldBeEnabled && !c.m_EnabledCalled)
        {
            c.m_EnabledCalled = true;
            c.OnEnable();
        }
        else if (!shouldBeEnabled && c.m_EnabledCalled)
        {
            c.m_EnabledCalled = false;
            c.OnDisable();
        }
    }

    /// <summary>Start steps of new components, then every frame step.</summary>
    internal void RunFrame()
    {
        m_StepBuffer.Clear();
        m_StepBuffer.AddRange(m_Stepping);
        if (m_StartsDue)
        {
            m_StartsDue = false;
            RunStarts();
        }

        foreach (var c in m_StepBuffer)
        {
            if (c.m_Started && c.IsActiveAndEnabled)
            {
                c.Update();
            }
        }
    }

    /// <summary>The start steps due at the beginning of the frame, in creation order.</summary>
    private void RunStarts()
    {
        m_StartBuffer.Clear();
        m_StartBuffer.AddRange(m_Unstarted);
        var started = false;
        foreach (var c in m_StartBuffer)
        {
            // An object destroyed before its first frame (a duplicate single instance) never starts.
            if (!c.m_Started && c.m_Awoken && c.IsActiveAndEnabled && !c.SceneObject.DestroyPending)
            {
                c.m_Started = true;
                started = true;
                c.Start();
            }
        }

        if (started)
        {
            m_Unstarted.RemoveAll(static c => c.m_Started);
        }
    }

    /// <summary>An object of the scene changed parent, which may have made its components active.</summary>
    internal void OnParentChanged() => m_StartsDue = true;

    /// <summary>Deferred destruction at the end of the frame.</summary>
    internal void FlushDestroys()
    {
        if (m_DelayedDestroys.Count > 0)
        {
            for (var i = m_DelayedDestroys.Count - 1; i >= 0; i--)
            {
                if (m_DelayedDestroys[i].At <= Host.Time.Time + 1e-6)
                {
                    var target = m_DelayedDestroys[i].Target;
                    m_DelayedDestroys.RemoveAt(i);
                    Destroy(target);
                }
            }
        }

        while (m_DestroyQueue.Count > 0)
        {
            var batch = m_DestroyQueue.ToArray();
            m_DestroyQueue.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    internal void DestroyAll()
    {
        foreach (var root in m_Roots.ToArray())
        {
            DestroyNow(root);
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        obj.Walk(o =>
        {
            foreach (var c in o.Components)
            {
                if (c.m_EnabledCalled)
                {
                    c.m_EnabledCalled = false;
                    c.OnDisable();
                }
            }
        });
        obj.Walk(o =>
        {
            foreach (var c in o.Components)
            {
                if (c.m_Awoken)
                {
                    c.OnDestroy();
                }

                Untrack(c);
                Scheduler.StopAll(c);
                Scheduler.CancelAllOn(c);
            }

            o.IsDestroyed = true;
        });

        if (obj.Parent is { } parent)
        {
            parent.RemoveChild(obj);
        }
        else
        {
            m_Roots.Remove(obj);
        }
    }

    /// <summary>Every enabled collider under the point, top-most first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<Collider2D>();
        CollidersAt(worldPoint, hits);
        return hits;
    }

    /// <summary>The top-most enabled collider under the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        // A kept list, since the aiming line asks every frame of a drag.
        CollidersAt(worldPoint, m_Hits);
        var top = m_Hits.Count > 0 ? m_Hits[0] : null;
        m_Hits.Clear();
        return top;
    }

    private void CollidersAt(Vector2 worldPoint, List<Collider2D> hits)
    {
        foreach (var col in m_Colliders)
        {
            if (col.IsActiveAndEnabled && col.Contains(worldPoint))
            {
                hits.Add(col);
            }
        }

        hits.Sort(static (a, b) => b.SceneObject.SortingOrder.CompareTo(a.SceneObject.SortingOrder));
    }

    /// <summary>The nearest enabled collider a ray meets within the distance, or null.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        if (direction == Vector2.Zero)
        {
            return null;
        }

        var dir = Vector2.Normalize(direction);
        RaycastHit? best = null;
        foreach (var col in m_Colliders)
        {
            if (col.IsActiveAndEnabled && col.IntersectRay(origin, dir) is { } t
                && t <= distance && (best is null || t < best.Value.Distance))
            {
                best = new RaycastHit(col, origin + (dir * t), t);
            }
        }

        return best;
    }

    internal IReadOnlyList<VirtualCamera> Cameras => m_Cameras;

    private void Track(Component c)
    {
        m_StartsDue = true;
        m_Components.Add(c);
        if (!c.m_Started)
        {
            m_Unstarted.Add(c);
        }

        if (c.m_HasUpdate)
        {
            m_Stepping.Add(c);
        }

        if (c is VirtualCamera camera)
        {
            m_Cameras.Add(camera);
        }

        if (c is Collider2D collider)
        {
            m_Colliders.Add(collider);
        }

        if (!m_OfType.TryGetValue(c.GetType(), out var ofType))
        {
            m_OfType[c.GetType()] = ofType = [];
        }

        ofType.Add(c);
    }

    private void Untrack(Component c)
    {
        RemoveFirst(m_Components, c);
        if (!c.m_Started)
        {
            RemoveFirst(m_Unstarted, c);
        }

        if (c.m_HasUpdate)
        {
            RemoveFirst(m_Stepping, c);
        }

        if (c is VirtualCamera camera)
        {
            RemoveFirst(m_Cameras, camera);
        }

        if (c is Collider2D collider)
        {
            RemoveFirst(m_Colliders, collider);
        }

        if (m_OfType.TryGetValue(c.GetType(), out var ofType))
        {
            RemoveFirst(ofType, c);
        }
    }

    /// <summary>List.Remove compared by identity (components keep the default equality), without an Equals call per element.</summary>
    private static void RemoveFirst<T>(List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                list.RemoveAt(i);
                return;
            }
        }
    }
}
