namespace Saltwake.Game.Tests.Fight;

[Collection("Scenes")]
public sealed class PriorityTests : IDisposable
{
    private readonly FightFixture m_Fight = new();

    public PriorityTests() => m_Fight.Fight.PlaceGroup(FightFixture.Group(
        FightFixture.EnemyTemplate("Deckhand", priority: 1),
        FightFixture.EnemyTemplate("Captain", priority: 2),
        FightFixture.EnemyTemplate("Bosun", priority: 2)));

    private EnnemyClass Deckhand => m_Fight.Fight.m_Ennemy[0];

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void A_lower_priority_target_is_refused_and_every_higher_enemy_shows_its_marker()
    {
        Assert.False(m_Fight.Fight.CheckPriority(1));

        Assert.True(m_Fight.Hud.m_Error!.ActiveSelf);
        Assert.Equal([false, true, true], m_Fight.Fight.m_Ennemy.Select(e => e.m_FeedBackPrio!.ActiveSelf));
    }

    [Fact]
    public void The_highest_priority_is_allowed_and_ignoring_priority_allows_every_target()
    {
        Assert.True(m_Fight.Fight.CheckPriority(2));

        m_Fight.Player.CantPrio = true;
        Assert.True(m_Fight.Fight.CheckPriority(Deckhand.m_Priority));

        Assert.All(m_Fight.Fight.m_Ennemy, e => Assert.False(e.m_FeedBackPrio!.ActiveSelf));
        Assert.False(m_Fight.Hud.m_Error!.ActiveSelf);
    }

    [Fact]
    public void An_enemy_whose_object_is_gone_no_longer_blocks_a_lower_one()
    {
        foreach (var higher in m_Fight.Fight.m_Ennemy.Skip(1))
        {
            m_Fight.Scene.Destroy(higher.SceneObject);
        }

        m_Fight.Host.Step();

        Assert.True(m_Fight.Fight.CheckPriority(1));
    }
}
