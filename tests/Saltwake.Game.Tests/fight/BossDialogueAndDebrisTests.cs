/*
 * Checks two scene pieces of a fight: a boss's speech bubble, which reacts to a tap only once it
 * is armed, and a debris piece, which gets its velocity on entering the scene. Each test builds
 * its object by hand, drives it with taps or by adding it to the scene, and reads the components'
 * state. xUnit makes a new instance for each case, so no fight scene is carried over.
 */
using System.Numerics;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Fight;

[Collection(GamePlay.Collection)]
public sealed class BossDialogueAndDebrisTests : IDisposable
{
    private readonly FightOnIsland m_Fight = new();

    public void Dispose() => m_Fight.Dispose();

    [Fact]
    public void An_armed_boss_bubble_closes_on_the_next_tap_and_lets_the_enemies_be_touched_again()
    {
        m_Fight.Fight.PlaceGroup(TestEnemies.Group(TestEnemies.Enemy("King crab")));
        // Touch is switched off first, so the enabled collider at the end can only come from the
        // closing tap.
        m_Fight.Fight.EnableButton(false);
        var bubble = m_Fight.Scene.Create("Bubble");
        var animator = bubble.AddComponent<Animator>();
        var dialogue = bubble.AddComponent<DialogueBoss>();
        m_Fight.Host.Tap(new Vector2(100, 100));
        Assert.False(animator.IsTriggerSet("next"));

        dialogue.CanActive();
        m_Fight.Host.Tap(new Vector2(100, 100));

        Assert.True(animator.IsTriggerSet("next"));
        Assert.False(dialogue.m_CanActive);
        Assert.True(m_Fight.Fight.m_Ennemy[0].GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    public void A_debris_piece_flies_off_along_its_up_direction_when_shown(float rotation, float x, float y)
    {
        var piece = new SceneObject("Debris");
        piece.Transform.LocalRotation = rotation;
        var body = piece.AddComponent<Rigidbody2D>();
        // Without gravity the launch velocity stays as set. Up is negative y, so rotation 0 gives
        // (0, -100) and rotation 90 gives (100, 0).
        body.GravityScale = 0f;
        piece.AddComponent<Explosion>().speed = 100f;

        m_Fight.Scene.Add(piece);

        Assert.True(Vector2.Distance(new Vector2(x, y) * 100f, body.Velocity) < 0.01f);
    }
}
