using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Which interface element catches the pointer at a canvas point.</summary>
internal static class WidgetPicking
{
    /// <summary>The top-most interface element under a canvas point that catches the pointer.</summary>
    public static Widget? Top(LoadedScene scene, Vector2 screen)
    {
        // A pointer at rest over an interface that did not change picks what it picked: a hover asks every frame.
        if (scene.LastPick is { } last && last.Version == scene.LayoutVersion && last.At == screen)
        {
            return last.Widget;
        }

        var top = Pick(scene, screen);
        scene.LastPick = new WidgetPick(screen, scene.LayoutVersion, top);
        return top;
    }

    private static Widget? Pick(LoadedScene scene, Vector2 screen)
    {
        Widget? top = null;
        var topCanvas = int.MinValue;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not { WorldSpace: false } canvas || !root.ActiveInHierarchy || canvas.Order < topCanvas)
            {
                continue;
            }

            // Later siblings draw on top, so the last hit in drawing order wins.
            var found = LastHit(root, screen);
            if (found is not null)
            {
                top = found;
                topCanvas = canvas.Order;
            }
        }

        return top;
    }

    /// <summary>The last hit under an object whose parents are active; only its own flag is left to test.</summary>
    private static Widget? LastHit(SceneObject obj, Vector2 screen)
    {
        if (!obj.ActiveSelf)
        {
            return null;
        }

        Widget? hit = null;
        foreach (var component in obj.ComponentList)
        {
            if (component is Widget { RaycastTarget: true, Enabled: true } w && !obj.IsDestroyed && w.ContainsScreenPoint(screen))
            {
                hit = w is UIButton or UISwitch ? w : hit ?? w;
            }
        }

        // Children draw by sorting order, then in the order they were added; the last one drawn that is hit wins.
        // Picking the highest order (the later child among equals) finds it without sorting a copy every frame.
        Widget? childHit = null;
        var childOrder = int.MinValue;
        foreach (var child in obj.ChildList)
        {
            if (LastHit(child, screen) is { } found && (childHit is null || child.SortingOrder >= childOrder))
            {
                childHit = found;
                childOrder = child.SortingOrder;
            }
        }

        return childHit ?? hit;
    }
}

/// <summary>What a canvas point picked, and the layout version it was picked in.</summary>
internal readonly record struct WidgetPick(Vector2 At, long Version, Widget? Widget);
