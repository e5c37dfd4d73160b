using Raylib_cs;
using Saltwake.Engine;
using SkiaSharp;

namespace Saltwake.Desktop.Sprites;

/// <summary>
/// Textures of SVG sprites, rasterized on first use at the size they are drawn (rounded up to a size bucket)
/// and kept by sprite and bucket while they are drawn: a texture not drawn for <see cref="IdleFrames"/> frames
/// (scenery and enemies of a stage left behind) is released, and its parsed document with its last texture, so
/// memory follows what is on screen instead of everything ever shown. A sprite whose file is missing or
/// unreadable is logged once and never retried. What a scene shows can be rasterized ahead, on a worker, while
/// the window opens (<see cref="Prepare"/>); its first frame then only uploads.
/// </summary>
public sealed class SpriteTextures(ResourceStore resources, EngineLog log) : IDisposable
{
    /// <summary>Game frames (ten seconds at 60 a second) a texture may go undrawn before it is released.</summary>
    public const int IdleFrames = 600;

    /// <summary>Frames between two looks for idle textures.</summary>
    private const int SweepEvery = 60;

    /// <summary>
    /// A sprite first wanted larger than this is first rasterized at this size to see whether it is one flat colour
    /// (a veil, a shade), which is then kept as a small texture drawn stretched: it looks the same.
    /// </summary>
    private const int FlatProbe = 256;

    /// <summary>
    /// Textures at least this large give way to a larger raster of the same sprite that can stand in for them (a
    /// panel or a puff of smoke growing as it pops in would otherwise leave one at each size it passes); smaller ones
    /// cost little and stay beside it, drawn at their own size.
    /// </summary>
    private const int GivesWayFrom = 256;

    private readonly Dictionary<string, Entry> m_Entries = new(StringComparer.Ordinal);
    private readonly List<int> m_IdleBuckets = [];
    private readonly List<string> m_IdleEntries = [];
    private readonly List<int> m_StoodIn = [];

    // The art library builds its shared tables on its first document; that starts at once, beside the scene's building.
    private readonly Task m_Warm = Task.Run(SvgRaster.WarmUp);
    private long m_Frame;
    private long m_LastSweep;

    /// <summary>
    /// Reads and rasterizes sprites at the sizes they are about to be drawn at, side by side, keeping the pixels for
    /// their first draw to upload. Call it from one thread while nothing draws (a worker while the window opens);
    /// the drawing thread joins that worker before its first frame.
    /// </summary>
    public void Prepare(IReadOnlyList<(Sprite Sprite, float Width, float Height)> wanted)
    {
        m_Warm.Wait();

        // Once the library is set up, documents are read side by side: each has its own parser.
        var names = wanted.Select(w => w.Sprite.Name).Where(n => !m_Entries.ContainsKey(n)).Distinct(StringComparer.Ordinal).ToList();
        var reads = new Read[names.Count];
        Parallel.For(0, names.Count, i => reads[i] = ReadDocument(names[i]));
        for (var i = 0; i < names.Count; i++)
        {
            m_Entries[names[i]] = Opened(reads[i]);
        }

        var jobs = new List<(Entry Entry, int Bucket, int Width, int Height)>();
        foreach (var (sprite, drawnWidth, drawnHeight) in wanted)
        {
            var entry = Known(sprite.Name);
            var bucket = BucketFor(entry, sprite, drawnWidth, drawnHeight, probe: true);
            if (entry.Raster is not null && !entry.Textures.ContainsKey(bucket) && entry.Ahead.TryAdd(bucket, null))
            {
                var (w, h) = SizeBucket.Raster(sprite.Width, sprite.Height, bucket);
                jobs.Add((entry, bucket, w, h));
            }
        }

        var pixels = new SKBitmap[jobs.Count];
        Parallel.For(0, jobs.Count, i => pixels[i] = jobs[i].Entry.Raster!.Render(jobs[i].Width, jobs[i].Height));
        for (var i = 0; i < jobs.Count; i++)
        {
            jobs[i].Entry.Ahead[jobs[i].Bucket] = pixels[i];
        }
    }

