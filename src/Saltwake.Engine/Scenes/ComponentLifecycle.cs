namespace Saltwake.Engine;

/// <summary>
/// The lifecycle bookkeeping of a scene's components: creation steps (held back while the scene is built), enable and
/// disable hooks, start steps at the beginning of a frame, and the frame steps.
/// </summary>
internal sealed class ComponentLifecycle
{
    // The components woken and yet to start, and those with a frame step that may be active, each in the order the
    // scene took them in; a frame walks only those. A component asleep or hidden, most of a scene's, is in neither
    // list until it wakes or shows, and then joins at its place, so the walk under way still reaches it.
    private readonly TrackOrderList m_Unstarted = new();
    private readonly TrackOrderList m_Stepping = new();
    private readonly List<Component> m_PendingAwake = [];
    private long m_Tracked;

    /// <summary>
    /// Set whenever a component may have become ready to start (added, woken, enabled, activated or moved under
    /// another parent); a frame in which none did skips the start pass over the components yet to start. After a
    /// pass every component ready then has started, so only a change that readies one needs another.
    /// </summary>
    private bool m_StartsDue;
    private bool m_Building;

    public void Track(Component c)
    {
        m_StartsDue = true;
        c.m_TrackNumber = ++m_Tracked;
        c.m_Lifecycle = this;
        Woke(c);
        SteppingChanged(c);
    }

    public void Untrack(Component c)
    {
        if (c.m_Lifecycle != this)
        {
            return;
        }

        c.m_Lifecycle = null;
        if (c.m_InUnstarted)
        {
            c.m_InUnstarted = false;
            m_Unstarted.Remove(c);
        }

        if (c.m_InStepping)
        {
            c.m_InStepping = false;
            m_Stepping.Remove(c);
        }
    }

    /// <summary>A tracked component woke: it waits for its start step from now on.</summary>
    private void Woke(Component c)
    {
        if (c.m_Awoken && !c.m_Started && !c.m_InUnstarted && c.m_Lifecycle == this)
        {
            c.m_InUnstarted = true;
            m_Unstarted.Insert(c);
        }
    }

    /// <summary>A tracked component with a frame step may have been shown or hidden: it joins or leaves the frame's walk.</summary>
    internal void SteppingChanged(Component c)
    {
        if (!c.m_HasUpdate || c.m_InStepping == c.m_MaybeActive)
        {
            return;
        }

        c.m_InStepping = c.m_MaybeActive;
        if (c.m_MaybeActive)
        {
            m_Stepping.Insert(c);
        }
        else
        {
            m_Stepping.Remove(c);
        }
    }

    /// <summary>A component put into the scene with its object: its creation step comes with the rest of its tree.</summary>
    public void QueueAwake(Component c) => m_PendingAwake.Add(c);

    public void BeginBuild() => m_Building = true;

    public void EndBuild()
    {
        m_Building = false;
        RunPendingAwake();
    }

    /// <summary>The creation steps of the queued components, unless the scene is still being built.</summary>
    public void AwakeQueued()
    {
        if (!m_Building)
        {
            RunPendingAwake();
        }
    }

    /// <summary>A component added to an object already in the scene.</summary>
    public void Added(Component component)
    {
        if (m_Building)
        {
            m_PendingAwake.Add(component);
            return;
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            component.m_Awoken = true;
            Woke(component);
            component.Awake();
        }

        RefreshEnabled(component);
    }

    /// <summary>A component taken off its object: its disable and destroyed hooks.</summary>
    public static void Removed(Component component)
    {
        if (component.m_EnabledCalled)
        {
            component.m_EnabledCalled = false;
            component.OnDisable();
        }

        component.OnDestroy();
        component.m_Removed = true;
        component.RefreshMaybeActive();
    }

    public void ActivationChanged(SceneObject obj, Scheduler scheduler)
    {
        // Hiding readies nothing to start; the components shown are refreshed below, each telling if it is ready.
        if (obj.ActiveInHierarchy)
        {
            m_StartsDue = true;
        }

        if (m_Building)
        {
            return;
        }

        Refresh(obj, scheduler);
    }

    /// <summary>The creation and enable hooks of an object whose activity changed and of its children, parents first.</summary>
    private void Refresh(SceneObject o, Scheduler scheduler)
    {
        foreach (var c in o.ComponentList)
        {
            if (o.ActiveInHierarchy && !c.m_Awoken)
            {
                c.m_Awoken = true;
                Woke(c);
                c.Awake();
            }

            RefreshEnabled(c);
        }

        if (!o.ActiveInHierarchy)
        {
            // Timed sequences stop with their object, as they would on destruction.
            scheduler.StopAllOn(o);
        }

        // By index, as the walk went: a child added meanwhile is visited too.
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Refresh(children[i], scheduler);
        }
    }

    public void RefreshEnabled(Component c)
    {
        if (m_Building || c.SceneObjectOrNull is null)
        {
            m_StartsDue = true;
            return;
        }

        if (!c.m_Awoken)
        {
            if (!c.SceneObject.ActiveInHierarchy)
            {
                return;
            }

            c.m_Awoken = true;
            Woke(c);
            c.Awake();
        }

        var shouldBeEnabled = c.IsActiveAndEnabled;
        // Only a component now active and enabled can be ready to start; one turned off or hidden starts nothing.
        if (shouldBeEnabled)
        {
            m_StartsDue = true;
        }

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

    /// <summary>An object of the scene changed parent, which may have made its components active.</summary>
    public void ParentChanged() => m_StartsDue = true;

    /// <summary>Start steps of new components, then every frame step.</summary>
    public void RunFrame()
    {
        // Components added from here on, by start or frame steps, take their first step next frame.
        var steps = m_Stepping.Begin(m_Tracked);
        if (m_StartsDue)
        {
            m_StartsDue = false;
            RunStarts();
        }

        while (steps.Next() is { } c)
        {
            if (c.m_Started && c.m_MaybeActive && c.IsActiveAndEnabled)
            {
                c.Update();
            }
        }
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
                Woke(c);
                c.Awake();
            }
        }

        for (var i = 0; i < m_PendingAwake.Count; i++)
        {
            RefreshEnabled(m_PendingAwake[i]);
        }

        m_PendingAwake.Clear();
    }

    /// <summary>The start steps due at the beginning of the frame, in creation order.</summary>
    private void RunStarts()
    {
        var starts = m_Unstarted.Begin(m_Tracked);
        while (starts.Next() is { } c)
        {
            // An object destroyed before its first frame (a duplicate single instance) never starts.
            if (!c.m_Started && c.m_Awoken && c.m_MaybeActive && c.IsActiveAndEnabled && !c.SceneObject.DestroyPending)
            {
                c.m_Started = true;
                c.m_InUnstarted = false;
                m_Unstarted.Remove(c);
                c.Start();
            }
        }
    }
}
