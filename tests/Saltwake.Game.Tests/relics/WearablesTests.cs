using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Relics;

/// <summary>The hats and pendants under the player's body, and the hat an equipped relic puts on.</summary>
[Collection("Scenes")]
public sealed class WearablesTests : IDisposable
{
    private readonly RelicScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void The_player_starts_bare_headed_with_a_drawn_visual_for_every_hat_and_pendant()
    {
        var hats = m_Scene.Inventory.m_PlayerHats;
        var hatItems = RelicValues.Default.Where(i => i.Hat).Select(i => i.Name);

        Assert.Equal([ItemName.Debug, .. hatItems], hats.Select(h => h.ItemId));
        Assert.Equal([true, .. hatItems.Select(_ => false)], hats.Select(h => h.SceneObject.ActiveSelf));
        Assert.All(hats.Skip(1), h => Assert.NotNull(h.GetComponent<SpriteRenderer>()!.Sprite));
        Assert.Equal(4, m_Scene.Inventory.m_PlayerPendentif.Length);
        Assert.All(m_Scene.Inventory.m_PlayerPendentif, p =>
        {
            Assert.False(p.ActiveSelf);
            Assert.NotNull(p.GetComponent<SpriteRenderer>()!.Sprite);
        });
        Assert.All([.. hats.Select(h => h.SceneObject), .. m_Scene.Inventory.m_PlayerPendentif],
            v => Assert.Same(m_Scene.Player.PlayerRenderer, v.Parent));
    }

    [Fact]
    public void Equipping_a_hat_relic_wears_its_hat_and_another_relic_leaves_it_on()
    {
        m_Scene.Holder.Equip(m_Scene.Copy(ItemName.ThiefHat));
        m_Scene.Holder.Equip(m_Scene.Copy(ItemName.SirenFin));

        var worn = Assert.Single(m_Scene.Inventory.m_PlayerHats, h => h.SceneObject.ActiveSelf);
        Assert.Equal(ItemName.ThiefHat, worn.ItemId);
    }
}
