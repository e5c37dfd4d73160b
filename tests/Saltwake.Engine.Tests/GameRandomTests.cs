/*
 * Checks the bounds, percentage rolls and seeding of GameRandom. The generators all get fixed
 * seeds, so a run draws the same numbers each time and a failure can be repeated. Range and
 * percentage tests gather many draws in a set and compare it with the allowed values, while the
 * seed test compares whole sequences.
 */
namespace Saltwake.Engine.Tests;

public class GameRandomTests
{
    private const int Draws = 2000;

    [Theory]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(5, 5, new[] { 5 })]
    public void An_integer_range_excludes_its_upper_bound(int min, int max, int[] expected)
    {
        var random = new GameRandom(42);
        var seen = new SortedSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            seen.Add(random.Range(min, max));
        }

        // The sorted set yields its values in ascending order, so the expected arrays must be
        // ascending too. The case 5 to 5 shows that an empty range returns its lower bound.
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 12.9f)]
    [InlineData(2.5f, 2.5f)]
    public void A_float_range_includes_both_ends(float min, float max)
    {
        // Random draws would hardly ever hit the exact ends, so the smallest and largest raw
        // values are mapped directly.
        Assert.Equal(min, GameRandom.MapToRange(0, min, max));
        Assert.Equal(max, GameRandom.MapToRange(uint.MaxValue, min, max));

        var random = new GameRandom(7);
        for (var i = 0; i < Draws; i++)
        {
            Assert.InRange(random.Range(min, max), min, max);
        }
    }

    [Fact]
    public void A_chance_test_draws_every_percentage_from_0_to_99()
    {
        var random = new GameRandom(3);
        var seen = new SortedSet<int>();
        // 40,000 draws give each of the 100 values about 400 chances to appear.
        for (var i = 0; i < 20 * Draws; i++)
        {
            seen.Add(random.Percent());
        }

        Assert.Equal(Enumerable.Range(0, 100), seen);
        for (var i = 0; i < Draws; i++)
        {
            Assert.False(random.Chance(0));
            Assert.True(random.Chance(100));
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        static int[] Sequence(GameRandom r) => [.. Enumerable.Range(0, 50).Select(_ => r.Range(0, 1000))];

        var first = new GameRandom(99);
        var expected = Sequence(first);
        Assert.Equal(expected, Sequence(new GameRandom(99)));
        Assert.NotEqual(expected, Sequence(new GameRandom(100)));

        // The generator has already drawn 50 numbers here, so Reseed must go back to the start of
        // the sequence.
        first.Reseed(99);
        Assert.Equal(expected, Sequence(first));
        using var host = new HeadlessHost(_ => { }, seed: 99);
        Assert.Equal(expected, Sequence(host.Engine.Random));
    }
}
