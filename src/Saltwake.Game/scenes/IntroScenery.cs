using Saltwake.Engine;

namespace Game;

/// <summary>
/// What an intro slide's figures stand in: its backdrop, a tint over it (the storm darkens the sky) and the height of
/// the near swell drawn over the figures' feet (none when 0).
/// </summary>
internal sealed record IntroScenery(string Backdrop, float Swell = 0f)
{
    public Rgba Tint { get; init; } = Rgba.White;

    public static IntroScenery Sea { get; } = new("Graphics/Environment/sea", 100f);

    public static IntroScenery Storm { get; } = Sea with { Tint = new Rgba(150, 160, 185) };
}
