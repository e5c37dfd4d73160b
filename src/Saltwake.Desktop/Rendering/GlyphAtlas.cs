using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Saltwake.Desktop.Sprites;
using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Rendering;

/// <summary>Where a glyph sits in an atlas: its fill and outline cells, and the cells' top left from the pen at the baseline.</summary>
public readonly record struct GlyphCell(Rectangle Fill, Rectangle Outline, Vector2 Offset);

/// <summary>
/// The typeface at one weight and pixel size in one texture. Every glyph has its place from the start, but is
/// rasterized through the SVG path only when a text first needs it: its strokes in white, and, when outlined, the
/// same strokes widened by the outline in a second cell, so an outline is one quad drawn under the letters
/// instead of copies of them.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int Margin = 1;
    private const int MaxWidth = 1024;

    private readonly Dictionary<char, Slot> m_Slots = [];
    private readonly float m_Scale;
    private readonly float m_Stroke;
    private readonly float m_Widen;

    public GlyphAtlas(Typeface face, FontWeight weight, int pixelSize, float outlinePixels)
    {
        PixelSize = pixelSize;
        m_Scale = pixelSize / face.UnitsPerEm;
        m_Stroke = face.StrokeWidth(weight);
        m_Widen = outlinePixels / m_Scale;
        var (x, y, rowHeight, width) = (0, 0, 0, 0);
        foreach (var glyph in face.Glyphs)
        {
            if (glyph.Path.Length == 0)
            {
                continue;
            }

            var bounds = Bounds(glyph);
            bounds.Inflate((m_Stroke / 2f) + m_Widen, (m_Stroke / 2f) + m_Widen);
            var w = (int)MathF.Ceiling(bounds.Width * m_Scale) + (2 * Margin);
            var h = (int)MathF.Ceiling(bounds.Height * m_Scale) + (2 * Margin);
            var cells = new Rectangle[outlinePixels > 0 ? 2 : 1];
            for (var c = 0; c < cells.Length; c++)
            {
                if (x + w > MaxWidth)
                {
                    (x, y, rowHeight) = (0, y + rowHeight, 0);
                }

                cells[c] = new Rectangle(x, y, w, h);
                (x, rowHeight, width) = (x + w, Math.Max(rowHeight, h), Math.Max(width, x + w));
            }

            var offset = new Vector2((face.SideBearing + (m_Stroke / 2f) + bounds.Left) * m_Scale, bounds.Top * m_Scale) - new Vector2(Margin);
            var origin = new Vector2(Margin - (bounds.Left * m_Scale), Margin - (bounds.Top * m_Scale));
            m_Slots[glyph.Char] = new Slot(glyph, new GlyphCell(cells[0], cells[^1], offset), origin);
        }

        var blank = Raylib.GenImageColor(Math.Max(1, width), Math.Max(1, y + rowHeight), new Color(0, 0, 0, 0));
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public int PixelSize { get; }

    public Texture2D Texture { get; }

    /// <summary>Frame at which the atlas was last drawn from, so atlases of sizes no longer shown can be released.</summary>
    public long LastUsed { get; set; }

    /// <summary>The glyph's cells, rasterized now if this is the first text to need it; false when the typeface lacks it.</summary>
    public bool TryGet(char c, out GlyphCell cell)
    {
        if (!m_Slots.TryGetValue(c, out var slot))
        {
            cell = default;
            return false;
        }

        if (!slot.Drawn)
        {
            Rasterize(slot);
            m_Slots[c] = slot with { Drawn = true };
        }

        cell = slot.Cell;
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static SKRect Bounds(TypefaceGlyph glyph)
    {
        using var path = SKPath.ParseSvgPathData(glyph.Path);
        var bounds = path.TightBounds;
        if (glyph.MarkPath is { } markData)
        {
            using var mark = SKPath.ParseSvgPathData(markData);
            var m = mark.TightBounds;
            m.Offset(glyph.MarkOffset, 0);
            bounds.Union(m);
        }

        return bounds;
    }

    private void Rasterize(Slot slot)
    {
        Cell(slot, slot.Cell.Fill, m_Stroke);
        if (slot.Cell.Outline.X != slot.Cell.Fill.X || slot.Cell.Outline.Y != slot.Cell.Fill.Y)
        {
            Cell(slot, slot.Cell.Outline, m_Stroke + (2f * m_Widen));
        }
    }

    /// <summary>One cell: the glyph's strokes at a width, as a small SVG document, into its place in the texture.</summary>
    private unsafe void Cell(Slot slot, Rectangle cell, float strokeWidth)
    {
        var w = (int)cell.Width;
        var h = (int)cell.Height;
        var paths = Path(slot.Glyph.Path, slot.Origin, strokeWidth);
        if (slot.Glyph.MarkPath is { } mark)
        {
            paths += Path(mark, slot.Origin + new Vector2(slot.Glyph.MarkOffset * m_Scale, 0), strokeWidth);
        }

        var document = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">{paths}</svg>";
        using var raster = SvgRaster.FromText(document, out var error) ?? throw new InvalidDataException("typeface glyph: " + error);
        using var bitmap = raster.Render(w, h);
        Raylib.UpdateTextureRec(Texture, cell, (void*)bitmap.GetPixels());
    }

    private string Path(string data, Vector2 origin, float width) => string.Create(CultureInfo.InvariantCulture,
        $"<path transform=\"translate({origin.X:0.###},{origin.Y:0.###}) scale({m_Scale:0.######})\" d=\"{data}\" fill=\"none\" stroke=\"#fff\" stroke-width=\"{width:0.###}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    private readonly record struct Slot(TypefaceGlyph Glyph, GlyphCell Cell, Vector2 Origin, bool Drawn = false);
}
