using Saltwake.Engine;

/// <summary>
/// The ambient light colour the renderer may multiply world sprites by. The engine has no lights; this is the
/// one value a scene sets for them, kept by the host.
/// </summary>
public sealed class AmbientLight
{
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The host's ambient light, white until a scene sets it.</summary>
    public static AmbientLight Of(EngineHost host) => host.Services.GetOrAdd(() => new AmbientLight());
}
