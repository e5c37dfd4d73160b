using System.Globalization;
using System.Xml;

namespace Saltwake.Engine;

/// <summary>
/// Text and sprite resources by path without extension ("Locale/Global/EN", "Graphics/UI/UI/item_Sword"),
/// read from the game's Resources folder, and the game data files of its content folder ("levels.json"), each
/// parsed once per host. A sprite's size comes from its SVG file's width and height.
/// </summary>
public sealed class ResourceStore(string root, string contentRoot)
{
    private readonly Dictionary<string, Sprite?> m_Sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(string File, Type Parsed), object> m_Content = [];

    // The resources do not change while the game runs; a sheet is listed once instead of at every icon lookup.
    private readonly Dictionary<string, IReadOnlyDictionary<string, Sprite>> m_Sheets = new(StringComparer.Ordinal);

    public string Root { get; } = root;

    public string ContentRoot { get; } = contentRoot;

    /// <summary>
    /// A content file in the form <paramref name="parse"/> gives it, read and parsed at the first call only, so
    /// every scene of the host shares it. A missing or oversized file is an authoring error and throws.
    /// </summary>
    public T Content<T>(string fileName, long maxBytes, Func<string, T> parse) where T : class
    {
        if (m_Content.TryGetValue((fileName, typeof(T)), out var known))
        {
            return (T)known;
        }

        var parsed = parse(ReadContent(fileName, maxBytes));
        m_Content[(fileName, typeof(T))] = parsed;
        return parsed;
    }

    private string ReadContent(string fileName, long maxBytes)
    {
        var info = new FileInfo(Path.Combine(ContentRoot, fileName));
        if (!info.Exists)
        {
            throw new InvalidDataException($"Content file {fileName} is missing from {ContentRoot}.");
        }

        if (info.Length > maxBytes)
        {
            throw new InvalidDataException($"Content file {fileName} is {info.Length} bytes; at most {maxBytes} are read.");
        }

        return File.ReadAllText(info.FullName);
    }

    /// <summary>The text of "path.json" or "path.txt", or null when there is none.</summary>
    public string? LoadText(string path)
    {
        foreach (var ext in (string[])[".json", ".txt"])
        {
            var file = Resolve(path + ext);
            if (file is not null && File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }

        return null;
    }

    /// <summary>The sprite "path.svg", or null when there is none.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (m_Sprites.TryGetValue(path, out var cached))
        {
            return cached;
        }

        var file = Resolve(path + ".svg");
        var sprite = file is not null && File.Exists(file) ? ReadSvgSize(path, file) : null;
        m_Sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Like <see cref="LoadSprite"/>, but a missing sprite is an authoring error.</summary>
    public Sprite Sprite(string path) => LoadSprite(path) ?? throw new FileNotFoundException($"No sprite {path}.");

    /// <summary>Every sprite of a sheet folder, by its short name ("item_Sword").</summary>
    public IReadOnlyDictionary<string, Sprite> LoadSheet(string folder)
    {
        if (!m_Sheets.TryGetValue(folder, out var sheet))
        {
            m_Sheets[folder] = sheet = ListSheet(folder);
        }

        return sheet;
    }

    private Dictionary<string, Sprite> ListSheet(string folder)
    {
        var dict = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var dir = Resolve(folder);
        if (dir is null || !Directory.Exists(dir))
        {
            return dict;
        }

        foreach (var file in Directory.EnumerateFiles(dir, "*.svg"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (LoadSprite(folder + "/" + name) is { } sprite)
            {
                dict[name] = sprite;
            }
        }

        return dict;
    }

    /// <summary>The file of a resource path; null for paths that would leave the resource folder.</summary>
    public string? Resolve(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var rootFull = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) ? full : null;
    }

    private static Sprite? ReadSvgSize(string name, string file)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(file, settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.LocalName == "svg")
            {
                var w = ParseLength(reader.GetAttribute("width"));
                var h = ParseLength(reader.GetAttribute("height"));
                return w > 0 && h > 0 ? new Sprite(name, w, h) : null;
            }
        }

        return null;
    }

    private static float ParseLength(string? value)
    {
        if (value is null)
        {
            return 0;
        }

        var digits = value.Trim().TrimEnd('x', 'p');
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }
}
