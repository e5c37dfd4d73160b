/*
 * Checks that the hats and pendants on the player match the item content, and that equipping
 * relics shows the right hat. The first test reads the full game scene through GamePlay, the
 * second uses the smaller RelicScene.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Relics;

/// <summary>The hats the relics put on: the game scene's player wears one for every hat item of the content.</summary>
[Collection(GamePlay.Collection)]
public sealed class WearablesTests
{
    [Fact]
    public void The_game_scene_s_player_has_a_drawn_hat_for_every_hat_item_and_the_four_pendants()
    {
        using var play = new GamePlay(seed: 3);
        var inventory = play.Inventory;

        // Both sides are sorted, so order is free but a missing or doubled hat fails. Entry 0 of
        // m_PlayerHats is skipped and not matched to an item.
        Assert.Equal(RelicValues.Of(play.Engine.Resources).Where(i => i.Hat).Select(i => i.Name).Order(),
            inventory.m_PlayerHats.Skip(1).Select(h => h.ItemId).Order());
        Assert.All(inventory.m_PlayerHats.Skip(1), h => Assert.NotNull(h.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Equal(4, inventory.m_PlayerPendentif.Length);
        Assert.All(inventory.m_PlayerPendentif, p => Assert.NotNull(p.GetComponent<SpriteRenderer>()!.Sprite));
    }

    [Fact]
    public void Equipping_a_hat_relic_wears_its_hat_and_another_relic_leaves_it_on()
    {
        using var scene = new RelicScene();

        scene.Holder.Equip(scene.Copy(ItemName.ThiefHat));
        scene.Holder.Equip(scene.Copy(ItemName.SirenFin));

        // Searches the whole array, entry 0 included, so exactly one hat may be active after both
        // relics.
        var worn = Assert.Single(scene.Inventory.m_PlayerHats, h => h.SceneObject.ActiveSelf);
        Assert.Equal(ItemName.ThiefHat, worn.ItemId);
    }
}
