namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Which glyph of the built-in font (code points 32..255, Latin-1) draws a character: typographic quotes and
/// dashes fold to their plain forms, anything else outside the font becomes '?'.
/// </summary>
public static class Glyphs
{
    public const int First = 32;
    public const int Last = 255;

    /// <summary>The code point to draw, or 0 for nothing (the second half of a surrogate pair, control characters).</summary>
    public static int For(char c) => c switch
    {
        >= (char)First and <= (char)Last and not (char)127 => c,
        '\u2018' or '\u2019' or '\u201A' or '\u2032' => '\'',
        '\u201C' or '\u201D' or '\u201E' or '\u2033' => '"',
        '\u2010' or '\u2011' or '\u2012' or '\u2013' or '\u2014' or '\u2212' => '-',
        '\u2026' => '.',
        '\u202F' or '\u2009' or '\u200A' or '\u2007' => ' ',
        _ when char.IsLowSurrogate(c) || char.IsControl(c) => 0,
        _ => '?',
    };
}
