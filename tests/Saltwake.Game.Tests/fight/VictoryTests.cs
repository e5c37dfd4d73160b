/*
 * Checks what happens once the last enemy is gone: a chest and a walk to it, a boss's win panel,
 * the way on from a fortress, or the victory scene. FakeTreasureStep stands in for the treasure
 * step; its properties choose the chest and its Calls list records what the fight asked of it, in
 * order. It has to be assigned before the fight ends, since FindTreasur and the last RemoveEnnemy
 * call it at once. Some tests call FindTreasur directly, others reach it through the death of the
 * enemies.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class VictoryTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    public VictoryTests() => m_Fight.Host.Step();

    private global::Fight.FightManager Fight => m_Fight.Fight;

    private SceneObject Renderer => m_Fight.Player.PlayerRenderer!;

    /// <summary>
    /// The walk is measured from the parent of the chest's spawn point, which exists even when no
    /// chest is placed.
    /// </summary>
    private Vector2 Beach => Fight.m_SpawnTreasur!.Parent!.Position;

    public void Dispose() => m_Fight.Dispose();

    /// <summary>
    /// The boss chest counts as a relic chest for SetHasRelic. In the last row Chest is false,
    /// which outweighs the other two flags: no chest appears and no relic is announced.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "Plain chest", "InitTreasur")]
    [InlineData(true, true, false, "Relic chest", "InitTreasur,SetHasRelic True")]
    [InlineData(true, false, true, "Boss chest", "InitTreasur,SetHasRelic True")]
    [InlineData(false, true, true, null, "InitTreasur")]
    public void After_the_last_wave_the_chest_rolled_by_the_treasure_step_stands_on_the_island_and_the_player_walks_to_it(
        bool chest, bool relic, bool bossChest, string? template, string calls)
    {
        var treasure = new FakeTreasureStep { Chest = chest, Relic = relic, BossChest = bossChest };
        m_Fight.Fight.TreasureStep = treasure;

        Fight.FindTreasur();

        Assert.Equal(calls, string.Join(',', treasure.Calls));
        Assert.Equal(template, Fight.m_Treasure?.Name);
        if (template is not null)
        {
            Assert.Same(Fight.m_ImgIslandBackground, Fight.m_Treasure!.Parent);
            Assert.Equal(Fight.m_SpawnTreasur!.Position, Fight.m_Treasure.Position);
        }

        m_Fight.Host.StepSeconds(0.7f);
        // The player walks in both cases, but the follow camera takes over only when there is a
        // chest to walk to.
        Assert.Equal(template is not null, m_Fight.Cameras.m_FollowCamera!.Priority == 1);
        Assert.True(m_Fight.PlayerAnim.GetBool("walk"));
        Assert.True(m_Fight.Host.StepUntil(() => !m_Fight.PlayerAnim.GetBool("walk"), 10f));

        // The walk stops on coming within reach: 25 units with a chest, 75 without. The lower
        // bound of one unit less catches a player who walks on too far.
        var reach = template is not null ? 25f : 75f;
        Assert.InRange(Vector2.Distance(Renderer.Position, Beach), reach - 1f, reach);
        // Without a chest to open, arriving brings up the choice panel directly.
        Assert.Equal(template is null, treasure.Calls.Contains("ShowChoicePanel"));
    }

    [Fact]
    public void A_boss_fight_always_places_the_boss_chest_and_the_player_stays_for_the_win_panel()
    {
        // Chest is not set here: being a boss fight is enough to get the boss chest.
        var treasure = new FakeTreasureStep { Boss = true };
        m_Fight.Fight.TreasureStep = treasure;

        Fight.FindTreasur();
        // The pulse is a passing animation state, so it is watched for over 2 s instead of being
        // read once at the end.
        var stepShown = m_Fight.Play.Saw(() => m_Fight.Hud.NextStep!.CurrentState == "pulse", 2f);

        Assert.Equal("Boss chest", Fight.m_Treasure?.Name);
        Assert.Equal("InitTreasur,SetHasRelic True", string.Join(',', treasure.Calls));
        Assert.Equal(m_Fight.PlayerStart, Renderer.Position);
        Assert.NotEqual(1, m_Fight.Cameras.m_FollowCamera!.Priority);
        Assert.True(m_Fight.Hud.m_WinPanel[0].ActiveSelf);
        Assert.True(stepShown);
    }

    [Fact]
    public void The_last_fight_of_the_run_clears_the_saved_run_and_loads_the_victory_scene_1_5_s_later()
    {
        var treasure = new FakeTreasureStep { Chest = true };
        m_Fight.Fight.TreasureStep = treasure;
        // Starts at 1 so that the 0 read later proves a write; the default of -1 would give away a
        // deleted key.
        m_Fight.Host.Engine.Prefs.SetInt("Continu", 1);
        Fight.LastFight();
        Fight.DontMoove = true;

        Fight.FindTreasur();

        Assert.Equal(0, m_Fight.Host.Engine.Prefs.GetInt("Continu", -1));
        // Even with a chest on offer, the last fight goes past the treasure step.
        Assert.Empty(treasure.Calls);
        m_Fight.Host.StepSeconds(1.45f);
        Assert.Equal(SaltwakeGame.GameScene, m_Fight.Scene.Name);
        m_Fight.Host.StepSeconds(0.1f);
        Assert.Equal(SaltwakeGame.VictorySceneIndex, m_Fight.Scene.BuildIndex);
    }

    [Fact]
    public void The_death_of_the_last_enemy_of_a_single_wave_hands_over_to_the_treasure_step()
    {
        var treasure = new FakeTreasureStep();
        m_Fight.Fight.TreasureStep = treasure;
        Fight.m_NbTable = 1;
        Fight.PlaceGroup(TestEnemies.Group(TestEnemies.Enemy("A"), TestEnemies.Enemy("B")));
        var (a, b) = (Fight.m_Ennemy[0], Fight.m_Ennemy[1]);
        // Switched on first, so that the return to the default camera after the last death is a
        // real change.
        m_Fight.Cameras.ActiveEnemyCamera();

        // One enemy still stands, so neither the treasure step nor the camera may react yet.
        Fight.RemoveEnnemy(a);
        Assert.Empty(treasure.Calls);
        Assert.Equal(1, m_Fight.Cameras.m_EnemyCamera!.Priority);

        Fight.RemoveEnnemy(b);

        Assert.Equal(["InitTreasur"], treasure.Calls);
        Assert.Equal(0, Fight.m_NbTable);
        Assert.Equal(1, m_Fight.Cameras.m_DefaultCamera!.Priority);
        Assert.Equal(0, m_Fight.Cameras.m_EnemyCamera.Priority);
    }

    [Fact]
    public void After_the_last_wave_of_a_fortress_the_player_walks_on_to_the_boss()
    {
        var treasure = new FakeTreasureStep();
        m_Fight.Fight.TreasureStep = treasure;
        Fight.m_NbTable = 1;
        // With this flag the last wave reports EndForteress instead of InitTreasur. The flag is
        // then cleared, and after the walk the player stands at the start again for the boss.
        Fight.m_Fortress = true;
        Fight.PlaceGroup(TestEnemies.Group(TestEnemies.Enemy("Guard")));

        Fight.RemoveEnnemy(Fight.m_Ennemy[0]);
        m_Fight.Host.StepSeconds(0.7f);
        Assert.True(m_Fight.PlayerAnim.GetBool("walk"));
        Assert.True(m_Fight.Host.StepUntil(() => !m_Fight.PlayerAnim.GetBool("walk"), 10f));

        Assert.Equal(["EndForteress"], treasure.Calls);
        Assert.False(Fight.m_Fortress);
        Assert.Equal(m_Fight.PlayerStart, Renderer.Position);
    }

    [Fact]
    public void A_level_without_a_wave_goes_straight_to_the_treasure_and_ending_the_fight_hides_its_panel()
    {
        var treasure = new FakeTreasureStep();
        m_Fight.Fight.TreasureStep = treasure;

        Fight.FightLevel(0, false, 0);

        Assert.True(Fight.m_FightPanel!.ActiveSelf);
        // No step of the clock lies in between: the treasure is asked for within FightLevel
        // itself.
        Assert.Equal(["InitTreasur"], treasure.Calls);

        Fight.EndFight();
        Assert.False(Fight.m_FightPanel.ActiveSelf);
        // Ending the fight is not a defeat, so the game-over panel must stay hidden.
        Assert.False(m_Fight.Hud.m_GameOverPanel!.ActiveSelf);
    }
}
