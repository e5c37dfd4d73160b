using Game.Autoplay;
using Raylib_cs;
using Saltwake.Desktop.Rendering;
using Xunit.Abstractions;

namespace Saltwake.Desktop.Tests.Rendering;

/// <summary>
/// The frame as the game draws it (its art rasterized ahead, straight into the window, still layers composed once,
/// texts as textures) looks like the plain frame drawn through a canvas target with nothing kept, for the same
/// moment of the same game.
/// </summary>
[Collection(Audio.GameScenesCollection.Name)]
public sealed class CachedFrameTests(ITestOutputHelper output)
{
    [Fact]
    public void The_cached_frame_looks_like_the_plain_frame()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            // No display and no virtual X server here: there is no window to compare pictures in.
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(1280, 720, "frame comparison");
        try
        {
            foreach (var moment in (ShowcaseMoment[])[ShowcaseMoment.Fight, ShowcaseMoment.RelicCards, ShowcaseMoment.Shop])
            {
                using var host = Showcase.Reach(moment, "FR");
                using var cached = new SceneRenderer(host.Engine.Resources, host.Engine.Log);
                using var plain = new BaselineFrame(host.Engine.Resources, host.Engine.Log);

                // As the game starts: the sprites and glyphs of the first frame rasterized ahead, then uploaded.
                cached.Prepare(host.Engine);

                // Enough frames for the still layers to settle and be composed, as they are in play.
                for (var i = 0; i <= StillLayers.SettleFrames + 2; i++)
                {
                    host.Step();
                    Frame(() => cached.Draw(host.Engine, CanvasViewport.For(1280, 720)), grab: false);
                }

                var ours = Frame(() => cached.Draw(host.Engine, CanvasViewport.For(1280, 720)), grab: true)!;
                var reference = Frame(() => plain.Draw(host.Engine), grab: true)!;
                var (mean, far) = Difference(ours, reference);
                output.WriteLine($"{moment}: mean difference {mean:0.000} levels, {far:P3} of pixels off by more than 48");

                // A blank pair would compare equal: the reference must be a real picture.
                Assert.True(Colours(reference) > 200, $"{moment}: the reference frame is nearly blank");

                Assert.True(mean < 1.5 && far < 0.005, $"{moment}: mean difference {mean:0.00} levels, {far:P2} of pixels differ by more than 48");

                // Memory given back between islands changes nothing on screen: neither the frame it comes at nor the
                // next, drawn from what the tidy kept.
                cached.TidyAtNextFrame();
                foreach (var frame in (string[])["tidy frame", "frame after the tidy"])
                {
                    var tidied = Frame(() => cached.Draw(host.Engine, CanvasViewport.For(1280, 720)), grab: true)!;
                    (mean, far) = Difference(tidied, reference);
                    Assert.True(mean < 1.5 && far < 0.005, $"{moment}, {frame}: mean difference {mean:0.00} levels, {far:P2} of pixels differ by more than 48");
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static byte[]? Frame(Action draw, bool grab)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw();
        byte[]? pixels = null;
        if (grab)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            pixels = Pixels(image);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
        return pixels;
    }

    private static int Colours(byte[] rgba)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            seen.Add((rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2]);
        }

        return seen.Count;
    }

    private static unsafe byte[] Pixels(Image image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();

    /// <summary>The mean colour difference in levels (0..255), and the share of pixels off by more than 48 in a channel.</summary>
    private static (double Mean, double Far) Difference(byte[] a, byte[] b)
    {
        long total = 0;
        var far = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 3; c++)
            {
                var d = Math.Abs(a[i + c] - b[i + c]);
                total += d;
                worst = Math.Max(worst, d);
            }

            far += worst > 48 ? 1 : 0;
        }

        return (total / (a.Length / 4 * 3.0), far / (a.Length / 4.0));
    }
}
