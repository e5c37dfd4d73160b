using System.Numerics;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Draws interface text in raylib's built-in font at integer scales of its 10 px size, with an outline one
/// font pixel wide drawn at eight offsets, aligned and wrapped in the element's rectangle.
/// </summary>
public sealed class TextPainter : IDisposable
{
    public const int BaseSize = 10;

    private static readonly Vector2[] s_OutlineDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly Font m_Font;
    private readonly Texture2D m_PremultipliedAtlas;
    private readonly float[] m_Advance = new float[Glyphs.Last + 1];
    private readonly List<TextLine> m_Lines = [];
    private readonly Func<char, float> m_ScaledAdvance;
    private float m_Scale = 1f;

    public TextPainter()
    {
        var font = Raylib.GetFontDefault();

        // The atlas keeps white in its clear pixels; the premultiplied pipeline needs them black.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        m_PremultipliedAtlas = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        font.Texture = m_PremultipliedAtlas;
        m_Font = font;

        for (var cp = Glyphs.First; cp <= Glyphs.Last; cp++)
        {
            var glyph = Raylib.GetGlyphInfo(font, cp);
            m_Advance[cp] = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, cp).Width;
        }

        m_ScaledAdvance = c => Glyphs.For(c) is var cp and > 0 ? m_Advance[cp] * m_Scale : 0f;
    }

    /// <summary>The drawn glyph height for a requested size: the nearest multiple of the font's own size.</summary>
    public static int PixelSize(float requested) => Math.Max(BaseSize, (int)MathF.Round(requested / BaseSize) * BaseSize);

    /// <summary>Outline thickness in pixels: 2 at size 20, a pixel more for every 20 above.</summary>
    public static int OutlineWidth(int size) => 1 + (size / 20);

    public void Draw(UIText text, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        if (text.Text.Length == 0)
        {
            return;
        }

        var color = tint is { } t ? text.Color.Multiply(t) : text.Color;
        var fill = Painter.Premultiply(color, alpha);
        if (fill.A == 0)
        {
            return;
        }

        var axis = PoseMath.AxisScale(m);
        var size = PixelSize(text.FontSize * axis.Y);
        m_Scale = size / (float)BaseSize;
        var outlineWidth = text.Outline ? OutlineWidth(size) : 0;

        // Outlined letters sit a little further apart so their outlines do not fuse into a plate.
        var spacing = m_Scale + (outlineWidth / 2);
        var rectSize = text.Size * axis;
        var center = m.Translation;
        TextLayout.Layout(text.Text, m_ScaledAdvance, spacing, text.Wrap ? rectSize.X : float.PositiveInfinity, m_Lines);

        var lineHeight = MathF.Round(size * 1.3f);
        var top = MathF.Round(center.Y - (((m_Lines.Count - 1) * lineHeight) + size) / 2f);
        if (text.Outline)
        {
            var outline = Painter.Premultiply(text.OutlineColor, color.Alpha * alpha);
            foreach (var dir in s_OutlineDirections)
            {
                DrawLines(text, center.X, rectSize.X, top, lineHeight, size, spacing, dir * outlineWidth, outline);
            }
        }

        DrawLines(text, center.X, rectSize.X, top, lineHeight, size, spacing, Vector2.Zero, fill);
    }

    public void Dispose() => Raylib.UnloadTexture(m_PremultipliedAtlas);

    private void DrawLines(UIText text, float centerX, float width, float top, float lineHeight, int size, float spacing,
        Vector2 offset, Color color)
    {
        var s = text.Text;
        for (var l = 0; l < m_Lines.Count; l++)
        {
            var line = m_Lines[l];
            var x = text.Align switch
            {
                TextAlign.Left => centerX - (width / 2f),
                TextAlign.Right => centerX + (width / 2f) - line.Width,
                _ => centerX - (line.Width / 2f),
            };
            var pen = new Vector2(MathF.Round(x), top + (l * lineHeight)) + offset;
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var cp = Glyphs.For(s[i]);
                if (cp == 0)
                {
                    continue;
                }

                if (cp != ' ')
                {
                    Raylib.DrawTextCodepoint(m_Font, cp, pen, size, color);
                }

                pen.X += (m_Advance[cp] * m_Scale) + spacing;
            }
        }
    }
}
