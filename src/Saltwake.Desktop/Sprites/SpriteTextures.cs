using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Sprites;

/// <summary>
/// Textures of SVG sprites, rasterized on first use at the size they are drawn (rounded up to a size bucket)
/// and kept by sprite and bucket. A sprite whose file is missing or unreadable is logged once and never retried.
/// </summary>
public sealed class SpriteTextures(ResourceStore resources, EngineLog log) : IDisposable
{
    private readonly Dictionary<string, Entry> m_Entries = new(StringComparer.Ordinal);

    /// <summary>The texture for a sprite drawn at a size in target pixels; false when the sprite cannot be drawn.</summary>
    public bool TryGet(Sprite sprite, float drawnWidth, float drawnHeight, out Texture2D texture)
    {
        texture = default;
        if (!m_Entries.TryGetValue(sprite.Name, out var entry))
        {
            entry = Open(sprite.Name);
            m_Entries[sprite.Name] = entry;
        }

        if (entry.Raster is null)
        {
            return false;
        }

        var bucket = SizeBucket.For(sprite.Width, sprite.Height, drawnWidth, drawnHeight);
        if (!entry.Textures.TryGetValue(bucket, out texture))
        {
            var (w, h) = SizeBucket.Raster(sprite.Width, sprite.Height, bucket);
            texture = Upload(entry.Raster, w, h);
            entry.Textures[bucket] = texture;
        }

        return true;
    }

    public void Dispose()
    {
        foreach (var entry in m_Entries.Values)
        {
            foreach (var texture in entry.Textures.Values)
            {
                Raylib.UnloadTexture(texture);
            }

            entry.Raster?.Dispose();
        }

        m_Entries.Clear();
    }

    private Entry Open(string name)
    {
        var file = resources.Resolve(name + ".svg");
        if (file is null || !File.Exists(file))
        {
            log.Write($"Sprite {name}: no file {name}.svg");
            return new Entry(null);
        }

        var raster = SvgRaster.Load(file, out var error);
        if (raster is null)
        {
            log.Write($"Sprite {name}: cannot read {file}: {error}");
        }

        return new Entry(raster);
    }

    /// <summary>A texture of the raster at a size, uploaded from the rasterizer's own pixels with no managed copy.</summary>
    public static unsafe Texture2D Upload(SvgRaster raster, int width, int height)
    {
        using var bitmap = raster.Render(width, height);
        var image = new Image { Data = (void*)bitmap.GetPixels(), Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry(SvgRaster? raster)
    {
        public SvgRaster? Raster { get; } = raster;

        public Dictionary<int, Texture2D> Textures { get; } = [];
    }
}
