/*
 * Maps the typeface JSON to records through a source-generated serializer context: UnitsPerEm is
 * read from "unitsPerEm", and nesting deeper than 8 levels throws a JsonException.
 */
using System.Text.Json.Serialization;

namespace Saltwake.Engine;

/// <summary>The typeface file as stored: metrics in font units (y down, baseline at 0), glyphs as centre-line paths.</summary>
internal sealed record TypefaceFile(
    int UnitsPerEm,
    int CapHeight,
    int Descender,
    int LineHeight,
    int SideBearing,
    int MissingAdvance,
    Dictionary<string, int> Weights,
    List<TypefaceFile.GlyphEntry> Glyphs,
    List<TypefaceFile.MarkEntry> Marks,
    List<TypefaceFile.CompositeEntry> Composites,
    List<TypefaceFile.KerningEntry> Kerning)
{
    /// <summary>
    /// Char is a string, so reading accepts any length, while TypefaceGlyph holds one char.
    /// </summary>
    internal sealed record GlyphEntry(string Char, int Width, string Path);

    internal sealed record MarkEntry(string Name, string Path);

    /// <summary>
    /// Carries no path of its own; Base and Mark are plain text, not checked against the other
    /// lists on reading.
    /// </summary>
    internal sealed record CompositeEntry(string Char, string Base, string Mark, int Dx);

    /// <summary>
    /// A list entry, so a repeated Pair survives reading, in file order.
    /// </summary>
    internal sealed record KerningEntry(string Pair, int Value);
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, MaxDepth = 8)]
[JsonSerializable(typeof(TypefaceFile))]
internal sealed partial class TypefaceJson : JsonSerializerContext;
