/*
 * Checks how a fight moves between waves and what it leaves behind when it does. Tests first put
 * the fight into a used state, with old enemies, bleeds, a chest and a displaced player, then call
 * one entry point and check that the state is fresh. Others kill the last enemy and follow the
 * walk, the fade and the scene change by the clock. m_NbTable counts the waves left, including the
 * current one, and decides whether a death leads to another wave or to the end.
 */
using System.Numerics;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class WaveTests : IDisposable
{
    /// <summary>
    /// The fade is read at one moment in mid-walk, when it may still be darkening or already be
    /// fully dark.
    /// </summary>
    private static readonly string[] s_Darkening = ["darken", "dark"];

    private readonly FightOnIsland m_Fight = new();

    private global::Fight.FightManager Fight => m_Fight.Fight;

    private SceneObject Renderer => m_Fight.Player.PlayerRenderer!;

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void A_new_wave_clears_the_last_one_and_resets_points_bleeds_chest_camera_player_and_parrot()
    {
        m_Fight.Parrot.SceneObject.SetActive(true);
        var old = m_Fight.Place(TestEnemies.Enemy("Old"))[0];
        Fight.ListBleeds.Add(old);
        // The bleed list takes the player as well as enemies, and a new wave must empty it of
        // both.
        Fight.m_BleedNextTurns.Add(m_Fight.Player);
        Fight.m_Treasure = m_Fight.Scene.Create("Old chest");
        Fight.IsInvoke = true;
        m_Fight.Pa.m_PA = 2;
        m_Fight.Pa.BuffAttaque();
        m_Fight.Cameras.ActiveFollowCamera();
        Renderer.Position = new Vector2(900, 500);
        // Lies outside the 2 to 3 that a fresh count may have, so an untouched value would fail
        // the range check.
        m_Fight.Parrot.CurrentTurn = 0;

        Fight.StartFight(0);
        // The old enemy and chest are checked for existence only after a step has run.
        m_Fight.Host.Step();

        Assert.False(old.Exists());
        Assert.DoesNotContain(old, Fight.m_Ennemy);
        Assert.NotEmpty(Fight.m_Ennemy);
        Assert.Empty(Fight.ListBleeds);
        Assert.Empty(Fight.m_BleedNextTurns);
        Assert.False(Fight.m_Treasure.Exists());
        Assert.False(Fight.IsInvoke);
        Assert.Equal((0, false, 1), (m_Fight.Pa.GetActionPoint, m_Fight.Pa.m_buff, m_Fight.Player.PaMultiplicateur));
        Assert.True(Fight.m_FightPanel!.ActiveSelf);
        Assert.Same(m_Fight.Cameras.m_DefaultCamera, m_Fight.Shown);
        Assert.Equal(m_Fight.PlayerStart, Renderer.Position);
        Assert.InRange(m_Fight.Parrot.CurrentTurn, 2, 3);
    }

    [Fact]
    public void The_death_of_the_last_enemy_of_a_wave_walks_the_player_on_in_the_dark_to_the_next_wave()
    {
        // Two waves left: this death brings the count to 1, so the player walks on to another wave
        // instead of to the treasure.
        Fight.m_NbTable = 2;
        var last = m_Fight.Place(TestEnemies.Enemy("Last", nbBeforeAttack: 99))[0];
        last.m_Life = 1;
        var fade = m_Fight.Effects.m_FadeAnimator!;

        m_Fight.Tap(last);
        var stepShown = m_Fight.Play.Saw(() => m_Fight.Hud.NextStep!.CurrentState == "pulse", 0.7f);

        Assert.Equal(1, Fight.m_NbTable);
        Assert.True(m_Fight.PlayerAnim.GetBool("walk"));
        Assert.True(stepShown);
        m_Fight.Host.StepSeconds(0.5f);
        Assert.Contains(fade.CurrentState, s_Darkening);
        Assert.True(Renderer.Position.X > m_Fight.PlayerStart.X);

        Assert.True(m_Fight.Host.StepUntil(() => !m_Fight.PlayerAnim.GetBool("walk"), 5f));
        m_Fight.Host.Step();

        // The walk to the right is only for show: in the dark the player is put back at the start,
        // and the screen lightens on the new wave.
        Assert.Equal(m_Fight.PlayerStart, Renderer.Position);
        Assert.True(m_Fight.Play.Saw(() => fade.CurrentState == "lighten", 0.1f));
        Assert.True(Fight.m_FightPanel!.ActiveSelf);
        Assert.False(last.Exists());
    }

    [Fact]
    public void The_final_boss_makes_its_fight_the_last_and_its_death_loads_the_victory_scene_1_5_s_later()
    {
        var treasure = new FakeTreasureStep();
        // Assigned before the boss is placed, because its arrival sets Boss on this step.
        m_Fight.Fight.TreasureStep = treasure;
        m_Fight.Host.Engine.Prefs.SetInt("Continu", 1);
        Fight.m_NbTable = 1;
        var template = TestEnemies.Enemy("Ghost captain", nbBeforeAttack: 99);
        template.SceneObject.AddComponent<Boss>();
        // m_Win on this component makes the fight the last one, which leads to the victory scene
        // instead of a chest.
        template.SceneObject.AddComponent(new PlayerDontMove { m_Win = true });
        var boss = m_Fight.Place(template)[0];
        m_Fight.Play.GreetBoss();

        Assert.True(treasure.Boss);
        Assert.True(Fight.DontMoove);
        Assert.True(Fight.m_lastFight);

        boss.m_Life = 1;
        m_Fight.Tap(boss);
        // The two waits stop at 1.3 s and 1.6 s after the tap, on either side of the 1.5 s delay.
        // The saved run is cleared before the scene changes.
        m_Fight.Host.StepSeconds(1.3f);

        Assert.Equal(0, m_Fight.Host.Engine.Prefs.GetInt("Continu", -1));
        Assert.Equal(SaltwakeGame.GameScene, m_Fight.Scene.Name);
        Assert.Empty(treasure.Calls);
        m_Fight.Host.StepSeconds(0.3f);
        Assert.Equal(SaltwakeGame.VictorySceneIndex, m_Fight.Scene.BuildIndex);
    }

    [Fact]
    public void An_island_event_clears_the_fight_and_a_new_background_replaces_the_old_one()
    {
        m_Fight.Place(TestEnemies.Enemy("Crab"));
        Fight.m_Treasure = m_Fight.Scene.Create("Chest");
        Renderer.Position = new Vector2(900, 500);
        // Moved away on purpose, so that its return to IslandPosition can be seen.
        Fight.m_ImgIslandBackground!.Position = new Vector2(0, 0);
        var swamp = new SceneObject("Swamp");
        // The tilt must not survive: InitBackground sets the new background upright at the origin.
        swamp.Transform.LocalRotation = 30f;

        Fight.ResetPositionForEvent();
        Fight.InitBackground(new SceneObject("Jungle"));
        Fight.InitBackground(swamp);
        m_Fight.Host.Step();

        Assert.Empty(Fight.m_Ennemy);
        Assert.Null(m_Fight.OnSlot(0));
        Assert.False(Fight.m_Treasure.Exists());
        Assert.Equal(m_Fight.PlayerStart, Renderer.Position);
        Assert.Equal(m_Fight.IslandPosition, Fight.m_ImgIslandBackground.Position);
        // Two backgrounds were set in a row, and after the step only the second may remain under
        // the spawn point.
        var background = Assert.Single(Fight.m_SpawnBackGround!.Children);
        Assert.Equal(("Swamp", Vector2.Zero, 0f), (background.Name, background.Position, background.Transform.LocalRotation));
    }
}
