/*
 * Checks how luck and percentage draws decide between no chest, a plain chest, a relic chest and a
 * boss chest. RollChest is first tried alone with the draws passed in. InitTreasur is then run in
 * the game scene, with the host's generator reseeded so that a wanted draw comes up. SeedWhere
 * finds such a seed by trying each on a generator of its own, so these scenarios rely on the order
 * in which InitTreasur draws: b first, d third.
 */
using Item;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Loot;

[Collection(GamePlay.Collection)]
public sealed class ChestRollTests
{
    /// <summary>luck, b, c, d → chest, relic, boss chest, starting with the flags down.</summary>
    public static TheoryData<int, int, int, int, bool, bool, bool> Rolls => new()
    {
        { 0, 29, 0, 0, true, false, false },
        { 0, 30, 0, 0, false, false, false },
        { 1, 39, 0, 0, true, false, false },
        { 1, 40, 0, 0, false, false, false },
        { 2, 59, 0, 0, true, false, false },
        { 3, 79, 19, 0, true, true, false },
        { 3, 80, 20, 0, false, false, false },
        { 4, 99, 29, 0, true, true, false },
        { 4, 99, 30, 0, true, false, false },
        { 5, 99, 39, 0, true, true, false },
        { 6, 99, 60, 0, true, false, false },
        { 7, 99, 79, 0, true, true, false },
        { 8, 99, 99, 0, true, true, false },
        { 8, 99, 99, 19, true, true, false },
        { 9, 99, 99, 19, true, true, true },
        { 9, 99, 99, 20, true, true, false },
        { 12, 99, 99, 19, true, true, true },
        { 12, 99, 99, 20, true, true, false },
        { -1, 0, 0, 0, false, false, false },
    };

    /// <summary>
    /// A draw succeeds when it is below its limit, and paired rows stand on both sides of one: at
    /// luck 0, b = 29 gives a chest and 30 does not; at luck 4, c = 29 gives a relic and 30 does
    /// not. The boss chest needs luck 9 and d under 20.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rolls))]
    public void The_roll_follows_the_luck_table(int luck, int b, int c, int d, bool chest, bool relic, bool boss)
    {
        bool hasChest = false, hasRelic = false, bossChest = false;

        // The flags go in lowered, so a false result here cannot tell a cleared flag from an
        // untouched one; the next scenario starts with raised flags for that.
        TreasureManager.RollChest(luck, b, c, d, ref hasChest, ref hasRelic, ref bossChest);

        Assert.Equal((chest, relic, boss), (hasChest, hasRelic, bossChest));
    }

    [Fact]
    public void Low_luck_clears_a_relic_flag_and_negative_luck_touches_nothing()
    {
        bool chest = false, relic = true, boss = false;
        // At luck 2 a relic is out of reach, and the raised flag comes back lowered: the roll
        // overwrites what an earlier one left.
        TreasureManager.RollChest(2, 99, 0, 0, ref chest, ref relic, ref boss);
        Assert.False(relic);

        chest = relic = boss = true;
        TreasureManager.RollChest(-3, 99, 99, 99, ref chest, ref relic, ref boss);
        Assert.True(chest && relic && boss);
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    public void At_luck_0_a_draw_under_30_places_a_plain_chest_of_5_to_14_gold(int b, bool expectChest)
    {
        using var loot = new LootOnIsland();
        loot.Run.Luck = 0;

        // Reseeded right before the call, so that nothing else draws in between and the first
        // percentage InitTreasur gets is b.
        Reseed(loot, SeedWhere(r => r.Percent() == b));
        loot.Treasure.InitTreasur();

        Assert.Equal(expectChest, loot.Treasure.HasChest());
        Assert.False(loot.Treasure.HasRelic());
        // Checked in both rows: the amount and its icon are set even when the draw of 30 places no
        // chest.
        Assert.InRange(loot.Treasure.m_Golds, 5, 14);
        AssertIcon(loot, 0);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void Luck_above_9_rolls_as_9_and_a_boss_chest_holds_200_to_499_gold(int d, bool expectBoss)
    {
        using var loot = new LootOnIsland();
        loot.Run.Luck = 12;

        // From luck 9 up, b and c succeed even at 99, so only the third draw needs choosing.
        Reseed(loot, SeedWhere(r => Draws(r, 3)[2] == d));
        loot.Treasure.InitTreasur();

        Assert.True(loot.Treasure.HasChest());
        Assert.True(loot.Treasure.HasRelic());
        Assert.Equal(expectBoss, loot.Treasure.BossRelic());
        if (expectBoss)
        {
            Assert.InRange(loot.Treasure.m_Golds, 200, 499);
            AssertIcon(loot, 2);
        }
        else
        {
            Assert.InRange(loot.Treasure.m_Golds, 30, 49);
            AssertIcon(loot, 1);
        }
    }

    [Fact]
    public void Negative_luck_places_no_chest_unless_the_player_forces_one()
    {
        using var loot = new LootOnIsland();
        loot.Run.Luck = -2;

        loot.Treasure.InitTreasur();
        Assert.False(loot.Treasure.HasChest());

        loot.Player.ForceChest = true;
        loot.Treasure.InitTreasur();
        // The forced chest comes without a relic, since negative luck leaves the relic flag as it
        // was.
        Assert.True(loot.Treasure.HasChest());
        Assert.False(loot.Treasure.HasRelic());
    }

    /// <summary>
    /// Compares all three icons at once: for shown = 1 the expected states are false, true, false,
    /// so a second icon left on fails too.
    /// </summary>
    private static void AssertIcon(LootOnIsland loot, int shown) =>
        Assert.Equal(new[] { 0, 1, 2 }.Select(i => i == shown), loot.Treasure.m_GoldsIcon.Select(icon => icon.ActiveSelf));

    private static void Reseed(LootOnIsland loot, int seed) => loot.Host.Engine.Random.Reseed(seed);

    /// <summary>The first seed whose generator passes the test; the host's generator is the same algorithm.</summary>
    private static int SeedWhere(Func<GameRandom, bool> test) =>
        Enumerable.Range(0, 100_000).First(seed => test(new GameRandom(seed)));

    /// <summary>
    /// The spread fills the array at once and in order, one draw per element, so index 2 is the
    /// third draw.
    /// </summary>
    private static int[] Draws(GameRandom random, int count) => [.. Enumerable.Range(0, count).Select(_ => random.Percent())];
}