    /// <summary>Bytes of the textures held, for the memory benchmark.</summary>
    public long HeldBytes => m_Entries.Values.Sum(e => e.Textures.Values.Sum(h => 4L * h.Texture.Width * h.Texture.Height));

    /// <summary>The texture for a sprite drawn at a size in target pixels; false when the sprite cannot be drawn.</summary>
    public bool TryGet(Sprite sprite, float drawnWidth, float drawnHeight, out Texture2D texture)
    {
        texture = default;
        var entry = Known(sprite.Name);
        if (entry.Raster is null)
        {
            return false;
        }

        var bucket = BucketFor(entry, sprite, drawnWidth, drawnHeight, probe: true);
        var held = HeldFor(entry, bucket);
        if (held is null)
        {
            ReleaseStoodIn(entry, bucket);
            var (w, h) = SizeBucket.Raster(sprite.Width, sprite.Height, bucket);
            held = new Held(entry.Ahead.Remove(bucket, out var ahead) && ahead is not null ? Upload(ahead) : Upload(entry.Raster, w, h));
            entry.Textures[bucket] = held;
        }

        held.LastUsed = m_Frame;
        entry.LastUsed = m_Frame;
        texture = held.Texture;
        return true;
    }

    /// <summary>Counts the textures held for these sprites at these sizes as drawn this frame, rasterizing none.</summary>
    public void KeepDrawn(IReadOnlyList<(Sprite Sprite, float Width, float Height)> shown)
    {
        foreach (var (sprite, drawnWidth, drawnHeight) in shown)
        {
            if (m_Entries.TryGetValue(sprite.Name, out var entry) && HeldFor(entry, BucketFor(entry, sprite, drawnWidth, drawnHeight, probe: false)) is { } held)
            {
                held.LastUsed = m_Frame;
                entry.LastUsed = m_Frame;
            }
        }
    }

    /// <summary>
    /// The raster size for a sprite drawn at a size: its size bucket, or the smallest one for a sprite of one flat
    /// colour, which is found out (with <paramref name="probe"/>) the first time it is wanted large.
    /// </summary>
    private static int BucketFor(Entry entry, Sprite sprite, float drawnWidth, float drawnHeight, bool probe)
    {
        var bucket = SizeBucket.For(sprite.Width, sprite.Height, drawnWidth, drawnHeight);
        if (bucket <= FlatProbe || entry.Raster is null)
        {
            return bucket;
        }

        if (probe && entry.Flat is null)
        {
            var (w, h) = SizeBucket.Raster(sprite.Width, sprite.Height, FlatProbe);
            entry.Flat = entry.Raster.IsFlat(w, h);
        }

        return entry.Flat is true ? SizeBucket.Step : bucket;
    }

    /// <summary>
    /// Releases the sprite's large textures that a new raster at <paramref name="bucket"/> can stand in for: a camera
    /// moving between a wide and a close view would otherwise keep a full-screen texture for each.
    /// </summary>
    private void ReleaseStoodIn(Entry entry, int bucket)
    {
        m_StoodIn.Clear();
        foreach (var size in entry.Textures.Keys)
        {
            if (size >= GivesWayFrom && size < bucket && SizeBucket.StandsIn(bucket, size))
            {
                m_StoodIn.Add(size);
            }
        }

        if (m_StoodIn.Count == 0)
        {
            return;
        }

        // Quads already batched this frame still sample the old texture.
        Rlgl.DrawRenderBatchActive();
        foreach (var size in m_StoodIn)
        {
            entry.Textures.Remove(size, out var held);
            Raylib.UnloadTexture(held!.Texture);
        }
    }

    /// <summary>
    /// The texture of the sprite held at this size, or else at a size close enough to draw at this one: a camera
    /// zooming on the scenery would otherwise leave a full-screen texture at every size bucket it passes through.
    /// </summary>
    private static Held? HeldFor(Entry entry, int bucket) =>
        entry.Textures.GetValueOrDefault(bucket) ?? (SizeBucket.Closest(entry.Textures.Keys, bucket) is { } size ? entry.Textures[size] : null);

