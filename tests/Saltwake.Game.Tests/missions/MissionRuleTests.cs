/*
 * Checks the rule of each mission kind by sending game reports by hand instead of playing for
 * them. A test puts the mission in a slot through Start, sets the state that the rule looks at,
 * sends a report with its event and scene, and reads the slot. Some rules count reports, while
 * others compare the player's life, purse or countdown at the moment of the report, so that state
 * must be set first.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>How each kind of mission reacts to the game's reports, in the real game scene.</summary>
[Collection(GamePlay.Collection)]
public sealed class MissionRuleTests : MissionSceneTest
{
    /// <summary>
    /// Writes the quiet missions with the given slots replaced and then starts the game, in that
    /// order because the missions are loaded at the start. Storing the game in Play leaves its
    /// disposal to the base class.
    /// </summary>
    private GamePlay Start(params (int Slot, (MissionType, int, int, bool) Record)[] changes)
    {
        MissionFiles.Write(Folder, MissionFiles.QuietWith(changes));
        return Play = new GamePlay(seed: 1, dataFolder: Folder);
    }

    [Fact]
    public void A_counter_succeeds_on_its_third_report_with_a_passing_panel_and_the_file_and_ignores_a_fourth()
    {
        // The new run's start is the first report.
        var play = Start((0, (MissionType.Qavent5, 0, 3, false)));
        Assert.Equal(1, Slot(0).ValueMission);

        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Fight);
        Assert.False(Slot(0).Succes);
        Assert.False(play.Hud.m_WinMission!.ActiveSelf);
        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Fight);
        Assert.True(Slot(0).Succes);
        Assert.True(play.Hud.m_WinMission.ActiveSelf);
        // No test code asks for a save, so finding the success on disk shows that completing a
        // mission writes the file.
        Assert.True(MissionFiles.Read(Play!.Engine)[0].Succes);

        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Fight);
        // The count stops at the goal: the start and three reports make four, yet the value stays
        // 3.
        Assert.Equal(3, Slot(0).ValueMission);
        Assert.Equal(3, MissionFiles.Read(Play!.Engine)[0].CurrentValue);

        // The panel leaves by itself, and takes its shade along.
        play.Seconds(6.5f);
        Assert.False(play.Hud.m_WinMission.ActiveSelf);
    }

    [Fact]
    public void A_detailed_report_advances_only_checks_of_its_detail_and_a_plain_one_ignores_the_detail()
    {
        Start((0, (MissionType.TuerCrabe, 0, 25, false)), (1, (MissionType.TuerPirate, 0, 20, false)));

        MissionReports.ActiveMission(Missions, GameEvent.MobDeath, Scene.Fight, StatID.pirate);
        // The pirate detail moves only the pirate mission, giving 0 and 1; the plain report below
        // moves both, giving 1 and 2.
        Assert.Equal((0, 1), (Slot(0).ValueMission, Slot(1).ValueMission));

        MissionReports.ActiveMissionGen(Missions, GameEvent.MobDeath, Scene.Fight);
        Assert.Equal((1, 2), (Slot(0).ValueMission, Slot(1).ValueMission));
    }

    /// <summary>
    /// The life left must be above zero: 12 - 12 leaves 0 and fails, 13 - 12 leaves 1 and succeeds.
    /// </summary>
    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Surviving_a_hit_of_12_needs_13_life(int life, bool succeeds)
    {
        var play = Start((2, (MissionType.Qlife200, 0, 10, false)));
        play.Player.Life = life;
        // The report itself carries no amount; the rule takes the damage from here, so it has to
        // be set before the report.
        StatManager.instance!.Dammage = 12;

        MissionReports.ActiveMission(Missions, GameEvent.MobAttack, Scene.Fight, StatID.damageSubi);

        Assert.Equal(succeeds, Slot(2).Succes);
    }

    /// <summary>
    /// The goal itself is enough, so 800 succeeds and 799 does not. The last row has more than
    /// enough gold but the wrong event, which must not trigger the check.
    /// </summary>
    [Theory]
    [InlineData(799, GameEvent.GoldReceive, Scene.Treasure, false)]
    [InlineData(800, GameEvent.GoldReceive, Scene.Treasure, true)]
    [InlineData(900, GameEvent.Enter, Scene.Shop, false)]
    public void A_gold_mission_succeeds_at_a_gold_report_when_the_purse_holds_its_goal(int gold, GameEvent evt, Scene where, bool succeeds)
    {
        var play = Start((4, (MissionType.Qgold800, 0, 800, false)));
        play.Player.Coin = gold;

        MissionReports.ActiveMissionGen(Missions, evt, where);

        Assert.Equal(succeeds, Slot(4).Succes);
    }

    [Fact]
    public void The_countdown_of_a_timed_mission_runs_on_while_the_shop_is_shown_and_a_shop_reached_in_time_succeeds()
    {
        var play = Start((0, (MissionType.QshopLvl, 0, 1, false)));
        var timer = Timer.instance!;
        Assert.True(timer.IsActive);
        Assert.Equal("Reach a shop within 3 minutes of setting sail", timer.m_Caption!.Text);

        play.Hud.ChangeInterface(3);
        // Measured after the switch to the shop, so the difference covers only time spent there;
        // the range around 2 seconds allows for whole frames.
        var left = timer.GetTime();
        play.Seconds(2f);
        Assert.InRange(left - timer.GetTime(), 1.9f, 2.1f);
        Assert.True(timer.m_Panel!.ActiveInHierarchy);

        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Shop);
        Assert.True(Slot(0).Succes);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void A_timed_mission_reported_after_its_countdown_ran_out_fails()
    {
        var play = Start((0, (MissionType.QshopLvl, 0, 1, false)));
        // Shortens the countdown so that one second of play is sure to run it out.
        Timer.instance!.m_Timer = 0.5f;
        play.Seconds(1f);
        Assert.False(Timer.instance.IsActive);

        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Shop);

        Assert.False(Slot(0).Succes);
    }

    [Fact]
    public void A_claimed_slot_is_refilled_from_its_own_tier()
    {
        Start();
        // The refill is a random draw, so a single one could match its tier by luck; eight rounds
        // make a draw from the wrong list likely to show.
        for (var claim = 0; claim < 8; claim++)
        {
            Missions.SwitchMission(4);
            Missions.SwitchMission(1);
            Assert.Contains(Missions.m_HardMission, t => MissionManager.Primary(t)!.AMissionType == Slot(4).AMissionType);
            Assert.Contains(Missions.m_CommonMission, t => MissionManager.Primary(t)!.AMissionType == Slot(1).AMissionType);
        }

        // Eight rounds with two claims each give 16 rewards, so repeated ones are all kept.
        Assert.Equal(16, Missions.RelicReward().Count);
    }

    [Fact]
    public void Relics_of_the_last_run_that_are_pending_mission_rewards_are_not_offered_again()
    {
        MissionFiles.Write(Folder, MissionFiles.Quiet());
        // Both relics of the last run are also pending rewards, which leaves nothing to choose
        // from, so the replay choice must stay closed. The pendant still arrives, as a reward.
        Play = new GamePlay(seed: 1, dataFolder: Folder, prefs: prefs =>
        {
            prefs.SetString("Relics", "moustache,pendentifCrane");
            prefs.SetString(MissionManager.RewardKey, "moustache,pendentifCrane");
        });

        Assert.False(Interfaces.Inventory.InventoryUI.Instance!.IsReplayMode);
        Assert.Contains(Play.Relics.m_Relics, r => r.ItemName == ItemName.pendentifCrane);
    }
}
