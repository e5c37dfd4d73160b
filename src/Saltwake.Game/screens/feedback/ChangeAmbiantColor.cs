using Saltwake.Engine;

/// <summary>Sets the scene's ambient light colour each time it is shown.</summary>
public sealed class ChangeAmbiantColor : Component
{
    public Rgba m_Color = Rgba.White;

    protected override void OnEnable() => AmbientLight.Of(Host).Color = m_Color;
}
