/*
 * Checks which enemies a zone attack also hits. Each row places enemies by letter in the spawn
 * slots, picks the one standing on the target slot, and compares the slot names of its neighbours,
 * joined by spaces, with the expected string. The comparison covers order too, so the left
 * neighbour has to come before the right one.
 */
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class ZoneTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    public void Dispose() => m_Fight.Dispose();

    /// <summary>Layout: one letter per slot, S a single-width enemy, D a double-width enemy parented there, _ none.</summary>
    [Theory]
    [InlineData("SSSS", 1, "0 2")]
    [InlineData("SSSS", 0, "1")]
    [InlineData("SSSS", 3, "2")]
    [InlineData("D_S_", 2, "0")]
    [InlineData("SS_D", 1, "0 3")]
    [InlineData("S_S_", 0, "")]
    [InlineData("_S_S", 1, "")]
    [InlineData("D_SS", 0, "2")]
    [InlineData("SS_D", 3, "1")]
    [InlineData("D__D", 0, "3")]
    [InlineData("D__D", 3, "0")]
    public void A_zone_attack_reaches_the_nearest_enemy_on_each_side_of_its_target(string layout, int target, string hit)
    {
        var fight = m_Fight.Fight;
        for (var i = 0; i < layout.Length; i++)
        {
            if (layout[i] != '_')
            {
                var slot = fight.m_SpawnPoints[i];
                var template = TestEnemies.Enemy("Enemy " + i, layout[i] == 'D');
                fight.AddEnnemy(m_Fight.Scene.Instantiate(template.SceneObject, slot.Position, slot).GetComponent<EnnemyClass>()!);
            }
        }

        var struck = m_Fight.OnSlot(target)!;
        var neighbours = fight.ZoneNeighbours(struck, struck.m_Doublecase);

        Assert.Equal(hit, string.Join(' ', neighbours.Select(e => e.SceneObject.Parent!.Name)));
    }
}
