namespace Saltwake.Engine;

/// <summary>What text layout needs from a font at one size: advances and kerning, in pixels.</summary>
public interface IGlyphMetrics
{
    float Advance(char c);

    float Kerning(char left, char right);
}

/// <summary>A typeface at a weight and a size in pixels.</summary>
public sealed class SizedTypeface(Typeface face, FontWeight weight, float size) : IGlyphMetrics
{
    public Typeface Face => face;

    public FontWeight Weight => weight;

    public float Size { get; set; } = size;

    public float Advance(char c) => face.Advance(c, weight) * Size;

    public float Kerning(char left, char right) => face.Kerning(left, right) * Size;
}
