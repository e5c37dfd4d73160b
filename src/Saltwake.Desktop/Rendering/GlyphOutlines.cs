using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// The typeface's glyph paths parsed once, in font units, with their bounds: every atlas size lays out and strokes
/// from these instead of parsing each glyph's path data again.
/// </summary>
public sealed class GlyphOutlines(Typeface face) : IDisposable
{
    private readonly Dictionary<char, Outline> m_Outlines = [];

    public Typeface Face => face;

    /// <summary>The glyph's strokes, its accent mark's moved into place, and their bounds before stroking.</summary>
    public Outline Of(TypefaceGlyph glyph)
    {
        if (!m_Outlines.TryGetValue(glyph.Char, out var outline))
        {
            var path = Parse(glyph.Path);
            var bounds = path.TightBounds;
            SKPath? mark = null;
            if (glyph.MarkPath is { } markData)
            {
                mark = Parse(markData);
                mark.Transform(SKMatrix.CreateTranslation(glyph.MarkOffset, 0));
                bounds.Union(mark.TightBounds);
            }

            outline = new Outline(path, mark, bounds);
            m_Outlines[glyph.Char] = outline;
        }

        return outline;
    }

    public void Dispose()
    {
        foreach (var outline in m_Outlines.Values)
        {
            outline.Path.Dispose();
            outline.Mark?.Dispose();
        }

        m_Outlines.Clear();
    }

    private static SKPath Parse(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new InvalidDataException("typeface glyph: unreadable path " + data);

    public readonly record struct Outline(SKPath Path, SKPath? Mark, SKRect Bounds);
}
