namespace Saltwake.Desktop.Rendering;

/// <summary>A line of laid-out text: a range of the string and its drawn width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines at line feeds and, when a width is given, between words; a word wider than the
/// width is broken between letters. Widths come from per-character advances plus the spacing between letters.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/>; <paramref name="maxWidth"/> of infinity keeps each paragraph on one line.</summary>
    public static void Layout(string text, Func<char, float> advance, float spacing, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var paragraphStart = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                WrapParagraph(text, paragraphStart, i, advance, spacing, maxWidth, lines);
                paragraphStart = i + 1;
            }
        }
    }

    public static float Measure(string text, int start, int length, Func<char, float> advance, float spacing)
    {
        var width = 0f;
        for (var i = start; i < start + length; i++)
        {
            width += advance(text[i]) + (i > start ? spacing : 0f);
        }

        return width;
    }

    private static void WrapParagraph(string text, int start, int end, Func<char, float> advance, float spacing,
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
            if (Measure(text, from, wordEnd - from, advance, spacing) <= maxWidth)
            {
                lineStart = from;
                lineEnd = i = wordEnd;
                empty = false;
                continue;
            }

            if (!empty)
            {
                Add(text, lineStart, lineEnd, advance, spacing, lines);
                empty = true;
                i = wordStart;
                continue;
            }

            // A word wider than the line on its own is broken between letters.
            var cut = wordStart + 1;
            while (cut < wordEnd && Measure(text, wordStart, cut + 1 - wordStart, advance, spacing) <= maxWidth)
            {
                cut++;
            }

            Add(text, wordStart, cut, advance, spacing, lines);
            i = cut;
        }

        if (!empty || lines.Count == before)
        {
            Add(text, lineStart, empty ? lineStart : lineEnd, advance, spacing, lines);
        }
    }

    private static void Add(string text, int start, int end, Func<char, float> advance, float spacing, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, Measure(text, start, end - start, advance, spacing)));
}
