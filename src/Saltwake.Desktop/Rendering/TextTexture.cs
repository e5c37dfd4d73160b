using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// One text element drawn once, outline and letters, into a texture of its own at its atlas size; redrawn only
/// when what it shows changes, so a frame draws the whole text as one quad.
/// </summary>
public sealed class TextTexture : IDisposable
{
    private RenderTexture2D m_Target;

    public RenderTexture2D Target => m_Target;

    /// <summary>Everything the picture depends on; a different key means drawing it again.</summary>
    public (string Text, FittedText Fit, int AtlasSize, uint Fill, uint Outline, bool Outlined, TextAlign Align, FontWeight Weight, float BoxWidth) Key
    {
        get;
        set;
    }

    public long LastUsed { get; set; }

    /// <summary>Makes sure the texture has the size; true when it had to be made anew.</summary>
    public bool Ensure(int width, int height)
    {
        if (m_Target.Id != 0 && m_Target.Texture.Width == width && m_Target.Texture.Height == height)
        {
            return false;
        }

        Dispose();
        m_Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(m_Target.Texture, TextureFilter.Bilinear);
        return true;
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
