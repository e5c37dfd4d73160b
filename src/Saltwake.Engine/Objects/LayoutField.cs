namespace Saltwake.Engine;

/// <summary>Sets a field that decides what catches the pointer, telling the scene when its value changes.</summary>
internal static class LayoutField
{
    public static void Set<T>(ref T field, T value, SceneObject? owner)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            owner?.LayoutChanged();
        }

        field = value;
    }
}
