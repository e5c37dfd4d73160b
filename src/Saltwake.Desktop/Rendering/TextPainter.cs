using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Draws interface text in the game's typeface: fitted to its rectangle (<see cref="TextFit"/>, kept until the
/// text, its size or its box change), from a glyph atlas of the drawn pixel size, outlines first and letters on
/// top. A character the typeface lacks is drawn in raylib's built-in font, and named once in the log.
/// </summary>
public sealed class TextPainter(Typeface face, EngineLog log) : IDisposable
{
    /// <summary>Frames an atlas may go unused before its texture is released.</summary>
    private const int IdleFrames = 600;

    private readonly ConditionalWeakTable<UIText, FitEntry> m_Fits = [];
    private readonly Dictionary<(FontWeight, int, bool), GlyphAtlas> m_Atlases = [];
    private readonly List<(FontWeight, int, bool)> m_Idle = [];
    private readonly HashSet<char> m_Reported = [];
    private readonly Dictionary<UIText, TextTexture> m_Texts = [];
    private readonly List<UIText> m_IdleTexts = [];
    private readonly GlyphOutlines m_Outlines = new(face);
    private FallbackFont? m_Fallback;
    private long m_Frame;

    /// <summary>The atlas size for a drawn size: whole pixels up to 48, then steps of 4 (larger text is drawn scaled).</summary>
    public static int AtlasSize(float drawn)
    {
        var size = drawn <= 48f ? MathF.Round(drawn) : MathF.Round(drawn / 4f) * 4f;
        return (int)Math.Clamp(size, 6f, 256f);
    }

    /// <summary>Outline thickness in pixels for an atlas size: about 2.4 at 20 px, 4.8 at 60.</summary>
    public static float OutlineWidth(int size) => 1.2f + (size * 0.06f);

    /// <summary>The layout of a text in its own rectangle at its layout scale, remembered until one of its inputs changes.</summary>
    public FittedText Fit(UIText text)
    {
        var entry = m_Fits.GetOrCreateValue(text);
        var scale = text.SceneObject.Transform.LossyScale.Y;
        if (entry.Result is null || entry.Text != text.Text || entry.FontSize != text.FontSize || entry.Box != text.Size
            || entry.Weight != text.Weight || entry.Wrap != text.Wrap || entry.Scale != scale)
        {
            (entry.Text, entry.FontSize, entry.Box, entry.Weight, entry.Wrap, entry.Scale) =
                (text.Text, text.FontSize, text.Size, text.Weight, text.Wrap, scale);
            entry.Result = TextFit.Fit(face, text.Text, text.Weight, text.FontSize, text.Size, text.Wrap, scale);
        }

        return entry.Result;
    }

    public void Draw(UIText text, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        if (text.Text.Length == 0)
        {
            return;
        }

        var color = tint is { } t ? text.Color.Multiply(t) : text.Color;
        if (Painter.Premultiply(color, alpha).A == 0)
        {
            return;
        }

        var fit = Fit(text);
        var size = fit.Size * PoseMath.AxisScale(m).Y;
        var atlas = AtlasFor(text, fit, size);
        var scale = size / atlas.PixelSize;
        var fill = Painter.Premultiply(color, 1f);
        var outline = Painter.Premultiply(text.OutlineColor, color.Alpha);
        if ((CacheTexts ? Cached(text, fit, atlas, fill, outline) : null) is not { } texture)
        {
            var pass = new Pass(text, fit, m.Translation, text.Size * (size / fit.Size), size, scale);
            DrawText(atlas, pass, Faded(fill, alpha), Faded(outline, alpha));
            return;
        }

        var half = new Vector2(texture.Target.Texture.Width, texture.Target.Texture.Height) * (scale / 2f);
        var min = m.Translation - half;
        if (scale == 1f)
        {
            min = new Vector2(MathF.Round(min.X), MathF.Round(min.Y));
        }

        var a = (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f);
        Painter.Quad(texture.Target.Texture, Matrix3x2.Identity, min, min + (half * 2f), new Vector2(0, 1), new Vector2(1, 0), new Color(a, a, a, a));
    }

