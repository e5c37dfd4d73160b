/*
 * Checks the glyph index that Glyphs.For returns for a character, from Latin-1 letters to
 * punctuation and surrogates.
 */
using Saltwake.Desktop.Rendering;

namespace Saltwake.Desktop.Tests.Rendering;

public class GlyphsTests
{
    /// <summary>
    /// Typographic marks fold to plain ones, and 0 marks characters with no glyph. The surrogate
    /// rows give '?' then 0, so a pair shows one mark, not two.
    /// </summary>
    [Theory]
    [InlineData('A', 'A')]
    [InlineData('é', 'é')]
    [InlineData('ã', 'ã')]
    [InlineData('ñ', 'ñ')]
    [InlineData('¿', '¿')]
    [InlineData('«', '«')]
    [InlineData('ÿ', 'ÿ')]
    [InlineData('\u00A0', '\u00A0')]
    [InlineData('\u2019', '\'')]
    [InlineData('\u201C', '"')]
    [InlineData('\u2014', '-')]
    [InlineData('\u202F', ' ')]
    [InlineData('\u20AC', '?')]
    [InlineData('\u4E2D', '?')]
    [InlineData('\uD83D', '?')]
    [InlineData('\uDE00', 0)]
    [InlineData('\t', 0)]
    [InlineData('\u007F', 0)]
    public void Characters_fold_onto_the_latin1_font(char c, int glyph) => Assert.Equal(glyph, Glyphs.For(c));
}
