/*
 * Removes objects from a scene in two stages: Destroy only records the request, and Flush carries
 * it out through DestroyNow. Delayed requests wait in a list of their own until game time reaches
 * them, then join the queue and go in the same flush. A scene's teardown calls DestroyNow
 * directly.
 */
namespace Saltwake.Engine;

/// <summary>Destruction of a scene's objects: queued to the end of the frame, or after a delay of game time.</summary>
internal sealed class SceneDestruction(LoadedScene scene)
{
    private readonly List<(SceneObject Target, double At)> m_Delayed = [];
    private readonly List<SceneObject> m_Queue = [];

    public void Destroy(SceneObject? target, float delay)
    {
        if (!target.Exists() || target.DestroyPending)
        {
            return;
        }

        // DestroyPending stays false while the delay runs, so a later call without a delay can
        // still destroy the object sooner.
        if (delay > 0f)
        {
            m_Delayed.Add((target, scene.Host.Time.Time + delay));
            return;
        }

        target.DestroyPending = true;
        m_Queue.Add(target);
    }

    /// <summary>Deferred destruction at the end of the frame.</summary>
    public void Flush()
    {
        if (m_Delayed.Count > 0)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be checked.
            for (var i = m_Delayed.Count - 1; i >= 0; i--)
            {
                if (m_Delayed[i].At <= scene.Host.Time.Time + 1e-6)
                {
                    var target = m_Delayed[i].Target;
                    m_Delayed.RemoveAt(i);
                    Destroy(target, 0f);
                }
            }
        }

        while (m_Queue.Count > 0)
        {
            // OnDisable and OnDestroy may queue more objects, so the batch is a copy and the loop
            // repeats until none are left.
            var batch = m_Queue.ToArray();
            m_Queue.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }
    }

    public void DestroyNow(SceneObject obj)
    {
        // A queued child is already destroyed here if its parent went first.
        if (obj.IsDestroyed)
        {
            return;
        }

        obj.Walk(o =>
        {
            foreach (var c in o.ComponentList)
            {
                if (c.m_EnabledCalled)
                {
                    c.m_EnabledCalled = false;
                    c.OnDisable();
                }
            }
        });
        // A second walk, so every OnDisable in the tree runs before the first OnDestroy.
        obj.Walk(o =>
        {
            foreach (var c in o.ComponentList)
            {
                if (c.m_Awoken)
                {
                    c.OnDestroy();
                }

                scene.Untrack(c);
                scene.Scheduler.StopAll(c);
                scene.Scheduler.CancelAllOn(c);
            }

            o.IsDestroyed = true;
        });
        scene.LayoutVersion++;

        if (obj.Parent is { } parent)
        {
            parent.RemoveChild(obj);
        }
        else
        {
            scene.RemoveRoot(obj);
        }
    }
}