    /// <summary>
    /// Lays the text out and strokes its glyphs ahead of its first draw, touching no graphics state: for the worker
    /// that prepares a scene's first frame while the window opens.
    /// </summary>
    public void Prepare(UIText text, in Matrix3x2 m)
    {
        if (text.Text.Length > 0)
        {
            var fit = Fit(text);
            AtlasFor(text, fit, fit.Size * PoseMath.AxisScale(m).Y).Prepare(text.Text);
        }
    }

    /// <summary>Whether texts are kept as textures of their own (drawn as one quad) or drawn glyph by glyph every frame.</summary>
    public bool CacheTexts { get; init; } = true;

    /// <summary>The target and canvas the frame is drawn to, set again after a text is drawn into its texture.</summary>
    public CanvasViewport Viewport { get; set; }

    /// <summary>Bytes of the atlases and text textures held, for the memory benchmark.</summary>
    public long HeldBytes => m_Atlases.Values.Sum(a => a.HeldBytes) + m_Texts.Values.Sum(t => 4L * t.Target.Texture.Width * t.Target.Texture.Height);

    /// <summary>Releases the atlases of sizes that have not been drawn for a while; call once per drawn frame with the game frames it stands for.</summary>
    public void EndFrame(long frames = 1)
    {
        m_Frame += frames;
        m_Idle.Clear();
        foreach (var (key, atlas) in m_Atlases)
        {
            if (m_Frame - atlas.LastUsed > IdleFrames)
            {
                m_Idle.Add(key);
            }
        }

        foreach (var key in m_Idle)
        {
            m_Atlases.Remove(key, out var atlas);
            atlas!.Dispose();
        }

        m_IdleTexts.Clear();
        foreach (var (text, texture) in m_Texts)
        {
            if (m_Frame - texture.LastUsed > IdleFrames || text.SceneObject.IsDestroyed)
            {
                m_IdleTexts.Add(text);
            }
        }

        foreach (var text in m_IdleTexts)
        {
            m_Texts.Remove(text, out var texture);
            texture!.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var atlas in m_Atlases.Values)
        {
            atlas.Dispose();
        }

        m_Atlases.Clear();
        foreach (var texture in m_Texts.Values)
        {
            texture.Dispose();
        }

        m_Texts.Clear();
        m_Fallback?.Dispose();
        m_Outlines.Dispose();
    }

    /// <summary>
    /// The atlas a text is drawn from. Its size follows the text's layout, not its animation: a text that pops or
    /// pulses is one texture drawn larger or smaller, not a new atlas at every size it passes through.
    /// </summary>
    private GlyphAtlas AtlasFor(UIText text, FittedText fit, float drawnSize)
    {
        var laidOut = fit.Size * MathF.Abs(text.SceneObject.Transform.LossyScale.Y);
        return Atlas(text.Weight, AtlasSize(CacheTexts ? laidOut : drawnSize), text.Outline);
    }

    private GlyphAtlas Atlas(FontWeight weight, int size, bool outline)
    {
        var key = (weight, size, outline);
        if (!m_Atlases.TryGetValue(key, out var atlas))
        {
            atlas = new GlyphAtlas(m_Outlines, weight, size, outline ? OutlineWidth(size) : 0f);
            m_Atlases[key] = atlas;
        }

        atlas.LastUsed = m_Frame;
        return atlas;
    }

    private static uint Packed(Color c) => (uint)((c.R << 24) | (c.G << 16) | (c.B << 8) | c.A);

    private static Color Faded(Color c, float alpha)
    {
        var a = Math.Clamp(alpha, 0f, 1f);
        return new Color((byte)MathF.Round(c.R * a), (byte)MathF.Round(c.G * a), (byte)MathF.Round(c.B * a), (byte)MathF.Round(c.A * a));
    }

    /// <summary>Outlines first, under every letter, then the letters.</summary>
    private void DrawText(GlyphAtlas atlas, in Pass pass, Color fill, Color outline)
    {
        if (pass.Text.Outline)
        {
            DrawLines(atlas, pass, outline, outline: true);
        }

        DrawLines(atlas, pass, fill, outline: false);
    }

