/*
 * Checks glyph atlases and the text painter against real textures, in a hidden window on the
 * display VirtualDisplay supplies; with no display the tests return early and pass. One test
 * compares a glyph's pixels before and after its atlas grows, the other counts log lines after
 * several drawn frames. Textures need the window's graphics context, so atlases and painter are
 * created after InitWindow and disposed inside the try, before CloseWindow runs.
 */
using System.Numerics;
using Game;
using Raylib_cs;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Rendering;

/// <summary>
/// An atlas holds only the glyphs placed and grows as texts need more, keeping the glyphs it held; a character the
/// typeface lacks is drawn in the built-in font and named once in the log.
/// </summary>
[Collection(Audio.GameScenesCollection.Name)]
public sealed class GlyphAtlasTests
{
    [Fact]
    public void A_grown_atlas_keeps_the_glyphs_it_held_and_prepared_glyphs_match_drawn_ones()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            // No display and no virtual X server here: there is no texture to read back.
            return;
        }

        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes);
        using var outlines = new GlyphOutlines(Typeface.Load(host.Engine.Resources, host.Engine.Log));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "glyph atlas");
        try
        {
            using var drawn = new GlyphAtlas(outlines, FontWeight.Display, 60, TextPainter.OutlineWidth(60));
            using var prepared = new GlyphAtlas(outlines, FontWeight.Display, 60, TextPainter.OutlineWidth(60));
            prepared.Prepare("Ê");
            Assert.True(drawn.TryGet('Ê', out var first));
            Assert.True(prepared.TryGet('Ê', out var ahead));
            var small = drawn.Texture.Height;
            // Read before the loop below places more glyphs, as growth changes the texture these
            // pixels come from.
            var before = Pixels(drawn.Texture, first.Outline);

            foreach (var glyph in outlines.Face.Glyphs)
            {
                drawn.TryGet(glyph.Char, out _);
            }

            Assert.True(drawn.Texture.Height > small, "placing every glyph should have made the texture taller");
            // Equality with the first lookup shows that growth left the glyph's record, cell
            // included, as it was; the pixel comparison below shows that its picture survived too.
            Assert.True(drawn.TryGet('Ê', out var again) && again == first);
            Assert.True(before.Any(b => b != 0), "the glyph's outline cell is blank");
            Assert.Equal(before, Pixels(drawn.Texture, first.Outline));
            Assert.Equal(before, Pixels(prepared.Texture, ahead.Outline));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [Fact]
    public void A_character_the_typeface_lacks_is_named_once_in_the_log()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            return;
        }

        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes);
        host.Load(SaltwakeGame.FirstScene);
        var text = host.Scene.Create("Snowmen").AddComponent<UIText>();
        (text.Text, text.FontSize, text.Size) = ("a\u2603b\u2603", 20, new Vector2(200, 40));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "fallback");
        try
        {
            using var painter = new TextPainter(Typeface.Load(host.Engine.Resources, host.Engine.Log), host.Engine.Log);
            // Three frames with two snowmen each make six chances to log, yet the assertion at the
            // end accepts a single line.
            for (var frame = 0; frame < 3; frame++)
            {
                Raylib.BeginDrawing();
                painter.Viewport = CanvasViewport.For(320, 180);
                painter.Draw(text, Matrix3x2.CreateTranslation(160, 90), 1f, null);
                painter.EndFrame();
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        Assert.Single(host.Engine.Log.Lines, l => l.Contains("U+2603", StringComparison.Ordinal));
    }

    private static unsafe byte[] Pixels(Texture2D texture, Rectangle cell)
    {
        // Reads the whole texture back and copies out the cell row by row, at four bytes a pixel.
        // In an image 256 wide, the row y = 2 of a cell at x = 10 starts at byte (2 * 256 + 10) *
        // 4 = 2088. The rows must be copied before UnloadImage frees the memory the span points
        // to.
        var image = Raylib.LoadImageFromTexture(texture);
        var all = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
        var pixels = new List<byte>();
        for (var y = (int)cell.Y; y < (int)(cell.Y + cell.Height); y++)
        {
            pixels.AddRange(all.Slice(((y * image.Width) + (int)cell.X) * 4, (int)cell.Width * 4).ToArray());
        }

        Raylib.UnloadImage(image);
        return [.. pixels];
    }
}
