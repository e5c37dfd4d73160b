namespace Saltwake.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text in the built-in font with a dark outline, wrapped to the element's width.</summary>
public sealed class UIText : Widget
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Glyph height in canvas pixels; drawn at the nearest integer multiple of the font's size.</summary>
    public int FontSize { get; set; } = 20;

    public Rgba OutlineColor { get; set; } = Rgba.Outline;

    public bool Outline { get; set; } = true;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;
}
