using Saltwake.Engine;

/// <summary>
/// Sets its scene's ambient light each time it is shown; the light leaves with it, unless another setter has
/// changed it since.
/// </summary>
public sealed class ChangeAmbiantColor : Component
{
    public Rgba m_Color = Rgba.White;

    protected override void OnEnable() => Scene.AmbientLight = m_Color;

    protected override void OnDisable()
    {
        if (SceneObject.Scene is { } scene && scene.AmbientLight == m_Color)
        {
            scene.AmbientLight = Rgba.White;
        }
    }
}
