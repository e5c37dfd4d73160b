namespace Saltwake.Engine;

/// <summary>The order in which children draw: by sorting order, then in the order they were added.</summary>
public static class DrawOrder
{
    public static IEnumerable<SceneObject> Children(SceneObject obj)
    {
        var children = obj.Children;
        var sorted = true;
        for (var i = 1; i < children.Count; i++)
        {
            if (children[i].SortingOrder < children[i - 1].SortingOrder)
            {
                sorted = false;
                break;
            }
        }

        return sorted ? children : children.OrderBy(c => c.SortingOrder);
    }
}
