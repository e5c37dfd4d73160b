using System.Diagnostics.CodeAnalysis;

namespace Saltwake.Engine;

/// <summary>Existence tests: a destroyed object counts as missing, like a null reference.</summary>
public static class ObjectExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) =>
        component is not null && component.SceneObjectOrNull is { IsDestroyed: false };
}
