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

        Play.Host.StepSeconds(0.95f);
        Assert.False(leave.ActiveSelf);
        Play.Host.StepSeconds(0.1f);
        Assert.True(leave.ActiveSelf);

        var row = screen.m_Quest[0];
        Assert.Equal("3/10", row.m_CompteurValue!.Text);
        Assert.Equal(0.3f, row.m_Bar!.FillAmount, 0.0001f);
        Assert.False(row.m_IsComplete!.ActiveSelf);
        Assert.Equal("Novice: set sail on 5 voyages.", row.m_DescrptionText!.Text);
        Assert.Equal("Dodge chance +10%", row.m_RewardText!.Text);
        Play.Host.StepSeconds(0.3f);
        Assert.All(screen.m_Quest, r => Assert.Equal("shown", r.GetComponent<Animator>()!.CurrentState));
    }
}
