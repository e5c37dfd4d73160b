/*
 * Opens the mission board directly as the first scene, on a prepared mission file, and checks its
 * timing, texts and tooltips. The rows appear one after another, so a test must step the host far
 * enough before it reads them. Progress comes from the saved records, so the file is written
 * before the game starts.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>The mission board as a launch opens it on a data folder with missions in progress.</summary>
[Collection(GamePlay.Collection)]
public sealed class MissionScreenTests : MissionSceneTest
{
    [Fact]
    public void Rows_are_pinned_a_fifth_of_a_second_apart_and_the_leave_button_shows_after_the_fifth()
    {
        MissionFiles.Write(Folder, MissionFiles.QuietWith((0, (MissionType.Qavent5, 3, 10, false))));
        Play = new GamePlay(dataFolder: Folder, scene: SaltwakeGame.MissionsScene);
        var screen = MissionUI.instance!;
        var leave = screen.m_BtnNext!;

        // Five rows at 0.2 seconds each take 1 second; the checks at 0.95 and 1.05 seconds bracket
        // that moment.
        Play.Host.StepSeconds(0.95f);
        Assert.False(leave.ActiveSelf);
        Play.Host.StepSeconds(0.1f);
        Assert.True(leave.ActiveSelf);

        var row = screen.m_Quest[0];
        Assert.Equal("3/10", row.m_CompteurValue!.Text);
        // The fill is progress over goal, 3 / 10, compared with a small tolerance because it is a
        // float.
        Assert.Equal(0.3f, row.m_Bar!.FillAmount, 0.0001f);
        Assert.False(row.m_IsComplete!.ActiveSelf);
        Assert.Equal("Novice: set sail on 5 voyages.", row.m_DescrptionText!.Text);
        Assert.Equal("Dodge chance +10%", row.m_RewardText!.Text);
        // The last row has only just been pinned, so its animation needs a little longer to reach
        // its resting state.
        Play.Host.StepSeconds(0.3f);
        Assert.All(screen.m_Quest, r => Assert.Equal("shown", r.GetComponent<Animator>()!.CurrentState));
    }

    [Fact]
    public void The_progress_the_reward_and_the_completion_mark_each_say_what_they_mean_when_hovered()
    {
        // One mission is in progress and one is complete, because the completion mark and the
        // claim button need a finished one.
        MissionFiles.Write(Folder, MissionFiles.QuietWith(
            (0, (MissionType.Qavent5, 3, 10, false)),
            (1, (MissionType.Qavent5, 5, 5, true))));
        Play = new GamePlay(dataFolder: Folder, scene: SaltwakeGame.MissionsScene);
        Play.Host.StepSeconds(1.5f);
        var rows = MissionUI.instance!.m_Quest;

        Assert.Equal("Done 3 of 10. Progress carries on from one voyage to the next.", Play.Hover(rows[0].m_CompteurValue!));
        // The number and its bar must give the same explanation, so the player may point at
        // either.
        Assert.Equal(Play.Hover(rows[0].m_CompteurValue!), Play.Hover(rows[0].m_Bar!));
        Assert.StartsWith("What this mission gives:", Play.Hover(rows[0].m_RewardText!));
        Assert.StartsWith("Mission complete!", Play.Hover(rows[1].m_IsComplete!.GetComponent<UIImage>()!));
        Assert.StartsWith("Done 5 of 5.", Play.Hover(rows[1].m_CompteurValue!));

        // Claimed, the reward waits on the strip under the notes, which says what it will do.
        Play.Press(rows[1].m_BtnReward!.GetComponent<UIButton>()!);
        Play.Seconds(0.5f);
        var strip = Play.Scene.FindComponents<PendingRewardsText>().Single();
        Assert.True(strip.m_Line!.ActiveInHierarchy);
        Assert.Equal("Eel Oil: Dodge chance +10%.", Play.Hover(strip.m_Text!));
    }
}
