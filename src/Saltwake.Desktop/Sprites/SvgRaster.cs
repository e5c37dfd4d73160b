using SkiaSharp;
using Svg.Skia;

namespace Saltwake.Desktop.Sprites;

/// <summary>A parsed SVG document that renders to premultiplied RGBA pixels at any size.</summary>
public sealed class SvgRaster : IDisposable
{
    private readonly SKSvg m_Svg;
    private readonly SKPicture m_Picture;

    private SvgRaster(SKSvg svg, SKPicture picture)
    {
        m_Svg = svg;
        m_Picture = picture;
    }

    /// <summary>The document from a file, or null with the reason when it cannot be read or has no size.</summary>
    public static SvgRaster? Load(string path, out string? error) => Parse(svg => svg.Load(path), out error);

    public static SvgRaster? FromText(string text, out string? error) => Parse(svg => svg.FromSvg(text), out error);

    /// <summary>Reads a tiny document, so the library's one-time set-up is done before the first real one is needed.</summary>
    public static void WarmUp() =>
        FromText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"2\" height=\"2\"><rect width=\"2\" height=\"2\" fill=\"#fff\"/></svg>", out _)?.Dispose();

    /// <summary>
    /// The document stretched to the size, as row-major RGBA with colour premultiplied by alpha, in the rasterizer's
    /// own buffer (textures upload straight from it; the caller disposes it).
    /// </summary>
    public SKBitmap Render(int width, int height)
    {
        var cull = m_Picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(m_Picture);
        }

        return bitmap;
    }

    /// <summary>
    /// Whether the document renders as one colour all over (a plain veil or shade) at this size: such a sprite looks the
    /// same stretched from a few pixels as rasterized at full screen.
    /// </summary>
    public bool IsFlat(int width, int height)
    {
        using var bitmap = Render(width, height);
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        return !pixels.ContainsAnyExcept(pixels[0]);
    }

    public void Dispose() => m_Svg.Dispose();

    private static SvgRaster? Parse(Func<SKSvg, SKPicture?> load, out string? error)
    {
        var svg = new SKSvg();
        try
        {
            var picture = load(svg);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                error = "no picture or an empty size";
                svg.Dispose();
                return null;
            }

            error = null;
            return new SvgRaster(svg, picture);
        }
        catch (Exception e)
        {
            // A broken art file must never stop the game; the caller logs the reason.
            error = e.Message;
            svg.Dispose();
            return null;
        }
    }
}
