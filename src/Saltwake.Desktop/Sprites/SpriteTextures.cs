using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Sprites;

/// <summary>
/// Textures of SVG sprites, rasterized on first use at the size they are drawn (rounded up to a size bucket)
/// and kept by sprite and bucket while they are drawn: a texture not drawn for <see cref="IdleFrames"/> frames
/// (scenery and enemies of a stage left behind) is released, and its parsed document with its last texture, so
/// memory follows what is on screen instead of everything ever shown. A sprite whose file is missing or
/// unreadable is logged once and never retried.
/// </summary>
public sealed class SpriteTextures(ResourceStore resources, EngineLog log) : IDisposable
{
    /// <summary>Frames (ten seconds at 60 a second) a texture may go undrawn before it is released.</summary>
    public const int IdleFrames = 600;

    /// <summary>Frames between two looks for idle textures.</summary>
    private const int SweepEvery = 60;

    private readonly Dictionary<string, Entry> m_Entries = new(StringComparer.Ordinal);
    private readonly List<int> m_IdleBuckets = [];
    private readonly List<string> m_IdleEntries = [];
    private long m_Frame;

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
        if (!entry.Textures.TryGetValue(bucket, out var held) && (held = Nearby(entry, bucket)) is null)
        {
            var (w, h) = SizeBucket.Raster(sprite.Width, sprite.Height, bucket);
            held = new Held(Upload(entry.Raster, w, h));
            entry.Textures[bucket] = held;
        }

        held.LastUsed = m_Frame;
        entry.LastUsed = m_Frame;
        texture = held.Texture;
        return true;
    }

    /// <summary>
    /// A texture of the sprite already held at a size close enough to draw at this one: a camera zooming on the
    /// scenery would otherwise leave a full-screen texture at every size bucket it passes through.
    /// </summary>
    private static Held? Nearby(Entry entry, int bucket) =>
        SizeBucket.Closest(entry.Textures.Keys, bucket) is { } size ? entry.Textures[size] : null;

    /// <summary>Counts the frame and, now and then, releases what has not been drawn for a while.</summary>
    public void EndFrame()
    {
        m_Frame++;
        if (m_Frame % SweepEvery != 0)
        {
            return;
        }

        m_IdleEntries.Clear();
        foreach (var (name, entry) in m_Entries)
        {
            m_IdleBuckets.Clear();
            foreach (var (bucket, held) in entry.Textures)
            {
                if (m_Frame - held.LastUsed > IdleFrames)
                {
                    m_IdleBuckets.Add(bucket);
                }
            }

            foreach (var bucket in m_IdleBuckets)
            {
                entry.Textures.Remove(bucket, out var held);
                Raylib.UnloadTexture(held!.Texture);
            }

            // A missing sprite stays known as missing, so it is not looked for and logged again.
            if (entry.Raster is not null && entry.Textures.Count == 0 && m_Frame - entry.LastUsed > IdleFrames)
            {
                m_IdleEntries.Add(name);
            }
        }

        foreach (var name in m_IdleEntries)
        {
            m_Entries.Remove(name, out var entry);
            entry!.Raster!.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_Entries.Values)
        {
            foreach (var held in entry.Textures.Values)
            {
                Raylib.UnloadTexture(held.Texture);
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

        public Dictionary<int, Held> Textures { get; } = [];

        public long LastUsed { get; set; }
    }

    private sealed class Held(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
