using Game;

namespace Saltwake.Game.Tests.Relics;

/// <summary>An item used up when obtained runs every one of its effects.</summary>
[Collection("Scenes")]
public sealed class ConsumableItemTests
{
    [Fact]
    public void A_bought_consumable_with_two_effects_applies_both_and_is_not_kept()
    {
        using var scene = new RelicScene();
        scene.Player.MaxLife = 100;
        scene.Player.Life = 50;

        scene.Inventory.AddItem(scene.Copy(ItemName.KrabbyPattyPlus).GetComponent<GameItem>()!);

        // +10 maximum life (life follows), then a heal of 40% of the new maximum.
        Assert.Equal(110, scene.Player.MaxLife);
        Assert.Equal(60 + 44, scene.Player.Life);
        Assert.DoesNotContain(ItemName.KrabbyPattyPlus, scene.HeldNames);
    }
}
