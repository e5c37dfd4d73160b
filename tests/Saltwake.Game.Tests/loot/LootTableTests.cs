/*
 * Checks how LevelTable turns entry weights into slices laid end to end and picks one entry by a
 * draw. No scene is built: xUnit makes a new instance for each test, so each starts with an empty
 * log and a fresh table. PickAt reads slices that must already be laid, while LootProbability can
 * be called on a list straight from Weights.
 */
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Loot;

public sealed class LootTableTests
{
    private readonly EngineLog m_Log = new();
    private readonly LevelTable m_Table = new();

    private static LevelEntry Entry(string name, float weight) => new() { item = new SceneObject(name), probabilityWeight = weight };

    /// <summary>
    /// Names entries by position, so Weights(5, 1) gives "entry0" with weight 5 and "entry1" with
    /// weight 1.
    /// </summary>
    private List<LevelEntry> Weights(params float[] weights) =>
        [.. weights.Select((w, i) => Entry("entry" + i, w))];

    private int Lines(string line) => m_Log.Lines.Count(l => l == line);

    [Fact]
    public void Weights_one_one_two_get_slices_end_to_end_and_quarter_quarter_half()
    {
        var list = Weights(1, 1, 2);

        m_Table.ValidateTable(list, m_Log);

        // Each slice starts where the one before it ends: 1, then 1 + 1 = 2, then 2 + 2 = 4. The
        // percentages are shares of that total, 1 / 4 = 25 and 2 / 4 = 50.
        Assert.Equal([(0f, 1f), (1f, 2f), (2f, 4f)], list.Select(e => (e.probabilityRangeFrom, e.probabilityRangeTo)));
        Assert.Equal([25f, 25f, 50f], list.Select(e => e.probabilityPercent));
        Assert.Empty(m_Log.Lines);
    }

    [Theory]
    [InlineData(0.5f, 0, false)]
    [InlineData(1.5f, 1, false)]
    [InlineData(3.9f, 2, false)]
    [InlineData(2f, 0, true)]
    [InlineData(1f, 0, true)]
    [InlineData(0f, 0, true)]
    [InlineData(4f, 0, true)]
    public void A_draw_picks_the_slice_holding_it_strictly_and_a_boundary_falls_back_to_the_first(float r, int expected, bool fellBack)
    {
        var list = Weights(1, 1, 2);
        // Lays the slices that PickAt compares the draw with.
        m_Table.TotalWeight(list, m_Log);

        // A draw of 2 ends the second slice and starts the third; as both limits are exclusive
        // neither holds it, and entry 0 is returned with one log line. 0 and 4 are the outer
        // limits and behave alike.
        var picked = m_Table.PickAt(list, r, m_Log);

        Assert.Same(list[expected], picked);
        Assert.Equal(fellBack ? 1 : 0, Lines(LevelTable.NoPickLine));
    }

    [Fact]
    public void A_list_whose_only_weight_is_zero_always_yields_it_with_the_fallback_line()
    {
        // The one slice runs from 0 to 0, so no draw can lie strictly inside it and each of the
        // five rolls logs a fallback.
        var list = Weights(0);
        var random = new GameRandom(7);

        for (var i = 0; i < 5; i++)
        {
            Assert.Same(list[0], m_Table.LootProbability(list, random, m_Log));
        }

        Assert.Equal(5, Lines(LevelTable.NoPickLine));
    }

    [Fact]
    public void A_negative_weight_is_reset_once_and_the_entries_after_it_slice_as_if_it_were_absent()
    {
        var list = Weights(1, -3, 2);

        m_Table.ValidateTable(list, m_Log);
        // The second pass finds the weight already at 0, so the warning is not written again.
        m_Table.ValidateTable(list, m_Log);

        Assert.Equal(1, Lines(LevelTable.NegativeWeightLine));
        Assert.Equal(0f, list[1].probabilityWeight);
        Assert.Equal(0f, list[1].probabilityPercent);
        // With weights 1, 0 and 2 the last slice runs from 1 to 3, and its share is 2 / 3 of 100.
        Assert.Equal((1f, 3f), (list[2].probabilityRangeFrom, list[2].probabilityRangeTo));
        Assert.Equal(200f / 3f, list[2].probabilityPercent, 3);
    }

    [Fact]
    public void Validating_an_empty_or_missing_list_changes_and_writes_nothing()
    {
        var empty = new List<LevelEntry>();

        m_Table.ValidateTable(empty, m_Log);
        m_Table.ValidateTable(null, m_Log);

        Assert.Empty(empty);
        Assert.Empty(m_Log.Lines);
    }

    [Fact]
    public void Rolling_an_empty_list_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => m_Table.LootProbability([], new GameRandom(1), m_Log));
    }

    [Fact]
    public void Rolls_follow_the_weights()
    {
        var list = Weights(1, 3);
        var random = new GameRandom(42);

        var second = Enumerable.Range(0, 4000).Count(_ => m_Table.LootProbability(list, random, m_Log) == list[1]);

        // Weight 3 of 4 makes 3000 of 4000 rolls the expected count. The seed is fixed, so the
        // result repeats from run to run.
        Assert.InRange(second, 2850, 3150);
        Assert.Empty(m_Log.Lines);
    }

    [Fact]
    public void Removing_an_entry_from_the_encounter_list_changes_the_next_rolls()
    {
        m_Table.m_EnnemyGroup = Weights(5, 1);
        var random = new GameRandom(3);

        // The returned list is the one the table holds, so the removal leaves only "entry1" for
        // the rolls below.
        m_Table.CheckIfEvent().RemoveAt(0);

        Assert.All(Enumerable.Range(0, 50), _ =>
            Assert.Equal("entry1", m_Table.LootProbability(m_Table.m_EnnemyGroup, random, m_Log).item.Name));
    }
}
