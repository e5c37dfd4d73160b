using Saltwake.Engine;

namespace Game;

/// <summary>
/// What an intro slide's figures stand in: its backdrop, a tint over it (the storm darkens the sky) and the height of
/// the near swell drawn over the figures' feet (none when 0).
/// </summary>
internal sealed record IntroScenery(string Backdrop, float Swell = 0f)
{
    public Rgba Tint { get; init; } = Rgba.White;

    /// <summary>The swell is near, so the storm's gloom lies lighter on it than on the sky and the far sea.</summary>
    public Rgba SwellTint { get; init; } = Rgba.White;

    public static IntroScenery Sea { get; } = new("Graphics/Environment/sea", 100f);

    public static IntroScenery Storm { get; } = Sea with { Swell = 110f, Tint = new Rgba(150, 160, 185), SwellTint = new Rgba(195, 205, 220) };
}
