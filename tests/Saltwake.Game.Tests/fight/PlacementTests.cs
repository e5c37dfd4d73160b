/*
 * Checks where a fight seats its enemies on the slots named 0 to 3, both for a whole group and for
 * enemies summoned in mid-fight. A single fills one slot, a double the pair 0-1 or 2-3. The tests
 * build templates, hand them to the fight, then read m_Ennemy in creation order and compare
 * parents, positions and visibility. xUnit builds a new instance, and so a new island fight, for
 * each test case and disposes of it afterwards.
 */
using System.Numerics;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class PlacementTests : IDisposable
{
    /// <summary>
    /// Not zero, so that the position checks reveal whether placement adds the template's own
    /// position to that of the slot.
    /// </summary>
    private static readonly Vector2 s_TemplateOffset = new(0, -10);

    private readonly FightOnIsland m_Fight = new();

    public void Dispose() => m_Fight.Dispose();

    /// <summary>
    /// S is a single and D a double; an enemy without room is left out, so the result can be
    /// shorter than the group. SDSS gives 0 3 1: the single takes 0, the double needs a free pair
    /// and takes 2-3 under parent 3, the next single falls back to 1, and the last finds nothing.
    /// SSSD ends at 0 1 2 because slot 3 alone cannot hold a double.
    /// </summary>
    [Theory]
    [InlineData("DSS", "0 2 3")]
    [InlineData("SD", "0 3")]
    [InlineData("SSD", "0 1 3")]
    [InlineData("DD", "0 3")]
    [InlineData("SDSS", "0 3 1")]
    [InlineData("DSSS", "0 2 3")]
    [InlineData("SSSD", "0 1 2")]
    [InlineData("SDD", "0 3")]
    public void A_group_takes_the_slots_from_the_left_with_doubles_on_0_1_or_2_3(string group, string parents)
    {
        var templates = group.Select((c, i) => Template("Enemy " + i, c == 'D')).ToArray();

        m_Fight.Fight.PlaceGroup(TestEnemies.Group(templates));

        var placed = m_Fight.Fight.m_Ennemy;
        Assert.Equal(parents, string.Join(' ', placed.Select(e => e.SceneObject.Parent!.Name)));
        Assert.All(placed, e => Assert.Equal(0, e.m_CurrentTurn));
        Assert.All(placed, e => Assert.Equal(ExpectedPosition(e), e.SceneObject.Position));
    }

    [Fact]
    public void A_summoned_enemy_stays_hidden_for_0_8_s_and_no_enemy_can_be_touched_until_it_shows()
    {
        var fight = m_Fight.Fight;
        fight.PlaceGroup(TestEnemies.Group(Template("Summoner", false)));
        var summoner = fight.m_Ennemy[0];
        m_Fight.Host.Step();

        // Raised by hand so that the check after the creation proves that a successful summon
        // clears it.
        fight.IsInvoke = true;
        Assert.True(fight.CreateSimpleMob(Template("Summoned", false)));

        var summoned = fight.m_Ennemy[1];
        Assert.False(fight.IsInvoke);
        Assert.Equal("1", summoned.SceneObject.Parent!.Name);
        Assert.Equal([m_Fight.Slots[1].Position], Clones(m_Fight.Effects.m_FxInvoke!).Select(f => f.Position));
        // 0.75 s stops just short of the 0.8 s limit; the later 0.1 s crosses it, at 0.85 s.
        m_Fight.Host.StepSeconds(0.75f);
        Assert.Empty(Clones(m_Fight.Effects.m_FxSmoke!));
        Assert.False(summoned.SceneObject.ActiveSelf);
        Assert.Null(m_Fight.Scene.OverlapPoint(summoner.SceneObject.Position));

        m_Fight.Host.StepSeconds(0.1f);

        Assert.True(summoned.SceneObject.ActiveSelf);
        Assert.Same(summoner.SceneObject, m_Fight.Scene.OverlapPoint(summoner.SceneObject.Position)?.SceneObject);
        Assert.Same(summoned.SceneObject, m_Fight.Scene.OverlapPoint(summoned.SceneObject.Position)?.SceneObject);
        Assert.Equal([m_Fight.Slots[1].Position], Clones(m_Fight.Effects.m_FxSmoke!).Select(f => f.Position));
        m_Fight.Host.StepSeconds(2.2f);
        Assert.Empty(Clones(m_Fight.Effects.m_FxInvoke!));
    }

    [Fact]
    public void A_summoned_double_stands_at_the_middle_of_its_pair_hidden_for_0_8_s_and_leaves_the_others_touchable()
    {
        var fight = m_Fight.Fight;
        fight.PlaceGroup(TestEnemies.Group(Template("Summoner", false)));
        var summoner = fight.m_Ennemy[0];

        fight.IsInvoke = true;
        Assert.True(fight.CreateDoubleMob(Template("Summoned", true)));

        var summoned = fight.m_Ennemy[1];
        Assert.False(fight.IsInvoke);
        Assert.Equal("3", summoned.SceneObject.Parent!.Name);
        var (left, right) = (m_Fight.SlotPositions[2], m_Fight.SlotPositions[3]);
        // A summoned double takes the exact middle of slots 2 and 3, without the template offset
        // that ExpectedPosition adds for a placed group.
        Assert.Equal(new Vector2((left.X + right.X) / 2f, right.Y), summoned.SceneObject.Position);
        Assert.False(summoned.SceneObject.ActiveSelf);
        Assert.NotNull(m_Fight.Scene.OverlapPoint(summoner.SceneObject.Position));

        m_Fight.Host.StepSeconds(0.85f);

        Assert.True(summoned.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_every_place_taken_no_enemy_is_created_and_a_dead_enemy_no_longer_holds_its_slot()
    {
        var fight = m_Fight.Fight;
        fight.PlaceGroup(TestEnemies.Group(Template("A", true), Template("B", true)));

        // Two doubles hold 0-1 and 2-3, so both kinds of creation must return false and leave the
        // list at two.
        Assert.Null(fight.GetSimpleSpawner());
        Assert.False(fight.CreateSimpleMob(Template("C", false)));
        Assert.False(fight.CreateDoubleMob(Template("D", true)));
        Assert.Equal(2, fight.m_Ennemy.Count);

        // Its object stays a second after the death; the slots are free for the next enemy already.
        fight.m_Ennemy[0].m_IsAlive = false;

        Assert.Equal("0", fight.GetSimpleSpawner()?.Name);
    }

    /// <summary>The clones of an effect template, placed beside the effects controller.</summary>
    private List<SceneObject> Clones(SceneObject template) =>
        [.. (m_Fight.Effects.SceneObject.Parent?.Children ?? m_Fight.Scene.Roots).Where(c => c.Name == template.Name)];

    private static EnnemyClass Template(string name, bool doubleWidth)
    {
        var template = TestEnemies.Enemy(name, doubleWidth);
        template.SceneObject.Position = s_TemplateOffset;
        return template;
    }

    private Vector2 ExpectedPosition(EnnemyClass enemy)
    {
        var slot = int.Parse(enemy.SceneObject.Parent!.Name, System.Globalization.CultureInfo.InvariantCulture);
        var x = m_Fight.SlotPositions[slot].X;
        // A double parented to 0 shares with slot 1, one parented to 3 shares with slot 2. With
        // slots 2 and 3 at x 40 and 60 it would stand at x 50; y comes from the parent slot alone.
        if (enemy.m_Doublecase)
        {
            x = (x + m_Fight.SlotPositions[slot == 0 ? 1 : 2].X) * 0.5f;
        }

        return new Vector2(x, m_Fight.SlotPositions[slot].Y) + s_TemplateOffset;
    }
}
