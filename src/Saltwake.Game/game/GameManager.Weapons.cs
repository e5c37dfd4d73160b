/// <summary>The run's weapon pools by rarity index, from which the shop draws.</summary>
public sealed partial class GameManager
{
    /// <summary>A weapon drawn uniformly from the pool of the rarity index; the pool must not be empty.</summary>
    public GameItem GetWeapon(int index)
    {
        var pool = Pool(index);
        if (pool.Count == 0)
        {
            throw new InvalidOperationException($"Weapon pool {index} is empty.");
        }

        return pool[Host.Random.Range(0, pool.Count)];
    }

    /// <summary>Takes a weapon out of its pool (every entry with its item name) or puts it back.</summary>
    public void AddRemoveWeapon(int index, bool remove, GameItem Witem)
    {
        var pool = Pool(index);
        if (remove)
        {
            pool.RemoveAll(w => w.ItemId == Witem.ItemId);
        }
        else
        {
            pool.Add(Witem);
        }
    }

    private List<GameItem> Pool(int index) => index switch
    {
        2 => m_WeaponEpic,
        1 => m_WeaponRare,
        _ => m_WeaponCommon,
    };
}
