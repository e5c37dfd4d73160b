using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// The objects of one loaded scene: its object trees and the searches over them. The component index, the
/// lifecycle bookkeeping, destruction and collider queries each have their own class; this one ties them together.
/// </summary>
public sealed class LoadedScene
{
    private readonly List<SceneObject> m_Roots = [];
    private readonly ComponentIndex m_Index = new();
    private readonly ComponentLifecycle m_Lifecycle = new();
    private readonly SceneDestruction m_Destruction;
    private readonly ColliderQueries m_Colliders;

    internal LoadedScene(EngineHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
        m_Destruction = new SceneDestruction(this);
        m_Colliders = new ColliderQueries(m_Index);
    }

    public EngineHost Host { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    /// <summary>Objects of the game that belong to this scene alone, one per type; they go with the scene.</summary>
    public HostServices Services { get; } = new();

    /// <summary>Grows at every change that can move what catches the pointer (see <see cref="SceneObject.LayoutChanged"/>).</summary>
    internal long LayoutVersion { get; set; }

    /// <summary>The last pick of the interface, kept while the pointer and the layout stay as they were.</summary>
    internal WidgetPick? LastPick { get; set; }

    /// <summary>The colour of the light on the world: the renderer tints the world's sprites by it, not the interface.</summary>
    public Rgba AmbientLight { get; set; } = Rgba.White;

    internal Scheduler Scheduler => Host.Scheduler;

    internal IReadOnlyList<VirtualCamera> Cameras => m_Index.Cameras;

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
        LayoutVersion++;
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
            foreach (var c in o.ComponentList)
            {
                Track(c);
                m_Lifecycle.QueueAwake(c);
            }
        });

        m_Lifecycle.AwakeQueued();
    }

    /// <summary>Destroys the object and its children at the end of the frame (or after a delay of game time).</summary>
    public void Destroy(SceneObject? target, float delay = 0f) => m_Destruction.Destroy(target, delay);

    public SceneObject? FindWithTag(string tag) => ObjectSearch.WithTag(m_Roots, tag);

    public List<SceneObject> FindAllWithTag(string tag) => ObjectSearch.AllWithTag(m_Roots, tag);

    /// <summary>Finds an object anywhere in the scene by name, active or not.</summary>
    public SceneObject? FindByName(string name) => ObjectSearch.ByName(m_Roots, name);

    public List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        FindComponents(list);
        return list;
    }

    /// <summary>The first active component of type T, as <see cref="FindComponents{T}()"/> would list it first; null when none.</summary>
    public T? FindComponent<T>() where T : class => m_Index.FindComponent<T>();

    /// <summary>Refills <paramref name="found"/> with the active components of type T, for callers that search every frame.</summary>
    public void FindComponents<T>(List<T> found) where T : class => m_Index.FindComponents(found);

    /// <summary>Every enabled collider under the point, top-most first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 worldPoint) => m_Colliders.OverlapPointAll(worldPoint);

    /// <summary>The top-most enabled collider under the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint) => m_Colliders.OverlapPoint(worldPoint);

    /// <summary>The nearest enabled collider a ray meets within the distance, or null.</summary>
    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        m_Colliders.Raycast(origin, direction, distance);

    internal void BeginBuild() => m_Lifecycle.BeginBuild();

    internal void EndBuild() => m_Lifecycle.EndBuild();

    internal void AdoptPersistent(SceneObject obj)
    {
        LayoutVersion++;
        m_Roots.Add(obj);
        obj.Walk(o =>
        {
            o.Scene = this;
            foreach (var c in o.ComponentList)
            {
                Track(c);
            }
        });
    }

    internal void DetachPersistent(SceneObject obj)
    {
        LayoutVersion++;
        m_Roots.Remove(obj);
        obj.Walk(o =>
        {
            foreach (var c in o.ComponentList)
            {
                Untrack(c);
            }
        });
    }

    internal void OnComponentAdded(Component component)
    {
        Track(component);
        m_Lifecycle.Added(component);
    }

    internal void OnComponentRemoved(Component component)
    {
        ComponentLifecycle.Removed(component);
        Untrack(component);
        Scheduler.StopAll(component);
        Scheduler.CancelAllOn(component);
    }

    internal void OnActivationChanged(SceneObject obj) => m_Lifecycle.ActivationChanged(obj, Scheduler);

    internal void RefreshEnabled(Component c) => m_Lifecycle.RefreshEnabled(c);

    /// <summary>Start steps of new components, then every frame step.</summary>
    internal void RunFrame() => m_Lifecycle.RunFrame();

    /// <summary>An object of the scene changed parent, which may have made its components active.</summary>
    internal void OnParentChanged() => m_Lifecycle.ParentChanged();

    /// <summary>Deferred destruction at the end of the frame.</summary>
    internal void FlushDestroys() => m_Destruction.Flush();

    internal void DestroyAll()
    {
        foreach (var root in m_Roots.ToArray())
        {
            m_Destruction.DestroyNow(root);
        }
    }

    internal void RemoveRoot(SceneObject obj)
    {
        LayoutVersion++;
        m_Roots.Remove(obj);
    }

    internal void Untrack(Component c)
    {
        m_Index.Remove(c);
        m_Lifecycle.Untrack(c);
    }

    private void Track(Component c)
    {
        m_Lifecycle.Track(c);
        m_Index.Add(c);
    }
}