    /// <summary>Counts the game frames played since the last drawn one and, now and then, releases what has not been drawn for a while.</summary>
    public void EndFrame(long frames = 1)
    {
        m_Frame += frames;
        if (m_Frame - m_LastSweep < SweepEvery)
        {
            return;
        }

        m_LastSweep = m_Frame;
        Release(IdleFrames);
    }

    /// <summary>
    /// Releases every texture not drawn this frame, and the documents of sprites no longer drawn: for a moment when
    /// what the screen showed is gone and a pause cannot be seen (the screen dark between islands).
    /// </summary>
    public void ReleaseUndrawn() => Release(0);

    private void Release(long undrawnFor)
    {
        m_IdleEntries.Clear();
        foreach (var (name, entry) in m_Entries)
        {
            m_IdleBuckets.Clear();
            foreach (var (bucket, held) in entry.Textures)
            {
                if (m_Frame - held.LastUsed > undrawnFor)
                {
                    m_IdleBuckets.Add(bucket);
                }
            }

            foreach (var bucket in m_IdleBuckets)
            {
                entry.Textures.Remove(bucket, out var held);
                Raylib.UnloadTexture(held!.Texture);
            }

            // Pixels rasterized ahead for a first frame that drew the sprite at another size.
            if (m_Frame > undrawnFor)
            {
                entry.DropAhead();
            }

            // A missing sprite stays known as missing, so it is not looked for and logged again.
            if (entry.Raster is not null && entry.Textures.Count == 0 && m_Frame - entry.LastUsed > undrawnFor)
            {
                m_IdleEntries.Add(name);
            }
        }

        foreach (var name in m_IdleEntries)
        {
            m_Entries.Remove(name, out var entry);
            entry!.Dispose();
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

            entry.Dispose();
        }

        m_Entries.Clear();
    }

    private Entry Known(string name)
    {
        if (!m_Entries.TryGetValue(name, out var entry))
        {
            m_Warm.Wait();
            entry = Opened(ReadDocument(name));
            m_Entries[name] = entry;
        }

        return entry;
    }

    /// <summary>The entry of a document read, its problem written to the log.</summary>
    private Entry Opened(Read read)
    {
        if (read.Problem is { } problem)
        {
            log.Write(problem);
        }

        return new Entry(read.Raster);
    }

    /// <summary>The parsed document of a sprite, or why there is none; safe on any thread.</summary>
    private Read ReadDocument(string name)
    {
        var file = resources.Resolve(name + ".svg");
        if (file is null || !File.Exists(file))
        {
            return new Read(null, $"Sprite {name}: no file {name}.svg");
        }

        var raster = SvgRaster.Load(file, out var error);
        return new Read(raster, raster is null ? $"Sprite {name}: cannot read {file}: {error}" : null);
    }

    /// <summary>A texture of the raster at a size, uploaded from the rasterizer's own pixels with no managed copy.</summary>
    public static Texture2D Upload(SvgRaster raster, int width, int height) => Upload(raster.Render(width, height));

    /// <summary>A texture of rasterized pixels, which it disposes.</summary>
    private static unsafe Texture2D Upload(SKBitmap pixels)
    {
        using var bitmap = pixels;
        var image = new Image { Data = (void*)bitmap.GetPixels(), Width = bitmap.Width, Height = bitmap.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private readonly record struct Read(SvgRaster? Raster, string? Problem);

    private sealed class Entry(SvgRaster? raster) : IDisposable
    {
        public SvgRaster? Raster { get; } = raster;

        public Dictionary<int, Held> Textures { get; } = [];

        /// <summary>Pixels rasterized ahead of their first draw, by size bucket.</summary>
        public Dictionary<int, SKBitmap?> Ahead { get; } = [];

        public long LastUsed { get; set; }

        /// <summary>Whether the sprite is one flat colour all over; null until it is first wanted large.</summary>
        public bool? Flat { get; set; }

        public void DropAhead()
        {
            foreach (var pixels in Ahead.Values)
            {
                pixels?.Dispose();
            }

            Ahead.Clear();
        }

        public void Dispose()
        {
            DropAhead();
            Raster?.Dispose();
        }
    }

    private sealed class Held(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
