using System.Numerics;
using Raylib_cs;
using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Rendering;

/// <summary>Where a glyph sits in an atlas: its fill and outline cells, and the cells' top left from the pen at the baseline.</summary>
public readonly record struct GlyphCell(Rectangle Fill, Rectangle Outline, Vector2 Offset);

/// <summary>
/// The typeface at one weight and pixel size in one texture. A glyph takes its place, and is stroked from its SVG
/// path data by the art's rasterizer, only when a text first needs it: its strokes in white, and, when outlined, the
/// same strokes widened by the outline in a second cell, so an outline is one quad drawn under the letters instead
/// of copies of them. The texture holds only the glyphs placed, and grows when they no longer fit. The glyphs of a
/// scene's first texts can be stroked ahead on a worker (<see cref="Prepare"/>); the texture is made, and they are
/// uploaded, on the drawing thread's first use.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private const int Margin = 1;
    private const int Width = 1024;
    private const int HeightStep = 64;

    private readonly Dictionary<char, Slot> m_Slots = [];
    private readonly GlyphOutlines m_Outlines;
    private readonly float m_Scale;
    private readonly float m_Stroke;
    private readonly float m_Widen;
    private readonly bool m_Outlined;
    private readonly Dictionary<char, (SKBitmap Fill, SKBitmap? Outline)> m_Ahead = [];
    private (int X, int Y, int RowHeight) m_Pen;
    private Texture2D m_Texture;

    public GlyphAtlas(GlyphOutlines outlines, FontWeight weight, int pixelSize, float outlinePixels)
    {
        var face = outlines.Face;
        m_Outlines = outlines;
        PixelSize = pixelSize;
        m_Scale = pixelSize / face.UnitsPerEm;
        m_Stroke = face.StrokeWidth(weight);
        m_Widen = outlinePixels / m_Scale;
        m_Outlined = outlinePixels > 0;
        foreach (var glyph in face.Glyphs)
        {
            if (glyph.Path.Length == 0)
            {
                continue;
            }

            var bounds = outlines.Of(glyph).Bounds;
            bounds.Inflate((m_Stroke / 2f) + m_Widen, (m_Stroke / 2f) + m_Widen);
            var size = new Vector2(MathF.Ceiling(bounds.Width * m_Scale) + (2 * Margin), MathF.Ceiling(bounds.Height * m_Scale) + (2 * Margin));
            var offset = new Vector2((face.SideBearing + (m_Stroke / 2f) + bounds.Left) * m_Scale, bounds.Top * m_Scale) - new Vector2(Margin);
            var origin = new Vector2(Margin - (bounds.Left * m_Scale), Margin - (bounds.Top * m_Scale));
            m_Slots[glyph.Char] = new Slot(glyph, size, offset, origin);
        }
    }

    public int PixelSize { get; }

    /// <summary>
    /// The atlas texture, tall enough for the glyphs placed so far; made on first use and made again, taller, when
    /// they no longer fit. Only the drawing thread asks for it.
    /// </summary>
    public Texture2D Texture
    {
        get
        {
            var needed = m_Pen.Y + m_Pen.RowHeight;
            if (m_Texture.Id != 0 && m_Texture.Height >= needed)
            {
                return m_Texture;
            }

            var height = Math.Max(needed, m_Texture.Height * 2);
            height = Math.Max(HeightStep, (height + HeightStep - 1) / HeightStep * HeightStep);
            if (m_Texture.Id != 0)
            {
                // Quads already batched still sample the old texture.
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(m_Texture);
            }

            var blank = Raylib.GenImageColor(Width, height, new Color(0, 0, 0, 0));
            m_Texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(m_Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(m_Texture, TextureWrap.Clamp);

            // The glyphs the old texture held are stroked again into the new one.
            foreach (var (c, slot) in m_Slots)
            {
                if (slot.Drawn && slot.Cell is { } cell && !m_Ahead.ContainsKey(c))
                {
                    Upload(cell, Rasterize(slot));
                }
            }

            return m_Texture;
        }
    }

    public long HeldBytes => 4L * m_Texture.Width * m_Texture.Height;

    /// <summary>Frame at which the atlas was last drawn from, so atlases of sizes no longer shown can be released.</summary>
    public long LastUsed { get; set; }

    /// <summary>The glyph's cells, placed and rasterized now if this is the first text to need it; false when the typeface lacks it.</summary>
    public bool TryGet(char c, out GlyphCell cell)
    {
        if (!m_Slots.TryGetValue(c, out var slot))
        {
            cell = default;
            return false;
        }

        cell = Placed(c, ref slot);
        if (!slot.Drawn)
        {
            var pixels = m_Ahead.Remove(c, out var ahead) ? ahead : Rasterize(slot);
            slot = slot with { Drawn = true };
            m_Slots[c] = slot;
            Upload(cell, pixels);
        }

        return true;
    }

    /// <summary>
    /// Places and strokes the glyphs of a text not yet drawn, keeping the pixels for their first use. Call it from one
    /// thread while nothing draws from this atlas; it touches no graphics state.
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

    /// <summary>The glyph's cells, given their place on the rows when it has none yet.</summary>
    private GlyphCell Placed(char c, ref Slot slot)
    {
        if (slot.Cell is { } placed)
        {
            return placed;
        }

        var fill = Place(slot.Size);
        var cell = new GlyphCell(fill, m_Outlined ? Place(slot.Size) : fill, slot.Offset);
        slot = slot with { Cell = cell };
        m_Slots[c] = slot;
        return cell;
    }

    private Rectangle Place(Vector2 size)
    {
        var (x, y, rowHeight) = m_Pen;
        if (x + size.X > Width)
        {
            (x, y, rowHeight) = (0, y + rowHeight, 0);
        }

        m_Pen = ((int)(x + size.X), y, Math.Max(rowHeight, (int)size.Y));
        return new Rectangle(x, y, size.X, size.Y);
    }

    private unsafe void Upload(GlyphCell cell, (SKBitmap Fill, SKBitmap? Outline) pixels)
    {
        var texture = Texture;
        using (pixels.Fill)
        {
            Raylib.UpdateTextureRec(texture, cell.Fill, (void*)pixels.Fill.GetPixels());
        }

        if (pixels.Outline is { } outline)
        {
            using (outline)
            {
                Raylib.UpdateTextureRec(texture, cell.Outline, (void*)outline.GetPixels());
            }
        }
    }

    private (SKBitmap Fill, SKBitmap? Outline) Rasterize(Slot slot) =>
        (Stroked(slot, m_Stroke), m_Outlined ? Stroked(slot, m_Stroke + (2f * m_Widen)) : null);

    /// <summary>One cell: the glyph's strokes at a width, stroked by the art's rasterizer, as the pixels of the cell.</summary>
    private SKBitmap Stroked(Slot slot, float strokeWidth)
    {
        var info = new SKImageInfo((int)slot.Size.X, (int)slot.Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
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

    /// <summary>A glyph of the atlas: its cell size, where its cells sit from the pen, and, once placed, its cells.</summary>
    private readonly record struct Slot(TypefaceGlyph Glyph, Vector2 Size, Vector2 Offset, Vector2 Origin, GlyphCell? Cell = null, bool Drawn = false);
}
