/*
 * Answers which colliders lie under a point, or which one a ray enters first, by scanning
 * index.Colliders on each call and skipping those not active and enabled. Both point queries share
 * CollidersAt, which sorts the highest SortingOrder first; Raycast ignores that order and compares
 * distance alone.
 */
using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Point and ray tests against a scene's enabled colliders.</summary>
internal sealed class ColliderQueries(ComponentIndex index)
{
    private readonly List<Collider2D> m_Hits = [];

    public List<Collider2D> OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<Collider2D>();
        CollidersAt(worldPoint, hits);
        return hits;
    }

    public Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        // A kept list, since the aiming line asks every frame of a drag.
        CollidersAt(worldPoint, m_Hits);
        var top = m_Hits.Count > 0 ? m_Hits[0] : null;
        // CollidersAt only appends, so the kept list must be empty before the next query.
        m_Hits.Clear();
        return top;
    }

    public RaycastHit? Raycast(Vector2 origin, Vector2 direction, float distance)
    {
        // Normalizing a zero vector would give NaN components.
        if (direction == Vector2.Zero)
        {
            return null;
        }

        var dir = Vector2.Normalize(direction);
        RaycastHit? best = null;
        foreach (var col in index.Colliders)
        {
            // A hit exactly at the distance limit counts, and on a tie the collider earlier in the
            // index stays.
            if (col.IsActiveAndEnabled && col.IntersectRay(origin, dir) is { } t
                && t <= distance && (best is null || t < best.Value.Distance))
            {
                best = new RaycastHit(col, origin + (dir * t), t);
            }
        }

        return best;
    }

    private void CollidersAt(Vector2 worldPoint, List<Collider2D> hits)
    {
        foreach (var col in index.Colliders)
        {
            if (col.IsActiveAndEnabled && col.Contains(worldPoint))
            {
                hits.Add(col);
            }
        }

        hits.Sort(static (a, b) => b.SceneObject.SortingOrder.CompareTo(a.SceneObject.SortingOrder));
    }
}
