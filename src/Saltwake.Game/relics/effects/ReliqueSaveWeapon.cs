using Game;
using Player;
using Saltwake.Engine;

/// <summary>Sits on a weapon item: makes that weapon the current one again, as when a saved run is restored.</summary>
public sealed class ReliqueSaveWeapon : ARelic
{
    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        var item = GetComponent<GameItem>();
        var run = GameManager.Instance.Exists() ? GameManager.Instance : null;
        var old = run?.CurrentWeapon;

        // Only a held weapon relic that is not already in hand switches: a weapon that was replaced since
        // must not come back, and the one in hand must not unequip its own relic.
        if (item is null || player.Inventory is not { } inventory || ReferenceEquals(old, item)
            || PlayerRelicManager.Instance is not { } holder || !holder.HasRelic(item))
        {
            return;
        }

        inventory.SwitchWeapon(item);
        if (old.Exists() && old.ItemId != ItemName.woodsword1 && old.GetComponent<Weapon>() is { } oldWeapon)
        {
            run?.AddRemoveWeapon(oldWeapon.RarityIndex, false, old);
        }

        if (GetComponent<Weapon>() is { } weapon)
        {
            run?.AddRemoveWeapon(weapon.RarityIndex, true, item);
        }

        if (old.Exists())
        {
            if (old.GetComponent<Relic>() is { } oldRelic)
            {
                holder.UnEquip(oldRelic);
            }

            old.ResetItem();
        }

        run?.CurrentWeapon = item;
    }
}
