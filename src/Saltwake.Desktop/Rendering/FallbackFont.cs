using System.Numerics;
using Raylib_cs;

namespace Saltwake.Desktop.Rendering;

/// <summary>Raylib's built-in bitmap font, for the rare character the game's typeface lacks.</summary>
public sealed class FallbackFont : IDisposable
{
    private const int BaseSize = 10;

    private readonly Font m_Font;
    private readonly Texture2D m_PremultipliedAtlas;

    public FallbackFont()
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
    }

    /// <summary>The character centred in its advance with its baseline on the pen; the outline pass draws it thickened.</summary>
    public void Draw(char c, Vector2 pen, float advance, float size, Color color, bool outline)
    {
        var pixel = MathF.Max(1f, MathF.Round(size / BaseSize));
        var height = BaseSize * pixel;
        var at = pen + new Vector2((advance - (6 * pixel)) / 2f, -height * 0.8f);
        if (!outline)
        {
            Raylib.DrawTextCodepoint(m_Font, c, at, height, color);
            return;
        }

        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                Raylib.DrawTextCodepoint(m_Font, c, at + (new Vector2(dx, dy) * pixel), height, color);
            }
        }
    }

    public void Dispose() => Raylib.UnloadTexture(m_PremultipliedAtlas);
}
