namespace Saltwake.Engine;

/// <summary>The typeface's two weights: body for running text, display for titles, numbers and banners.</summary>
public enum FontWeight
{
    Body,
    Display,
}
