namespace Saltwake.Engine;

/// <summary>
/// The lifecycle bookkeeping of a scene's components: creation steps (held back while the scene is built), enable and
/// disable hooks, start steps at the beginning of a frame, and the frame steps.
/// </summary>
internal sealed class ComponentLifecycle
{
    // The components yet to start and those with a frame step, each in the scene's creation order, so a frame
    // visits only those; each frame works on copies taken at its start.
    private readonly List<Component> m_Unstarted = [];
    private readonly List<Component> m_Stepping = [];
    private readonly FrameCopy m_StartCopy = new();
    private readonly FrameCopy m_StepCopy = new();
    private readonly List<Component> m_PendingAwake = [];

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
        if (!c.m_Started)
        {
            m_Unstarted.Add(c);
        }

        if (c.m_HasUpdate)
        {
            m_Stepping.Add(c);
        }
    }

    public void Untrack(Component c)
    {
        if (!c.m_Started)
        {
            IdentityList.RemoveFirst(m_Unstarted, c);
        }

        if (c.m_HasUpdate)
        {
            IdentityList.RemoveFirst(m_Stepping, c);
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
                scheduler.StopAllOn(o);
            }
        });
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
        var steps = m_StepCopy.Take(m_Stepping);
        if (m_StartsDue)
        {
            m_StartsDue = false;
            RunStarts();
        }

        foreach (var c in steps)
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
        var started = false;
        foreach (var c in m_StartCopy.Take(m_Unstarted))
        {
            // An object destroyed before its first frame (a duplicate single instance) never starts.
            if (!c.m_Started && c.m_Awoken && c.m_MaybeActive && c.IsActiveAndEnabled && !c.SceneObject.DestroyPending)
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
}
