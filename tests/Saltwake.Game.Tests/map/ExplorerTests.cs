using Saltwake.Game.Tests.Play;
using UIsland;

namespace Saltwake.Game.Tests.Map;

/// <summary>The explorer groups: chosen once from the stages' groups, and fought instead of the level's when the mode is on.</summary>
[Collection(GamePlay.Collection)]
public sealed class ExplorerTests
{
    [Fact]
    public void The_explorer_group_is_one_of_the_stages_groups_and_the_explorer_mode_fights_it()
    {
        using var play = new GamePlay(seed: 3);
        var explorer = ExplorerManager.instance!;
        var group = explorer.CurrentGroup!;
        Assert.Contains(group, explorer.m_explorerIsland.SelectMany(i => i.m_CommonGroup.Concat(i.m_MediumGroup).Concat(i.m_HardGroup)));
        play.UntilPlayersTurn();

        play.Fight.m_Explorer = true;
        play.Fight.StartFight(play.Game.CurrentLevel);
        play.Frames(2);

        var expected = group.GetComponent<EnnemyGroup>()!.GetEnnemy().Select(e => e.m_IDEnnemy);
        Assert.Equal(expected, play.Enemies.Select(e => e.m_IDEnnemy));
    }
}
