using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Saltwake.Desktop.Sprites;
using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Rendering;

/// <summary>Where a glyph sits in an atlas: its fill and outline cells, and the cells' top left from the pen at the baseline.</summary>
public readonly record struct GlyphCell(Rectangle Fill, Rectangle Outline, Vector2 Offset);

/// <summary>
/// Every glyph of the typeface at one weight and pixel size, rasterized once through the SVG path into one texture:
/// each glyph's strokes in white, and, when outlined, the same strokes widened by the outline in a second cell, so
/// an outline is one quad drawn under the letters instead of copies of them.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int Margin = 1;
    private const int MaxWidth = 1024;

    private readonly Dictionary<char, GlyphCell> m_Cells = [];

    public GlyphAtlas(Typeface face, FontWeight weight, int pixelSize, float outlinePixels)
    {
        PixelSize = pixelSize;
        var k = pixelSize / face.UnitsPerEm;
        var stroke = face.StrokeWidth(weight);
        var widen = outlinePixels / k;
        var svg = new StringBuilder();
        var (x, y, rowHeight, width) = (0, 0, 0, 0);
        foreach (var glyph in face.Glyphs)
        {
            if (glyph.Path.Length == 0)
            {
                continue;
            }

            var bounds = Bounds(glyph);
            bounds.Inflate((stroke / 2f) + widen, (stroke / 2f) + widen);
            var w = (int)MathF.Ceiling(bounds.Width * k) + (2 * Margin);
            var h = (int)MathF.Ceiling(bounds.Height * k) + (2 * Margin);
            var cells = new Rectangle[outlinePixels > 0 ? 2 : 1];
            for (var c = 0; c < cells.Length; c++)
            {
                if (x + w > MaxWidth)
                {
                    (x, y, rowHeight) = (0, y + rowHeight, 0);
                }

                cells[c] = new Rectangle(x, y, w, h);
                var origin = new Vector2(x + Margin - (bounds.Left * k), y + Margin - (bounds.Top * k));
                Strokes(svg, glyph, origin, k, c == 0 ? stroke : stroke + (2f * widen));
                (x, rowHeight, width) = (x + w, Math.Max(rowHeight, h), Math.Max(width, x + w));
            }

            var offset = new Vector2((face.SideBearing + (stroke / 2f) + bounds.Left) * k, bounds.Top * k) - new Vector2(Margin);
            m_Cells[glyph.Char] = new GlyphCell(cells[0], cells[^1], offset);
        }

        var height = Math.Max(1, y + rowHeight);
        width = Math.Max(1, width);
        var document = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">{svg}</svg>";
        using var raster = SvgRaster.FromText(document, out var error) ?? throw new InvalidDataException("typeface atlas: " + error);
        Texture = SpriteTextures.Upload(raster, width, height);
    }

    public int PixelSize { get; }

    public Texture2D Texture { get; }

    /// <summary>Frame at which the atlas was last drawn from, so atlases of sizes no longer shown can be released.</summary>
    public long LastUsed { get; set; }

    public bool TryGet(char c, out GlyphCell cell) => m_Cells.TryGetValue(c, out cell);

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

    private static void Strokes(StringBuilder svg, TypefaceGlyph glyph, Vector2 origin, float scale, float width)
    {
        Path(svg, glyph.Path, origin, scale, width);
        if (glyph.MarkPath is { } mark)
        {
            Path(svg, mark, origin + new Vector2(glyph.MarkOffset * scale, 0), scale, width);
        }
    }

    private static void Path(StringBuilder svg, string data, Vector2 origin, float scale, float width) =>
        svg.Append(CultureInfo.InvariantCulture,
            $"<path transform=\"translate({origin.X:0.###},{origin.Y:0.###}) scale({scale:0.######})\" d=\"{data}\" fill=\"none\" stroke=\"#fff\" stroke-width=\"{width:0.###}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");
}
