using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Flattens a scene into what to draw, in order: world objects by sorting order (hierarchy order for ties, so
/// children follow parents), then each canvas in ascending order with its siblings ordered as the hit test orders
/// them. A world-space canvas takes its place among the world objects by its own sorting order and draws its
/// widgets there, in canvas order. Lists are kept between frames so a frame allocates nothing.
/// </summary>
public sealed class DrawListBuilder
{
    private static readonly Comparison<DrawNode> s_BySortingOrder = (a, b) =>
        a.Object.SortingOrder != b.Object.SortingOrder ? a.Object.SortingOrder.CompareTo(b.Object.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<DrawNode> s_ByCanvasOrder = (a, b) =>
    {
        var oa = a.Object.GetComponent<Canvas>()!.Order;
        var ob = b.Object.GetComponent<Canvas>()!.Order;
        return oa != ob ? oa.CompareTo(ob) : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<DrawNode> m_WorldUnits = [];
    private readonly List<DrawNode> m_World = [];
    private readonly List<DrawNode> m_Screen = [];
    private readonly List<DrawNode> m_CanvasRoots = [];
    private readonly List<List<SceneObject>> m_Siblings = [];
    private int m_Sequence;

    /// <summary>World objects, and the widgets of world-space canvases, in drawing order; transforms are in world pixels.</summary>
    public IReadOnlyList<DrawNode> World => m_World;

    /// <summary>Canvas objects in drawing order; transforms are in canvas pixels.</summary>
    public IReadOnlyList<DrawNode> Screen => m_Screen;

    public void Build(LoadedScene? scene)
    {
        m_WorldUnits.Clear();
        m_World.Clear();
        m_Screen.Clear();
        m_CanvasRoots.Clear();
        m_Sequence = 0;
        if (scene is null)
        {
            return;
        }

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            VisitWorld(roots[i], Matrix3x2.Identity, 1f);
        }

        m_WorldUnits.Sort(s_BySortingOrder);
        foreach (var unit in m_WorldUnits)
        {
            if (IsWorldCanvas(unit.Object))
            {
                VisitCanvas(unit.Object, unit.Transform, unit.Alpha, 0, m_World);
            }
            else
            {
                m_World.Add(unit);
            }
        }

        m_CanvasRoots.Sort(s_ByCanvasOrder);
        foreach (var canvas in m_CanvasRoots)
        {
            VisitCanvas(canvas.Object, canvas.Transform, canvas.Alpha, 0, m_Screen);
        }
    }

    private void VisitWorld(SceneObject obj, Matrix3x2 parent, float parentAlpha)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        if (obj.GetComponent<Canvas>() is { } canvas)
        {
            // The canvas root keeps its parent's transform: its own is applied when its subtree is visited.
            var root = new DrawNode { Object = obj, Transform = parent, Alpha = parentAlpha, Sequence = m_Sequence++ };
            (canvas.WorldSpace ? m_WorldUnits : m_CanvasRoots).Add(root);
            return;
        }

        var node = Node(obj, parent, parentAlpha);
        if (HasDrawable(obj))
        {
            m_WorldUnits.Add(node);
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            VisitWorld(children[i], node.Transform, node.Alpha);
        }
    }

    private void VisitCanvas(SceneObject obj, Matrix3x2 parent, float parentAlpha, int depth, List<DrawNode> output)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var node = Node(obj, parent, parentAlpha);
        if (HasDrawable(obj))
        {
            output.Add(node);
        }

        var siblings = SortedChildren(obj, depth);
        for (var i = 0; i < siblings.Count; i++)
        {
            VisitCanvas(siblings[i], node.Transform, node.Alpha, depth + 1, output);
        }
    }

    private DrawNode Node(SceneObject obj, Matrix3x2 parent, float parentAlpha) => new()
    {
        Object = obj,
        Transform = PoseMath.Local(obj) * parent,
        Alpha = parentAlpha * obj.Pose.Alpha,
        Sequence = m_Sequence++,
    };

    /// <summary>The children stably ordered by sorting order, in a list reused for this depth.</summary>
    private List<SceneObject> SortedChildren(SceneObject obj, int depth)
    {
        while (m_Siblings.Count <= depth)
        {
            m_Siblings.Add([]);
        }

        var list = m_Siblings[depth];
        list.Clear();
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var j = list.Count;
            while (j > 0 && list[j - 1].SortingOrder > child.SortingOrder)
            {
                j--;
            }

            list.Insert(j, child);
        }

        return list;
    }

    private static bool IsWorldCanvas(SceneObject obj) => obj.GetComponent<Canvas>() is { WorldSpace: true };

    private static bool HasDrawable(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer or Widget && components[i].Enabled)
            {
                return true;
            }
        }

        return false;
    }
}
