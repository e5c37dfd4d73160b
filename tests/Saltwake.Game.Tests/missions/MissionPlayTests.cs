/*
 * Follows two missions from a fight to the next run in one long test. A kill completes the first
 * mission and is saved, the end of the run leads through the voyage summary to the board, and the
 * claims made there wait in the preferences until the new run pays them out. The steps build on
 * each other and cannot be reordered.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>Missions on the real game: progress in play, the mission-complete panel, claims on the board, rewards at the next run.</summary>
[Collection(GamePlay.Collection)]
public sealed class MissionPlayTests : MissionSceneTest
{
    [Fact]
    public void A_crab_kill_completes_a_mission_with_its_panel_two_claims_on_the_board_are_held_at_the_next_run()
    {
        // Slot 0 is one kill short at 24 of 25 and slot 1 is already complete, so a single crab is
        // enough to have two rewards to claim.
        MissionFiles.Write(Folder, MissionFiles.QuietWith(
            (0, (MissionType.TuerCrabe, 24, 25, false)),
            (1, (MissionType.Qattq, 25, 25, true))));
        using var play = new GamePlay(seed: 1, dataFolder: Folder);

        var controller = Missions;
        play.AutoplayUntil(() => Slot(0).Succes, "a crab to fall");
        Assert.True(play.Hud.m_WinMission!.ActiveSelf);
        Assert.Equal("Defeat 25 crabs", play.Hud.m_WinMissionName!.Text);
        var saved = MissionFiles.Read(play.Engine);
        Assert.Equal((25, 25, true), (saved[0].CurrentValue, saved[0].InitValue, saved[0].Succes));

        play.Game.GameOver();
        play.Game.GameOverAndRetry();
        play.Press(play.Scene.FindComponents<global::Game.Logbook.VoyageSummary>().Single().m_Continue!);
        // The leave button appears last, so waiting for it means that the rows are in place.
        play.Until(() => MissionUI.instance is { } s && s.Exists() && s.m_BtnNext!.ActiveSelf, "the board's rows and its leave button");
        var rows = MissionUI.instance!.m_Quest;
        Assert.True(rows[0].m_IsComplete!.ActiveSelf);
        Assert.Equal("25/25", rows[0].m_CompteurValue!.Text);
        Assert.Equal(1f, rows[0].m_Bar!.FillAmount);
        Assert.Equal("0/25", rows[2].m_CompteurValue!.Text);
        Assert.False(rows[2].m_BtnReward!.ActiveSelf);

        var claim = rows[0].m_BtnReward!.GetComponent<UIButton>()!;
        play.Press(claim);
        play.Frames(2);
        // Presses the same claim again after the slot has been refilled; this must not add a
        // second reward.
        play.Press(claim);
        play.Press(rows[1].m_BtnReward!.GetComponent<UIButton>()!);
        play.Frames(2);

        // Rewards are stored in the order they were claimed, with slot 0's only once in spite of
        // its second press.
        Assert.Equal("rewardGold150,moustache", play.Prefs.GetString(MissionManager.RewardKey));
        var pending = play.Scene.FindComponents<PendingRewardsText>().Single();
        Assert.True(pending.m_Line!.ActiveSelf);
        Assert.Equal("Waiting for your next voyage: Small Bounty, Dashing Mustache", pending.m_Text!.Text);
        // A claimed slot must hold a new, unfinished mission from its own tier, with its bar
        // colour and button reset.
        Assert.All((int[])[0, 1], slot =>
        {
            Assert.False(Slot(slot).Succes);
            Assert.NotEqual(new Rgba(0, 255, 0), rows[slot].m_Bar!.Color);
            Assert.Contains(Missions.m_CommonMission, t => MissionManager.Primary(t)!.AMissionType == Slot(slot).AMissionType);
            Assert.False(rows[slot].m_BtnReward!.ActiveSelf);
        });
        Assert.All(MissionFiles.Read(play.Engine).Take(2), record => Assert.False(record.Succes));

        play.Press(MissionUI.instance.m_BtnNext!.GetComponent<UIButton>()!);
        play.Until(() => play.Scene.Name == SaltwakeGame.GameScene && PlayerData.Instance.Exists(), "the new run");
        play.Frames(2);

        // The bounty is paid exactly once; a doubled claim would show up in the purse.
        Assert.Equal(150, play.Player.Coin);
        Assert.Contains(play.Relics.m_Relics, r => r.ItemName == ItemName.moustache);
        // Both the stored key and the list in memory must be empty, or the following run would pay
        // the rewards again.
        Assert.False(play.Prefs.HasKey(MissionManager.RewardKey));
        Assert.Empty(Missions.RelicReward());
        // The controller made by the first scene is the one every later scene kept.
        Assert.Same(controller, Missions);
    }
}
