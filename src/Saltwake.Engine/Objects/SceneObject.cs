using System.Numerics;
using System.Runtime.CompilerServices;

namespace Saltwake.Engine;

/// <summary>A node of the scene graph: a transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> m_Children = [];
    private readonly List<Component> m_Components = [];
    private bool m_ActiveSelf = true;
    private int m_SortingOrder;

    // Activity in the hierarchy, kept by SetActive and SetParent: every component's frame step asks for it.
    private bool m_ActiveInHierarchy = true;

    // Under a destroyed parent, which no longer passes changes down: such an object asks its parents each time.
    private bool m_UnderDestroyed;
    private bool m_Destroyed;

    // Destroyed or under a destroyed parent: the kept activity no longer holds, so the parents are asked.
    private bool m_AsksParents;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    private AnimPose m_Pose = AnimPose.Identity;

    // The animator whose moving pose was set last and is worked out only when asked: only drawing asks, and a
    // headless frame draws nothing.
    private Animator? m_PoseDue;

    /// <summary>The animator's contribution to the look of this object and its children.</summary>
    public AnimPose Pose
    {
        get
        {
            if (m_PoseDue is { } animator)
            {
                m_PoseDue = null;
                m_Pose = animator.DuePose();
            }

            return m_Pose;
        }

        set
        {
            m_Pose = value;
            m_PoseDue = null;
            PoseVersion++;
        }
    }

    /// <summary>Counts the writes of <see cref="Pose"/>: an animator holding a still pose rewrites it only after another write.</summary>
    internal int PoseVersion { get; private set; }

    /// <summary>Sets the pose to the one the animator gives at the time it posed, worked out when first asked.</summary>
    internal void PoseWhenAsked(Animator animator)
    {
        m_PoseDue = animator;
        PoseVersion++;
    }

    /// <summary>Draw order among world objects and among siblings on a canvas; higher is drawn later (on top).</summary>
    public int SortingOrder
    {
        get => m_SortingOrder;
        set => LayoutField.Set(ref m_SortingOrder, value, this);
    }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => m_Children;

    public IReadOnlyList<Component> Components => m_Components;

    // The lists themselves, for the engine's walks over the tree: no interface calls, no boxed enumerators.
    internal List<SceneObject> ChildList => m_Children;

    internal List<Component> ComponentList => m_Components;

    /// <summary>The scene this object lives in; null for templates.</summary>
    public LoadedScene? Scene { get; internal set; }

    public bool IsDestroyed
    {
        get => m_Destroyed;
        internal set
        {
            m_Destroyed = value;
            m_AsksParents = m_Destroyed || m_UnderDestroyed;
        }
    }

    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>Active and under active parents; an object taken out of the tree by destruction asks its parents again.</summary>
    public bool ActiveInHierarchy
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => m_AsksParents ? ActiveAskingParents() : m_ActiveInHierarchy;
    }

    private bool ActiveAskingParents() => m_ActiveSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>False only when the object is surely not active in the hierarchy (see <see cref="Component.m_MaybeActive"/>).</summary>
    internal bool MaybeActive => m_ActiveInHierarchy || m_UnderDestroyed;

    /// <summary>Whether this object and its children draw in screen space (under a canvas).</summary>
    public bool IsOnCanvas => GetComponent<Canvas>() is { } canvas ? !canvas.WorldSpace : Parent?.IsOnCanvas ?? false;

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector2 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector2 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        m_ActiveSelf = active;
        LayoutChanged();
        RefreshActive();
        if (wasActive != ActiveInHierarchy)
        {
            Scene?.OnActivationChanged(this);
        }
    }

    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        var world = Position;
        LayoutChanged();
        Parent?.m_Children.Remove(this);
        Parent = parent;
        parent?.m_Children.Add(this);
        LayoutChanged();
        RefreshUnderDestroyed();
        RefreshActive();
        Scene?.OnParentChanged();
        if (keepWorldPosition)
        {
            Position = world;
        }
    }

    /// <summary>Recomputes the kept activity of this object and, where it changed, of its children.</summary>
    private void RefreshActive()
    {
        var active = m_ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == m_ActiveInHierarchy)
        {
            return;
        }

        m_ActiveInHierarchy = active;
        RefreshComponentsMaybeActive();
        foreach (var child in m_Children)
        {
            child.RefreshActive();
        }
    }

    private void RefreshUnderDestroyed()
    {
        var under = Parent is { } parent && (parent.IsDestroyed || parent.m_UnderDestroyed);
        if (under == m_UnderDestroyed)
        {
            return;
        }

        m_UnderDestroyed = under;
        m_AsksParents = m_Destroyed || m_UnderDestroyed;
        RefreshComponentsMaybeActive();
        foreach (var child in m_Children)
        {
            child.RefreshUnderDestroyed();
        }
    }

    private void RefreshComponentsMaybeActive()
    {
        foreach (var component in m_Components)
        {
            component.RefreshMaybeActive();
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        m_Components.Add(component);
        LayoutChanged();
        Scene?.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        PickingChanged();
        if (m_Components.Remove(component))
        {
            Scene?.OnComponentRemoved(component);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_Components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in m_Components)
        {
            if (c is T t)
            {
                list.Add(t);
            }
        }

        return list;
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in m_Children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in m_Components)
        {
            if (c is T t)
            {
                list.Add(t);
            }
        }

        foreach (var child in m_Children)
        {
            child.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>Direct child by name, or null.</summary>
    public SceneObject? Find(string childName)
    {
        foreach (var child in m_Children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Visits this object and all descendants, parents before children.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        visit(this);
        for (var i = 0; i < m_Children.Count; i++)
        {
            m_Children[i].Walk(visit);
        }
    }

    internal void RemoveChild(SceneObject child)
    {
        m_Children.Remove(child);
        LayoutChanged();
    }

    /// <summary>
    /// Tells the scene that something which decides what catches the pointer changed here (activity, parent,
    /// components, order, transform or a widget's size). Only trees under an interface canvas catch the pointer, so
    /// the world moving tells nothing. An object put under a scene's tree by hand, without the scene's own Add, has
    /// no scene of its own yet: its parents tell.
    /// </summary>
    internal void LayoutChanged()
    {
        var root = this;
        var scene = Scene;
        while (root.Parent is { } parent)
        {
            root = parent;
            scene ??= root.Scene;
        }

        if (scene is not null && root.GetComponent<Canvas>() is { WorldSpace: false })
        {
            scene.LayoutVersion++;
        }
    }

    /// <summary>Tells the scene that what catches the pointer may have changed, wherever this object is.</summary>
    internal void PickingChanged()
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.Scene is { } scene)
            {
                scene.LayoutVersion++;
                return;
            }
        }
    }

    public override string ToString() => Name;
}