    /// <summary>
    /// The text's own texture, drawn again first when what it shows has changed; null while the look is new. A text
    /// is drawn glyph by glyph on the first frame of a look and kept as a texture from its second, so a scene's
    /// first frame makes no texture for its texts, and a counter that changes every frame never draws one.
    /// </summary>
    private TextTexture? Cached(UIText text, FittedText fit, GlyphAtlas atlas, Color fill, Color outline)
    {
        if (!m_Texts.TryGetValue(text, out var texture))
        {
            texture = new TextTexture();
            m_Texts[text] = texture;
        }

        texture.LastUsed = m_Frame;
        var key = new TextLook(text.Text, fit, atlas.PixelSize, Packed(fill), Packed(outline), text.Outline, text.Align, text.Weight, text.Size.X);
        if (texture.Key == key)
        {
            return texture;
        }

        if (texture.Seen != key)
        {
            texture.Seen = key;
            return null;
        }

        var toTexture = atlas.PixelSize / fit.Size;
        var box = text.Size * toTexture;
        var widest = fit.Lines.Count == 0 ? 0f : fit.Lines.Max(l => l.Width) * toTexture;
        var pad = MathF.Ceiling((0.35f * atlas.PixelSize) + OutlineWidth(atlas.PixelSize) + 2f);
        var width = (int)MathF.Ceiling(MathF.Max(box.X, widest) + (2f * pad));
        var height = (int)MathF.Ceiling(TextFit.BlockHeight(face, fit.Lines.Count, atlas.PixelSize) + (2f * pad));
        texture.Ensure(width, height);
        texture.Key = key;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(texture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        var pass = new Pass(text, fit, new Vector2(width / 2f, height / 2f), box, atlas.PixelSize, 1f);
        DrawText(atlas, pass, fill, outline);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Viewport.Apply();
        return texture;
    }

    private void DrawLines(GlyphAtlas atlas, in Pass pass, Color color, bool outline)
    {
        var s = pass.Text.Text;
        var lines = pass.Fit.Lines;
        var block = TextFit.BlockHeight(face, lines.Count, pass.Size);
        var baseline = pass.Center.Y - (block / 2f) + TextFit.FirstBaseline(face, pass.Size);
        var metrics = new SizedTypeface(face, pass.Text.Weight, pass.Size);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var width = line.Width * pass.Size / pass.Fit.Size;
            var x = pass.Text.Align switch
            {
                TextAlign.Left => pass.Center.X - (pass.Box.X / 2f),
                TextAlign.Right => pass.Center.X + (pass.Box.X / 2f) - width,
                _ => pass.Center.X - (width / 2f),
            };
            var pen = new Vector2(x, MathF.Round(baseline + (l * face.LineHeight * pass.Size)));
            for (var i = line.Start; i < line.Start + line.Length; i++)
            {
                var c = s[i];
                if (i > line.Start)
                {
                    pen.X += metrics.Kerning(s[i - 1], c);
                }

                if (atlas.TryGet(c, out var cell))
                {
                    // Asked after the glyph is placed: placing it may have made the texture taller.
                    var texture = atlas.Texture;
                    var src = outline ? cell.Outline : cell.Fill;
                    var min = pen + (cell.Offset * pass.Scale);
                    var uv0 = new Vector2(src.X / texture.Width, src.Y / texture.Height);
                    var uv1 = new Vector2((src.X + src.Width) / texture.Width, (src.Y + src.Height) / texture.Height);
                    Painter.Quad(texture, Matrix3x2.Identity, min, min + (new Vector2(src.Width, src.Height) * pass.Scale), uv0, uv1, color);
                }
                else if (!face.Has(c) && !char.IsControl(c) && !char.IsWhiteSpace(c))
                {
                    Fallback(c, pen, metrics.Advance(c), pass.Size, color, outline);
                }

                pen.X += metrics.Advance(c);
            }
        }
    }

    private void Fallback(char c, Vector2 pen, float advance, float size, Color color, bool outline)
    {
        if (m_Reported.Add(c))
        {
            log.Write($"Typeface: no glyph for U+{(int)c:X4}; drawn in the built-in font");
        }

        m_Fallback ??= new FallbackFont();
        m_Fallback.Draw(c, pen, advance, size, color, outline);
    }

    private readonly record struct Pass(UIText Text, FittedText Fit, Vector2 Center, Vector2 Box, float Size, float Scale);

    private sealed class FitEntry
    {
        public string? Text;
        public int FontSize;
        public Vector2 Box;
        public FontWeight Weight;
        public bool Wrap;
        public float Scale;
        public FittedText? Result;
    }
}
