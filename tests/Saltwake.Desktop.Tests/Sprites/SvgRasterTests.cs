/*
 * Covers the path from SVG text to pixels: FromText or Load parses a document, Render stretches it
 * to a requested size, and IsFlat tells whether it comes out in a single colour. Input that cannot
 * be read is reported by a null raster and a filled error, not by an exception.
 */
using Saltwake.Desktop.Sprites;

namespace Saltwake.Desktop.Tests.Sprites;

public class SvgRasterTests
{
    // Left half opaque red, right half half-transparent blue, on a 40x20 document.
    private const string Halves = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect x="0" y="0" width="20" height="20" fill="#ff0000"/>
          <rect x="20" y="0" width="20" height="20" fill="#0000ff" fill-opacity="0.5"/>
        </svg>
        """;

    /// <summary>
    /// Pixels lie row by row, four bytes each, so the caller must pass the width of the rendered
    /// bitmap, not of the document.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) Pixel(byte[] rgba, int width, int x, int y)
    {
        var i = ((y * width) + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void Renders_rgba_with_premultiplied_alpha_stretched_to_the_asked_size()
    {
        using var raster = SvgRaster.FromText(Halves, out var error);
        Assert.Null(error);

        // The 40x20 document is stretched by 2 across and 1.5 down, so x = 10 falls in the red
        // half and x = 70 in the blue one.
        using var bitmap = raster!.Render(80, 30);
        var pixels = bitmap.GetPixelSpan().ToArray();

        Assert.Equal(80 * 30 * 4, pixels.Length);
        Assert.Equal((255, 0, 0, 255), Pixel(pixels, 80, 10, 15));
        var (r, g, b, a) = Pixel(pixels, 80, 70, 15);
        Assert.Equal((0, 0), (r, g));
        // Half opacity gives an alpha near 128, with some room for rounding. Premultiplied blue is
        // 255 scaled by that alpha, hence equal to it.
        Assert.InRange(a, 126, 129);
        Assert.Equal(a, b);
    }

    /// <summary>
    /// At 256 pixels each unit spans 16, so a height of 15.9 ends at 254.4 and leaves the bottom
    /// edge uncovered, while the 0.2 circle is about 6 pixels wide. Both are small flaws that a
    /// coarse sample could miss.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"16\" height=\"16\" fill=\"#000\"/>", true)]
    [InlineData("<rect width=\"16\" height=\"16\" fill=\"#000\" fill-opacity=\"0.4\"/>", true)]
    [InlineData("", true)]
    [InlineData("<rect width=\"16\" height=\"15.9\" fill=\"#000\"/>", false)]
    [InlineData("<rect width=\"16\" height=\"16\" fill=\"#000\"/><circle cx=\"8\" cy=\"8\" r=\"0.2\" fill=\"#fff\"/>", false)]
    public void A_document_is_flat_only_when_every_pixel_has_the_same_colour(string content, bool flat)
    {
        using var raster = SvgRaster.FromText($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"16\">{content}</svg>", out _);

        Assert.Equal(flat, raster!.IsFlat(256, 256));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect")]
    [InlineData("not svg at all")]
    [InlineData("")]
    public void A_broken_document_gives_no_raster_and_a_reason(string text)
    {
        var raster = SvgRaster.FromText(text, out var error);

        Assert.Null(raster);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void A_missing_file_gives_no_raster_and_a_reason()
    {
        Assert.Null(SvgRaster.Load(Path.Combine(Path.GetTempPath(), "no-such-sprite.svg"), out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
