using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>Everything a text's picture depends on; a different look means drawing it again.</summary>
public readonly record struct TextLook(string Text, FittedText Fit, int AtlasSize, uint Fill, uint Outline, bool Outlined, TextAlign Align,
    FontWeight Weight, float BoxWidth);

/// <summary>
/// One text element drawn once, outline and letters, into a texture of its own at its atlas size; redrawn only
/// when what it shows changes, so a frame draws the whole text as one quad.
/// </summary>
public sealed class TextTexture : IDisposable
{
    private RenderTexture2D m_Target;

    public RenderTexture2D Target => m_Target;

    /// <summary>The look the texture holds.</summary>
    public TextLook? Key { get; set; }

    /// <summary>The look drawn glyph by glyph last frame: a look seen twice running is worth a texture.</summary>
    public TextLook? Seen { get; set; }

    public long LastUsed { get; set; }

    /// <summary>Makes sure the texture has the size, making it anew when it has not.</summary>
    public void Ensure(int width, int height)
    {
        if (m_Target.Id != 0 && m_Target.Texture.Width == width && m_Target.Texture.Height == height)
        {
            return;
        }

        Dispose();
        m_Target = ColourTarget.Load(width, height);
    }

    public void Dispose()
    {
        if (m_Target.Id != 0)
        {
            Raylib.UnloadRenderTexture(m_Target);
            m_Target = default;
        }
    }
}
