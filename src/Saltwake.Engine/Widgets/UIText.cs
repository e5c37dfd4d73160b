namespace Saltwake.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text in the game's typeface with a dark outline, fitted to the element's rectangle: wrapped to its width, then
/// shrunk while it overflows (see <see cref="TextFit"/>).
/// </summary>
public sealed class UIText : Widget
{
    public UIText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Size of the em in canvas pixels that the text is drawn at when it fits its rectangle.</summary>
    public int FontSize { get; set; } = 20;

    public FontWeight Weight { get; set; } = FontWeight.Body;

    public Rgba OutlineColor { get; set; } = Rgba.Outline;

    public bool Outline { get; set; } = true;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; } = true;
}
