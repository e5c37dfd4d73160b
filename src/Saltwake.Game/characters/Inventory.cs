using Game;
using Saltwake.Engine;

namespace Player;

/// <summary>The player's potions, current weapon and worn visuals; where every bought or looted item is applied.</summary>
public sealed class Inventory : Component
{
    public const int PotionID = 0;
    public const int WeaponID = 1;
    public const int RelicID = 2;

    public static Inventory? Instance;

    public int m_MaxPotions = 9;
    public int m_NbPotions;
    public Weapon? m_Weapon;
    public SceneObject? m_WeaponSlot;
    public GameItem[] m_PlayerWeapons = [];
    public GameItem[] m_PlayerHats = [];
    public SceneObject[] m_PlayerPendentif = [];

    /// <summary>A count above the cap is ignored and the count stays.</summary>
    public int NbPotions
    {
        get => m_NbPotions;
        set
        {
            if (value <= m_MaxPotions)
            {
                m_NbPotions = value;
            }
        }
    }

    public int MaxPotions { get => m_MaxPotions; set => m_MaxPotions = value; }

    public Weapon? Weapon { get => m_Weapon; set => m_Weapon = value; }

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    /// <summary>Only a potion can be refused: when the bag is full.</summary>
    public bool CanBuy(int id) => id != PotionID || m_NbPotions < m_MaxPotions;

    /// <summary>Applies a bought or looted item to the player.</summary>
    public void AddItem(GameItem item)
    {
        switch (item.ID)
        {
            case RelicID:
                AddRelic(item);
                break;
            case PotionID:
                // Callers ask CanBuy first.
                m_NbPotions += 1;
                break;
            case WeaponID:
                AddWeapon(item);
                break;
        }
    }

    private static void AddRelic(GameItem item)
    {
        var relics = PlayerRelicManager.Instance;
        if (item.GetComponent<ARelic>() is { IsConsommable: true })
        {
            // A consumable is not kept, so every consumable effect it carries runs now or never.
            ConsumeAll(relics, item.SceneObject);
            return;
        }

        if (item.GetComponent<Relic>() is not { } relic)
        {
            return;
        }

        relics?.Equip(relic);
        relics?.ActiveRelics(Game.Scene.Treasure, GameEvent.LootRelic);
        if (relic.IsUnique)
        {
            RelicManager.instance?.RemoveRelic(relic.Rarity, relic);
        }
    }

    /// <summary>The new weapon becomes current; the old one goes back to the run's pools.</summary>
    private void AddWeapon(GameItem item)
    {
        var run = GameManager.Instance;
        var relics = PlayerRelicManager.Instance;
        var old = run?.CurrentWeapon;
        var oldIsStarter = old is { ItemId: ItemName.woodsword1 };
        SwitchWeapon(item);
        if (run is not null && old.Exists())
        {
            run.AddRemoveWeapon(RarityOf(old), false, old);
        }

        if (run is not null && !oldIsStarter)
        {
            run.AddRemoveWeapon(RarityOf(item), true, item);
        }

        if (old.Exists())
        {
            if (!oldIsStarter && old.GetComponent<Relic>() is { } oldRelic)
            {
                relics?.UnEquip(oldRelic);
            }

            old.ResetItem();
        }

        run?.CurrentWeapon = item;
        if (item.ItemId != ItemName.woodsword1 && item.GetComponent<Relic>() is { } newRelic)
        {
            relics?.Equip(newRelic);
        }

        Interfaces.Inventory.InventoryUI.Instance?.UpdateInventory();
    }

    private static int RarityOf(GameItem weapon) => weapon.GetComponent<Weapon>()?.RarityIndex ?? 0;

    /// <summary>Makes the item the current weapon, fought with by the player.</summary>
    public void SwitchWeapon(GameItem item)
    {
        m_Weapon = item.GetComponent<Weapon>();
        if (m_WeaponSlot.Exists())
        {
            item.SceneObject.SetParent(m_WeaponSlot);
        }

        m_Weapon?.SkillManager?.Character = SceneObject;
        PlayerRelicManager.Instance?.ActiveRelics(Game.Scene.Shop, GameEvent.ChangeSword);
        foreach (var visual in m_PlayerWeapons)
        {
            visual.SceneObject.SetActive(visual.ItemId == item.ItemId);
        }
    }

    /// <summary>Shows the item's hat; the default hat when none is shown.</summary>
    public void SwitchHat(GameItem item)
    {
        if (item.HasVisualHat)
        {
            foreach (var hat in m_PlayerHats)
            {
                hat.SceneObject.SetActive(hat.ItemId == item.ItemId);
            }
        }

        if (m_PlayerHats.Length > 0 && !Array.Exists(m_PlayerHats, h => h.SceneObject.ActiveSelf))
        {
            m_PlayerHats[0].SceneObject.SetActive(true);
        }
    }

    public void SwitchPendentif(int index)
    {
        for (var i = 0; i < m_PlayerPendentif.Length; i++)
        {
            m_PlayerPendentif[i].SetActive(i == index);
        }
    }

    /// <summary>Runs every consumable effect of an item that is used up when obtained.</summary>
    internal static void ConsumeAll(PlayerRelicManager? relics, SceneObject item)
    {
        foreach (var effect in item.GetComponents<ARelic>())
        {
            if (effect.IsConsommable)
            {
                relics?.ActiveConsommable(effect);
            }
        }
    }
}
