using System.Numerics;
using Game;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Player;

/// <summary>The relic catalogue: every relic template, and the ones still available per rarity.</summary>
public sealed class RelicManager : Component
{
    /// <summary>Preference key of the saved relic text.</summary>
    public const string RelicsKey = "Relics";

    public static RelicManager? instance;

    public List<Relic> m_Relics = [];
    public List<Relic> m_CommonRelic = [];
    public List<Relic> m_RareRelic = [];
    public List<Relic> m_BossRelic = [];
    public List<Relic> m_ShopRelic = [];
    public List<Relic> m_RewardRelic = [];
    public Dictionary<ItemName, Relic> m_RelicDictionnary = [];

    protected override void Awake()
    {
        SingleInstance.ReplaceOld(ref instance, this);
        m_RelicDictionnary = [];
        foreach (var relic in m_Relics)
        {
            // Two templates with one item name: the first one listed is the catalogue's.
            if (relic.Exists())
            {
                m_RelicDictionnary.TryAdd(relic.ItemName, relic);
            }
        }
    }

    /// <summary>A relic drawn uniformly from the available ones of that rarity (it stays available); none when there is none.</summary>
    public Relic? GetRelic(Rarity rarity)
    {
        var list = GetListByRarity(rarity);
        return list.Count == 0 ? null : list[Host.Random.Range(0, list.Count)];
    }

    public List<Relic> GetListByRarity(Rarity rarity) => rarity switch
    {
        Rarity.Common => m_CommonRelic,
        Rarity.Rare => m_RareRelic,
        Rarity.Boss => m_BossRelic,
        Rarity.Shop => m_ShopRelic,
        Rarity.Reward => m_RewardRelic,
        _ => [],
    };

    public Relic? GetRelicById(ItemName id) => m_RelicDictionnary.GetValueOrDefault(id);

    /// <summary>Takes the first relic with the same item name out of the list of that rarity.</summary>
    public void RemoveRelic(Rarity rarity, Relic relic)
    {
        var list = GetListByRarity(rarity);
        var index = list.FindIndex(r => r.ItemName == relic.ItemName);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    /// <summary>Re-equips the relics of a continued run, in their saved order.</summary>
    public void LoadRelic()
    {
        var holder = PlayerRelicManager.Instance.Exists() ? PlayerRelicManager.Instance : null;
        var saved = RunValues.Read(PlayerData.Instance);
        foreach (var relic in CreateSavedCopies())
        {
            if (relic.IsUnique)
            {
                RemoveRelic(relic.Rarity, relic);
            }

            holder?.Equip(relic);
            holder?.ActiveRelics(Game.Scene.Treasure, GameEvent.LootRelic);
        }

        saved?.Restore(Host.Prefs);
    }

    /// <summary>Offers the relics of the previous run in the inventory's replay mode.</summary>
    public void ShowReplayRelics()
    {
        // A relic that is also a pending mission reward comes with the reward; it is not offered twice.
        var pending = MissionManager.Live(Host)?.RelicReward().Select(r => r.GetComponent<GameItem>()?.ItemId).OfType<ItemName>().ToHashSet();
        var candidates = CreateSavedCopies(pending);
        if (candidates.Count == 0 || InventoryUI.Instance is not { } inventory || !inventory.Exists())
        {
            return;
        }

        inventory.ShowInventory();
        inventory.IsReplayMode = true;
        inventory.ReplayRelics = [.. candidates];
    }

    /// <summary>
    /// A copy of the template of every saved name, in order. Tokens that are not exact item names, or that
    /// name no template, are skipped; a name saved twice is copied once, since a relic is held only once.
    /// </summary>
    private List<Relic> CreateSavedCopies(HashSet<ItemName>? leftOut = null)
    {
        var copies = new List<Relic>();
        var seen = new HashSet<ItemName>();
        foreach (var token in Host.Prefs.GetString(RelicsKey).Split(','))
        {
            if (EnumNames.TryParse<ItemName>(token, out var id) && leftOut?.Contains(id) != true && seen.Add(id) && GetRelicById(id) is { } template
                && Instantiate(template.SceneObject, Vector2.Zero).GetComponent<Relic>() is { } copy)
            {
                copies.Add(copy);
            }
        }

        return copies;
    }
}
