namespace Saltwake.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A sprite (or a flat colour when no sprite) filling the element, with a fill amount.</summary>
public sealed class UIImage : Widget
{
    public Sprite? Sprite { get; set; }

    public float FillAmount { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public bool PreserveAspect { get; set; }
}
