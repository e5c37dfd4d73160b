using Saltwake.Engine;

/// <summary>
/// The ambient light colour the renderer may multiply world sprites by. The engine has no lights; this is the
/// one value a scene sets for them.
/// </summary>
public static class AmbientLight
{
    public static Rgba Color { get; set; } = Rgba.White;
}
