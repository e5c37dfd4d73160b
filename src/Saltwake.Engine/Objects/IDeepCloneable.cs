namespace Saltwake.Engine;

/// <summary>Mutable state held by a component that a template clone must copy rather than share.</summary>
public interface IDeepCloneable
{
    /// <summary>A copy whose object and component references are passed through <paramref name="map"/>.</summary>
    object CloneFor(Func<object, object> map);
}
