/*
 * Plays whole hosts to check how the game's static component slots are filled and released.
 * Reflection gathers the slots from the game's assembly, so a newly added one is covered without
 * touching the tests. The slots are shared by the whole process, so one host can see what another
 * left in them.
 */
using System.Reflection;
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.GameSlots;

/// <summary>The controllers' static slots belong to the host whose components filled them.</summary>
[Collection(GamePlay.Collection)]
public sealed class HostSlotTests
{
    /// <summary>Every static field of the game that holds a component: the controllers' single-instance slots.</summary>
    private static readonly FieldInfo[] s_Slots = [.. typeof(GameManager).Assembly.GetTypes()
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(f => typeof(Component).IsAssignableFrom(f.FieldType))];

    [Fact]
    public void Disposing_a_host_that_played_every_scene_leaves_no_slot_filled()
    {
        var play = new GamePlay(seed: 3);
        foreach (var scene in (string[])[SaltwakeGame.MenuScene, SaltwakeGame.IntroScene, SaltwakeGame.MissionsScene,
            SaltwakeGame.VictoryScene, SaltwakeGame.LogbookScene])
        {
            play.Engine.Scenes.Load(scene);
            play.Frames(2);
        }

        play.Engine.Scenes.Load(SaltwakeGame.GameScene);
        play.Frames(2);
        play.UntilPlayersTurn();
        // Shows that play did fill a slot; otherwise the check after disposal could pass on slots
        // that were empty all along.
        Assert.Contains(s_Slots, f => f.GetValue(null) is not null);

        play.Dispose();

        Assert.All(s_Slots, f => Assert.True(f.GetValue(null) is null, f.DeclaringType + "." + f.Name + " is still filled"));
    }

    [Fact]
    public void A_slot_taken_over_by_a_later_host_stays_with_it_when_the_earlier_host_is_disposed()
    {
        using var earlier = new GamePlay(seed: 1);
        using var later = new GamePlay(seed: 2);
        var game = later.Game;

        earlier.Dispose();

        // The later host filled the slot last, so disposing the earlier one must clear a slot only
        // where its own component is still in it.
        Assert.Same(game, GameManager.Instance);
    }
}
