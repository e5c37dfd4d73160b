namespace Saltwake.Engine;

/// <summary>
/// One glyph: its centre-line strokes (an SVG path in font units, y down, starting at the left stroke centre)
/// and their width; an accented letter adds its mark's strokes, moved right by <see cref="MarkOffset"/>.
/// </summary>
public sealed record TypefaceGlyph(char Char, float Width, string Path, string? MarkPath = null, float MarkOffset = 0f);
