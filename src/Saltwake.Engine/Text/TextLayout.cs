namespace Saltwake.Engine;

/// <summary>A line of laid-out text: a range of the string and its drawn width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines at line feeds and, when a width is given, between words; a word wider than the
/// width is broken between letters. Widths come from the characters' advances and the kerning of neighbours.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; <paramref name="maxWidth"/> of infinity keeps each paragraph on one line.</summary>
    public static void Layout(string text, IGlyphMetrics metrics, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        // A closing line feed ends the last line; it does not open an empty one.
        var end = text.Length > 0 && text[^1] == '\n' ? text.Length - 1 : text.Length;
        for (var i = 0; i <= end; i++)
        {
            if (i == end || text[i] == '\n')
            {
                WrapParagraph(text, paragraphStart, i, metrics, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }
    }

    public static float Measure(string text, int start, int length, IGlyphMetrics metrics)
    {
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            width += metrics.Advance(text[i]) + (i > start ? metrics.Kerning(text[i - 1], text[i]) : 0f);
        }

        return width;
    }

    private static void WrapParagraph(string text, int start, int end, IGlyphMetrics metrics,
        float maxWidth, List<TextLine> lines)
    {
        var before = lines.Count;
        var lineStart = start;
        var lineEnd = start;
        var empty = true;
        var i = start;
        while (i < end)
        {
            var wordStart = i;
            while (wordStart < end && text[wordStart] == ' ')
            {
                wordStart++;
            }

            if (wordStart == end)
            {
                break;
            }

            var wordEnd = wordStart;
            while (wordEnd < end && text[wordEnd] != ' ')
            {
                wordEnd++;
            }

            var from = empty ? wordStart : lineStart;
            if (Measure(text, from, wordEnd - from, metrics) <= maxWidth)
            {
                lineStart = from;
                lineEnd = i = wordEnd;
                empty = false;
                continue;
            }

            if (!empty)
            {
                Add(text, lineStart, lineEnd, metrics, lines);
                empty = true;
                i = wordStart;
                continue;
            }

            // A word wider than the line on its own is broken between letters.
            var cut = wordStart + 1;
            while (cut < wordEnd && Measure(text, wordStart, cut + 1 - wordStart, metrics) <= maxWidth)
            {
                cut++;
            }

            Add(text, wordStart, cut, metrics, lines);
            i = cut;
        }

        if (!empty || lines.Count == before)
        {
            Add(text, lineStart, empty ? lineStart : lineEnd, metrics, lines);
        }
    }

    private static void Add(string text, int start, int end, IGlyphMetrics metrics, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, Measure(text, start, end - start, metrics)));
}
