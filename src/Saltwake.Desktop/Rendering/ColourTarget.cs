using Raylib_cs;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// A render target with a colour texture only. Raylib's own comes with a depth buffer as large as its colour, which
/// nothing drawn in 2D reads: for the texts and the composed layers that would be their memory twice.
/// </summary>
public static class ColourTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
