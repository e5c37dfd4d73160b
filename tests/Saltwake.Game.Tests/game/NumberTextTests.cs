/*
 * Checks that NumberText hands back the same string while its numbers stay the same and builds a
 * new one when they change. Reuse is proved in two ways, by reference equality and by a counter
 * inside the formatting function.
 */
using System.Globalization;

namespace Game.Tests;

public class NumberTextTests
{
    [Fact]
    public void Text_of_two_numbers_is_built_again_only_when_either_changes()
    {
        var text = new NumberText();
        var builds = 0;
        string Pair(int a, int b)
        {
            // Counts real builds, which equal text alone could not reveal.
            builds++;
            return a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture);
        }

        var first = text.Of(3, 9, Pair);
        Assert.Same(first, text.Of(3, 9, Pair));
        Assert.Equal("4/9", text.Of(4, 9, Pair));
        Assert.Equal("4/10", text.Of(4, 10, Pair));
        Assert.Equal("3/9", text.Of(3, 9, Pair));
        // Five calls give four builds: 3/9, 4/9, 4/10 and 3/9 again. Only the immediate repeat is
        // reused; coming back to 3/9 later builds anew, so just the last pair is remembered.
        Assert.Equal(4, builds);
    }

    [Fact]
    public void Text_of_one_number_starts_empty_of_any_value_and_follows_it()
    {
        var text = new NumberText();

        // Zero is the value of a fresh cache's fields: the first call must still build its text.
        Assert.Equal("0g", text.Of(0, Price));
        Assert.Equal("12g", text.Of(12, Price));
        Assert.Same(text.Of(12, Price), text.Of(12, Price));
    }

    private static string Price(int price) => price.ToString(CultureInfo.InvariantCulture) + "g";
}
