/*
 * Runs relic effects in a small RelicScene and checks what a repeated event does to state they
 * have already changed. The tests put a relic in the holder with Hold or Equip, raise a scene
 * event with Report, then read the player, inventory, prefs or run. xUnit builds a new instance of
 * the class per test, so m_Scene starts fresh and Dispose ends it. WeaponItem builds the weapons
 * that the two weapon relic tests equip.
 */
using Game;
using static Saltwake.Game.Tests.Relics.RelicScene;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>Effects whose outcome depends on what they did before: the low-life bonus, berserk, the weapon relic.</summary>
[Collection("Scenes")]
public sealed class StatefulEffectTests : IDisposable
{
    private readonly RelicScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void The_low_life_bonus_doubles_at_30_percent_halves_at_31_and_doubles_again_at_29()
    {
        m_Scene.Player.m_FxVengence = m_Scene.Scene.Create("Vengeance aura");
        // The aura starts hidden, so the first true in the results must come from the effect.
        m_Scene.Player.m_FxVengence.SetActive(false);
        m_Scene.Hold(ItemName.pendentifVengeur, On(new DoubleAttaque(), GameScene.Fight, GameEvent.UpdateLifeBar));

        var seen = new List<(int Multiplier, bool Aura)>();
        // The second 30 checks that the bonus does not stack: the multiplier stays 2 instead of
        // reaching 4. At 31 it drops back to 1, and at 29 it doubles again.
        foreach (var life in (int[])[30, 30, 31, 29])
        {
            m_Scene.Player.Life = life;
            m_Scene.Report(GameScene.Fight, GameEvent.UpdateLifeBar);
            seen.Add((m_Scene.Player.Multiplicateur, m_Scene.Player.m_FxVengence.ActiveSelf));
        }

        Assert.Equal([(2, true), (2, true), (1, false), (2, true)], seen);
        Assert.Equal([false, false, false, true], m_Scene.Inventory.m_PlayerPendentif.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Berserk_halves_70_of_100_to_50_of_50_once_and_doubles_the_damage_at_every_restore()
    {
        m_Scene.Player.Life = 70;
        m_Scene.Hold(ItemName.BerserkerRelic,
            On(new ReliqueBersek { m_IsSingleUse = true }, GameScene.Treasure, GameEvent.LootRelic));

        // Two reports against a single-use effect: the first cuts the maximum from 100 to 50 and
        // life from 70 to 50. A second run would show as a maximum of 25 or a multiplier of 4.
        m_Scene.Report(GameScene.Treasure, GameEvent.LootRelic);
        m_Scene.Report(GameScene.Treasure, GameEvent.LootRelic);

        Assert.Equal((50, 50, 2), (m_Scene.Player.Life, m_Scene.Player.MaxLife, m_Scene.Player.Multiplicateur));
        Assert.Equal(1, m_Scene.Prefs.GetInt(ReliqueBersek.BerserkKey));

        // A continued run starts from the saved life and a fresh multiplier; the restored relic runs again.
        m_Scene.Player.Multiplicateur = 1;
        // The new effect finds BerserkKey already at 1, so it leaves the 50 of 50 alone and only
        // takes the multiplier from 1 to 2.
        m_Scene.Holder.ActiveConsommable(new ReliqueBersek());

        Assert.Equal((50, 50, 2), (m_Scene.Player.Life, m_Scene.Player.MaxLife, m_Scene.Player.Multiplicateur));
    }

    [Theory]
    [InlineData(ItemName.woodsword1, false)]
    [InlineData(ItemName.pelle, true)]
    public void The_weapon_relic_puts_its_held_weapon_back_in_hand_and_settles_the_pools(ItemName previous, bool previousReturns)
    {
        var run = m_Scene.Run;
        var old = WeaponItem("Old", previous, price: 40);
        run.CurrentWeapon = old;
        m_Scene.Holder.Equip(old.GetComponent<Relic>()!);
        var weapon = WeaponItem("Cutlass", ItemName.normalSword1);
        run.m_WeaponCommon = [weapon];
        m_Scene.Holder.Equip(weapon.GetComponent<Relic>()!);
        // Moves the price away from the 40 the weapon was built with; the last assertion expects
        // 40 again once the weapon is replaced.
        old.Price = 5;

        m_Scene.Report(GameScene.Treasure, GameEvent.LootRelic);

        Assert.Same(weapon.GetComponent<Weapon>(), m_Scene.Inventory.Weapon);
        Assert.Same(m_Scene.Inventory.m_WeaponSlot, weapon.SceneObject.Parent);
        Assert.Same(weapon, run.CurrentWeapon);
        // The cutlass leaves the common pool in both cases. The replaced weapon enters it when it
        // is the pelle, but not when it is woodsword1.
        Assert.Equal(previousReturns ? [old] : [], run.m_WeaponCommon);
        Assert.Equal([ItemName.normalSword1], m_Scene.HeldNames);
        Assert.Equal(40, old.Price);
    }

    [Fact]
    public void The_weapon_relic_of_a_weapon_in_hand_or_no_longer_held_changes_nothing()
    {
        var inHand = WeaponItem("In hand", ItemName.normalSword1);
        var run = m_Scene.Run;
        run.CurrentWeapon = inHand;
        m_Scene.Holder.Equip(inHand.GetComponent<Relic>()!);
        var replaced = WeaponItem("Replaced", ItemName.pelle);
        m_Scene.Holder.Equip(replaced.GetComponent<Relic>()!);
        m_Scene.Holder.UnEquip(replaced.GetComponent<Relic>()!);
        // Read after the equip and unequip, so the comparison covers the report alone.
        var before = m_Scene.Inventory.Weapon;

        m_Scene.Report(GameScene.Treasure, GameEvent.LootRelic);

        Assert.Same(before, m_Scene.Inventory.Weapon);
        Assert.Same(inHand, run.CurrentWeapon);
        Assert.Equal([ItemName.normalSword1], m_Scene.HeldNames);
    }

    /// <summary>
    /// Builds a weapon with the parts the relic works on. The skill manager comes before the Weapon
    /// that refers to it, and the relic is added last, when item and weapon are in place; tests
    /// then fetch it as the Relic component.
    /// </summary>
    private GameItem WeaponItem(string name, ItemName id, int price = 0)
    {
        var obj = m_Scene.Scene.Create(name);
        var item = (GameItem)obj.AddComponent(new GameItem
        {
            m_Id = Player.Inventory.WeaponID,
            m_Type = ItemType.Weapon,
            m_ItemId = id,
            m_Price = price,
        });
        var skill = obj.AddComponent<SkillManager>();
        obj.AddComponent(new Weapon { m_skillWeapon = skill, m_DefaultAttack = 12 });
        RelicCatalogue.AddSaveWeaponRelic(obj);
        return item;
    }
}
