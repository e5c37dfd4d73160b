using Raylib_cs;
using Saltwake.Desktop.Sprites;
using Saltwake.Desktop.Tests.Rendering;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Sprites;

/// <summary>What the sprite textures hold for full-screen art: the memory a stage costs follows from it.</summary>
[Collection(Audio.GameScenesCollection.Name)]
public sealed class SpriteTexturesTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("sprite-textures").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_flat_veil_is_held_small_and_a_larger_raster_replaces_the_smaller_ones_it_stands_in_for()
    {
        using var display = VirtualDisplay.Open();
        if (display is null)
        {
            // No display and no virtual X server here: there is no graphics context to upload to.
            return;
        }

        File.WriteAllText(Path.Combine(m_Folder, "veil.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16"><rect width="16" height="16" fill="#000"/></svg>
            """);
        File.WriteAllText(Path.Combine(m_Folder, "shore.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="160" height="90">
              <rect width="160" height="90" fill="#3af"/><rect y="60" width="160" height="30" fill="#eb6"/>
            </svg>
            """);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "sprite textures");
        try
        {
            using var textures = new SpriteTextures(new ResourceStore(m_Folder, m_Folder), new EngineLog());
            var veil = new Sprite("veil", 16, 16);
            var shore = new Sprite("shore", 160, 90);

            Assert.True(textures.TryGet(veil, 1344, 1344, out var shade));
            Assert.Equal((SizeBucket.Step, SizeBucket.Step), (shade.Width, shade.Height));

            // The wide view, then the close one a little too large for the wide raster to stand in for.
            Assert.True(textures.TryGet(shore, 1344, 756, out var wide));
            Assert.Equal(1344, wide.Width);
            Assert.True(textures.TryGet(shore, 1568, 882, out var close));
            Assert.Equal(1568, close.Width);
            Assert.Equal(4L * ((SizeBucket.Step * SizeBucket.Step) + (1568 * 882)), textures.HeldBytes);

            // Back to the wide view: the close raster is drawn, nothing new is made.
            Assert.True(textures.TryGet(shore, 1344, 756, out var again));
            Assert.Equal(close.Id, again.Id);

            // Far smaller than any held raster: a raster of its own, beside the large one.
            Assert.True(textures.TryGet(shore, 320, 180, out var small));
            Assert.Equal(320, small.Width);
            Assert.Equal(4L * ((SizeBucket.Step * SizeBucket.Step) + (1568 * 882) + (320 * 180)), textures.HeldBytes);

            // Growing as it pops in, past what that raster can stand in for: the larger raster takes its place.
            Assert.True(textures.TryGet(shore, 400, 225, out var grown));
            Assert.Equal(416, grown.Width);
            Assert.Equal(4L * ((SizeBucket.Step * SizeBucket.Step) + (1568 * 882) + (416 * 234)), textures.HeldBytes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
