using System.Numerics;
using Raylib_cs;
using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Rendering;

/// <summary>Where a glyph sits in an atlas: its fill and outline cells, and the cells' top left from the pen at the baseline.</summary>
public readonly record struct GlyphCell(Rectangle Fill, Rectangle Outline, Vector2 Offset);

/// <summary>
/// The typeface at one weight and pixel size in one texture. Every glyph has its place from the start, but is
/// stroked from its SVG path data by the art's rasterizer only when a text first needs it: its strokes in white,
/// and, when outlined, the same strokes widened by the outline in a second cell, so an outline is one quad drawn
/// under the letters instead of copies of them. The glyphs of a scene's first texts can be stroked ahead on a
/// worker (<see cref="Prepare"/>); the texture is made, and they are uploaded, on the drawing thread's first use.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int Margin = 1;
    private const int MaxWidth = 1024;

    private readonly Dictionary<char, Slot> m_Slots = [];
    private readonly GlyphOutlines m_Outlines;
    private readonly float m_Scale;
    private readonly float m_Stroke;
    private readonly float m_Widen;
    private readonly int m_Width;
    private readonly int m_Height;
    private readonly Dictionary<char, (SKBitmap Fill, SKBitmap? Outline)> m_Ahead = [];
    private Texture2D m_Texture;

    public GlyphAtlas(GlyphOutlines outlines, FontWeight weight, int pixelSize, float outlinePixels)
    {
        var face = outlines.Face;
        m_Outlines = outlines;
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

            var bounds = outlines.Of(glyph).Bounds;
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

        (m_Width, m_Height) = (Math.Max(1, width), Math.Max(1, y + rowHeight));
    }

    public int PixelSize { get; }

    /// <summary>The atlas texture, made on first use; only the drawing thread asks for it.</summary>
    public Texture2D Texture
    {
        get
        {
            if (m_Texture.Id == 0)
            {
                var blank = Raylib.GenImageColor(m_Width, m_Height, new Color(0, 0, 0, 0));
                m_Texture = Raylib.LoadTextureFromImage(blank);
                Raylib.UnloadImage(blank);
                Raylib.SetTextureFilter(m_Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(m_Texture, TextureWrap.Clamp);
            }

            return m_Texture;
        }
    }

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
            var (fill, outline) = m_Ahead.Remove(c, out var ahead) ? ahead : Rasterize(slot);
            Upload(slot.Cell.Fill, fill);
            if (outline is not null)
            {
                Upload(slot.Cell.Outline, outline);
            }

            m_Slots[c] = slot with { Drawn = true };
        }

        cell = slot.Cell;
        return true;
    }

    /// <summary>
    /// Strokes the glyphs of a text not yet drawn, keeping the pixels for their first use. Call it from one thread while
    /// nothing draws from this atlas; it touches no graphics state.
    /// </summary>
    public void Prepare(string text)
    {
        foreach (var c in text)
        {
            if (m_Slots.TryGetValue(c, out var slot) && !slot.Drawn && !m_Ahead.ContainsKey(c))
            {
                m_Ahead[c] = Rasterize(slot);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (fill, outline) in m_Ahead.Values)
        {
            fill.Dispose();
            outline?.Dispose();
        }

        m_Ahead.Clear();
        if (m_Texture.Id != 0)
        {
            Raylib.UnloadTexture(m_Texture);
        }
    }

    private unsafe void Upload(Rectangle cell, SKBitmap pixels)
    {
        using (pixels)
        {
            Raylib.UpdateTextureRec(Texture, cell, (void*)pixels.GetPixels());
        }
    }

    private (SKBitmap Fill, SKBitmap? Outline) Rasterize(Slot slot)
    {
        var outlined = slot.Cell.Outline.X != slot.Cell.Fill.X || slot.Cell.Outline.Y != slot.Cell.Fill.Y;
        return (Cell(slot, slot.Cell.Fill, m_Stroke), outlined ? Cell(slot, slot.Cell.Outline, m_Stroke + (2f * m_Widen)) : null);
    }

    /// <summary>One cell: the glyph's strokes at a width, stroked by the art's rasterizer, as the pixels of the cell.</summary>
    private SKBitmap Cell(Slot slot, Rectangle cell, float strokeWidth)
    {
        var info = new SKImageInfo((int)cell.Width, (int)cell.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint())
        {
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Stroke;
            paint.Color = SKColors.White;
            paint.StrokeWidth = strokeWidth;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.Clear(SKColors.Transparent);
            // Font units to pixels, the stroke width scaling with them.
            canvas.Translate(slot.Origin.X, slot.Origin.Y);
            canvas.Scale(m_Scale);
            var outline = m_Outlines.Of(slot.Glyph);
            canvas.DrawPath(outline.Path, paint);
            if (outline.Mark is { } mark)
            {
                canvas.DrawPath(mark, paint);
            }
        }

        return bitmap;
    }

    private readonly record struct Slot(TypefaceGlyph Glyph, GlyphCell Cell, Vector2 Origin, bool Drawn = false);
}
