using System.Text.Json;

namespace Saltwake.Engine;

/// <summary>
/// The game's typeface: glyphs drawn as centre-line strokes with round ends, at two stroke weights. Metrics are
/// given in em (a size of 1); the front end rasterizes the strokes, while layout and fitting run from these
/// numbers alone, so they work without a window.
/// </summary>
public sealed class Typeface
{
    public const string ResourcePath = "Graphics/Font/Saltwake";

    private readonly Dictionary<char, TypefaceGlyph> m_Glyphs = [];
    private readonly Dictionary<(char, char), float> m_Kerning = [];
    private readonly float m_Em;
    private readonly float m_SideBearing;
    private readonly float m_MissingAdvance;
    private readonly float m_Body;
    private readonly float m_Display;

    private Typeface(TypefaceFile? file)
    {
        m_Em = file?.UnitsPerEm > 0 ? file.UnitsPerEm : 1000f;
        m_MissingAdvance = (file?.MissingAdvance ?? 600) / m_Em;
        CapHeight = (file?.CapHeight ?? 710) / m_Em;
        Descender = (file?.Descender ?? 220) / m_Em;
        LineHeight = (file?.LineHeight ?? 1160) / m_Em;
        if (file is null)
        {
            return;
        }

        m_SideBearing = file.SideBearing;
        m_Body = file.Weights.GetValueOrDefault(nameof(FontWeight.Body));
        m_Display = file.Weights.GetValueOrDefault(nameof(FontWeight.Display), (int)m_Body);
        foreach (var g in file.Glyphs)
        {
            m_Glyphs[Single(g.Char)] = new TypefaceGlyph(Single(g.Char), g.Width, g.Path);
        }

        var marks = file.Marks.ToDictionary(m => m.Name, m => m.Path, StringComparer.Ordinal);
        foreach (var c in file.Composites)
        {
            if (!m_Glyphs.TryGetValue(Single(c.Base), out var baseGlyph) || !marks.TryGetValue(c.Mark, out var mark))
            {
                throw new InvalidDataException($"composite {c.Char} names a missing base or mark");
            }

            m_Glyphs[Single(c.Char)] = baseGlyph with { Char = Single(c.Char), MarkPath = mark, MarkOffset = (baseGlyph.Width / 2f) + c.Dx };
        }

        foreach (var k in file.Kerning)
        {
            if (k.Pair.Length != 2)
            {
                throw new InvalidDataException($"kerning pair \"{k.Pair}\" is not two characters");
            }

            m_Kerning[(k.Pair[0], k.Pair[^1])] = k.Value / m_Em;
        }
    }

    /// <summary>A typeface with no glyphs: everything falls back to the built-in font at a default advance.</summary>
    public static Typeface Empty { get; } = new(null);

    /// <summary>Height of capitals above the baseline, in em.</summary>
    public float CapHeight { get; }

    /// <summary>Depth of descenders below the baseline, in em.</summary>
    public float Descender { get; }

    /// <summary>Distance between the baselines of two lines, in em.</summary>
    public float LineHeight { get; }

    /// <summary>Font units per em: glyph paths are in these units.</summary>
    public float UnitsPerEm => m_Em;

    public IEnumerable<TypefaceGlyph> Glyphs => m_Glyphs.Values;

    /// <summary>The typeface file of the resources; a missing or broken file is logged and gives <see cref="Empty"/>.</summary>
    public static Typeface Load(ResourceStore resources, EngineLog log)
    {
        var text = resources.LoadText(ResourcePath);
        if (text is null)
        {
            log.Write($"Typeface: no file {ResourcePath}.json; texts use the built-in font");
            return Empty;
        }

        try
        {
            return Parse(text);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            log.Write($"Typeface: cannot read {ResourcePath}.json: {e.Message}; texts use the built-in font");
            return Empty;
        }
    }

    public static Typeface Parse(string json) =>
        new(JsonSerializer.Deserialize(json, TypefaceJson.Default.TypefaceFile) ?? throw new InvalidDataException("empty typeface file"));

    public bool Has(char c) => m_Glyphs.ContainsKey(c);

    public TypefaceGlyph? Glyph(char c) => m_Glyphs.GetValueOrDefault(c);

    /// <summary>Stroke width of a weight, in font units.</summary>
    public float StrokeWidth(FontWeight weight) => weight == FontWeight.Display ? m_Display : m_Body;

    /// <summary>Space between the left edge of a glyph's advance and the left edge of its strokes, in font units.</summary>
    public float SideBearing => m_SideBearing;

    /// <summary>How far a character moves the pen, in em; control characters take no room.</summary>
    public float Advance(char c, FontWeight weight)
    {
        if (m_Glyphs.TryGetValue(c, out var glyph))
        {
            return (glyph.Width + StrokeWidth(weight) + (2f * m_SideBearing)) / m_Em;
        }

        return char.IsControl(c) || char.IsLowSurrogate(c) ? 0f : m_MissingAdvance;
    }

    /// <summary>The change of advance between two neighbours (negative pulls them together), in em.</summary>
    public float Kerning(char left, char right) => m_Kerning.GetValueOrDefault((left, right));

    private static char Single(string s) =>
        s.Length == 1 ? s[0] : throw new InvalidDataException($"glyph key \"{s}\" is not one character");
}
