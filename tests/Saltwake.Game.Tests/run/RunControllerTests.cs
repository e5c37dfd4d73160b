/*
 * Tests the run controller, GameManager, on level tables made by hand instead of the shipped
 * content. RunFixture takes a function that returns the tables, and optionally one that fills the
 * prefs before the start. The tests then call the controller directly and read its levels, pools,
 * prefs and time scale. Where the outcome depends on the controller's start or on a scene change,
 * the host is stepped first.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>
/// Controllers are held in static slots, and xUnit does not run tests of one collection in
/// parallel, so these tests cannot replace each other's instances.
/// </summary>
[Collection(GamePlay.Collection)]
public sealed class RunControllerTests
{
    [Fact]
    public void A_first_start_writes_no_saved_run_and_an_unseen_tutorial()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))]);

        // Checked apart from the value, because a 0 alone would not show that the key was written.
        Assert.True(run.Prefs.HasKey("Continu"));
        Assert.Equal(0, run.Prefs.GetInt("Continu"));
        Assert.Equal(0, run.Prefs.GetInt("Tutorial"));
        Assert.Equal(0, run.Game.CurrentLevel);
    }

    [Fact]
    public void A_level_that_turns_out_to_be_a_fight_drops_both_island_events_for_good()
    {
        // The events weigh nothing, so the start draws the group and the level is a fight.
        using var run = new RunFixture(() =>
            [RunFixture.Table((RunFixture.Event("toll"), 0), (RunFixture.Event("healer"), 0), (RunFixture.Group("crabs"), 1))]);
        // The level's first draw happens in this step; the events are dropped as its result.
        run.Host.Step();

        var encounters = run.Game.m_Levels[0].m_EnnemyGroup;
        Assert.Equal(["crabs"], encounters.Select(e => e.item.Name));
        // Thirty draws, to show that the events stay out of later draws as well.
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal("crabs", run.Game.RandomEnnemy().Name));
    }

    [Fact]
    public void RemoveEvent_keeps_the_groups_of_the_current_level_only()
    {
        using var run = new RunFixture(() =>
        [
            RunFixture.Table((RunFixture.Group("crabs"), 1)),
            RunFixture.Table((RunFixture.Event("toll"), 1), (RunFixture.Group("pirates"), 1), (RunFixture.Event("healer"), 1)),
        ]);
        run.Game.CurrentLevel = 1;

        run.Game.RemoveEvent();

        Assert.Equal(["pirates"], run.Game.m_Levels[1].m_EnnemyGroup.Select(e => e.item.Name));
        Assert.Single(run.Game.m_Levels[0].m_EnnemyGroup);
    }

    [Fact]
    public void A_level_index_past_the_last_table_plays_the_last_table()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1)), RunFixture.Table((RunFixture.Group("boss"), 1))]);
        // Two tables give indexes 0 and 1, so 9 falls back to 1, the boss table.
        run.Game.CurrentLevel = 9;

        Assert.Equal("boss", run.Game.RandomEnnemy().Name);
    }

    [Fact]
    public void The_game_over_panel_is_due_five_seconds_of_real_time_after_the_killing_blow()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))]);
        run.Host.Step();

        run.Game.GameOver();

        Assert.Equal(0.3f, run.Host.Engine.Time.TimeScale);
        // At a time scale of 0.3, five real seconds are 1.5 seconds of game time, so a delay
        // counted in game time would come far too late for this check.
        run.Host.StepSeconds(4.9f);
        Assert.True(run.Game.IsInvoking(nameof(GameManager.EnableGameOverPanel)));
        run.Host.StepSeconds(0.1f);
        Assert.False(run.Game.IsInvoking(nameof(GameManager.EnableGameOverPanel)));
        // Showing the panel does not end the slowed time; Restart or giving up does.
        Assert.Equal(0.3f, run.Host.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Whole-number fifths: 99 gives 19, 100 gives 20, and 4 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(99, 19)]
    [InlineData(4, 0)]
    [InlineData(100, 20)]
    [InlineData(0, 0)]
    public void Giving_up_keeps_a_fifth_of_the_gold_rounded_down(int gold, int kept) =>
        Assert.Equal(kept, GameManager.GoldKeptOnGiveUp(gold));

    [Fact]
    public void Giving_up_clears_the_run_keys_restores_the_time_scale_and_leads_to_the_mission_screen()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))], prefs =>
        {
            foreach (var key in (string[])["Parrot", "Weapon", "Berserk", "AdRetry"])
            {
                prefs.SetInt(key, 1);
            }

            prefs.SetString("Relics", "LifeRelic");
        });
        run.Host.Step();
        // Kept so that the last assertion can show that the old controller went away with its
        // scene.
        var before = run.Game;
        run.Game.GameOver();

        run.Game.GameOverAndRetry();
        run.Host.Step();

        Assert.Equal(1f, run.Host.Engine.Time.TimeScale);
        Assert.Equal(0, run.Prefs.GetInt("Continu"));
        Assert.True(run.Prefs.HasKey("mGold"));
        Assert.Equal(0, run.Prefs.GetInt("mGold"));
        Assert.Equal("", run.Prefs.GetString("Relics"));
        Assert.All((string[])["Parrot", "Weapon", "Berserk", "AdRetry"], key => Assert.False(run.Prefs.HasKey(key)));
        Assert.Equal(SaltwakeGame.MissionsScene, run.Host.Scene.Name);
        Assert.False(before.Exists());
    }

    [Fact]
    public void Reviving_marks_the_run_as_revived_and_keeps_the_slowed_time()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))]);
        run.Host.Step();
        run.Game.GameOver();

        run.Game.RestartCallBack();

        Assert.Equal(1, run.Prefs.GetInt("AdRetry"));
        Assert.Equal(0.3f, run.Host.Engine.Time.TimeScale);
        // RestartCallBack records the revive but leaves time slowed; Restart is the call that sets
        // it back to 1.
        run.Game.Restart();
        Assert.Equal(1f, run.Host.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Weapon_pools_take_a_weapon_out_by_its_item_name_and_put_it_back(int index)
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))]);
        var sword = Item(ItemName.Sword);
        // Index 2 is the epic pool and 1 the rare one; other values, such as 7, use the common
        // pool.
        var pool = index switch { 2 => run.Game.m_WeaponEpic, 1 => run.Game.m_WeaponRare, _ => run.Game.m_WeaponCommon };
        pool.AddRange([Item(ItemName.Sword), Item(ItemName.pelle)]);

        // The sword passed in is not the object in the pool, so it can be found only by its item
        // name.
        run.Game.AddRemoveWeapon(index, true, sword);
        Assert.Equal([ItemName.pelle], pool.Select(w => w.ItemId));
        Assert.Equal(ItemName.pelle, run.Game.GetWeapon(index).ItemId);

        run.Game.AddRemoveWeapon(index, false, sword);
        // Putting back adds the given object itself at the end of the pool.
        Assert.Same(sword, pool[^1]);
    }

    [Fact]
    public void An_empty_weapon_pool_refuses_a_draw()
    {
        using var run = new RunFixture(() => [RunFixture.Table((RunFixture.Group("crabs"), 1))]);

        // The fixture fills no pools, so the epic one is empty and the draw throws instead of
        // returning null.
        Assert.Throws<InvalidOperationException>(() => run.Game.GetWeapon(2));
    }

    /// <summary>
    /// Makes an item on a bare object outside the scene; the pools need only its item name.
    /// </summary>
    private static GameItem Item(ItemName name)
    {
        var item = new Saltwake.Engine.SceneObject(name.ToString()).AddComponent<GameItem>();
        item.m_ItemId = name;
        return item;
    }
}
