/*
 * Checks how TextLayout breaks text into lines and measures them. Lines runs the layout with the
 * fixed metrics of Even and cuts each resulting span back out of the text, so the tests can
 * compare plain strings.
 */
namespace Saltwake.Engine.Tests;

public class TextLayoutTests
{
    // Every letter 10 wide, 2 apart: a word of n letters is 12n - 2 wide.
    private static readonly IGlyphMetrics s_Advance = new Even();

    private static List<string> Lines(string text, float width)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, s_Advance, width, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToList();
    }

    /// <summary>
    /// "one two" has seven characters, the space included: 12 * 7 - 2 = 82, so it fits at 82 and
    /// breaks at 81. At 46 exactly four letters fit, which splits "abcdefgh" in two. A final line
    /// feed adds no empty line, but empty text still gives one.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("one two three", 82, new[] { "one two", "three" })]
    [InlineData("one two three", 81, new[] { "one", "two", "three" })]
    [InlineData("  lead and   gaps  ", 46, new[] { "lead", "and", "gaps" })]
    [InlineData("top\n\nbottom line", 1000, new[] { "top", "", "bottom line" })]
    [InlineData("one\ntwo\n", 1000, new[] { "one", "two" })]
    [InlineData("abcdefgh ij", 46, new[] { "abcd", "efgh", "ij" })]
    [InlineData("", 100, new[] { "" })]
    public void Breaks_at_spaces_line_feeds_and_inside_words_too_wide_for_a_line(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void An_unbounded_width_keeps_each_paragraph_whole() =>
        Assert.Equal(["a long line of words", "next"], Lines("a long line of words\nnext", float.PositiveInfinity));

    [Fact]
    public void A_line_knows_its_drawn_width()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ab cd", s_Advance, 1000, lines);

        Assert.Equal((5 * 12) - 2, lines.Single().Width);
    }

    /// <summary>
    /// At least one letter must go on a line, even 10 wide in a width of 3.
    /// </summary>
    [Fact]
    public void A_width_narrower_than_one_letter_still_places_one_letter_a_line() =>
        Assert.Equal(["a", "b", "c"], Lines("abc", 3));

    private sealed class Even : IGlyphMetrics
    {
        public float Advance(char c) => 10f;

        /// <summary>
        /// The gap of 2 between letters comes from here, not from the advance.
        /// </summary>
        public float Kerning(char left, char right) => 2f;
    }
}
