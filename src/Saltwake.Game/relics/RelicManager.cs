using Game;
using Saltwake.Engine;

namespace Player;

/// <summary>The relic catalogue: every relic template, and the ones still available per rarity.</summary>
public sealed class RelicManager : Component
{
    public static RelicManager? instance;

    public List<Relic> m_Relics = [];
    public List<Relic> m_CommonRelic = [];
    public List<Relic> m_RareRelic = [];
    public List<Relic> m_BossRelic = [];
    public List<Relic> m_ShopRelic = [];
    public List<Relic> m_RewardRelic = [];
    public Dictionary<ItemName, Relic> m_RelicDictionnary = [];

    public Relic? GetRelic(Rarity rarity) => throw new NotImplementedException();

    public List<Relic> GetListByRarity(Rarity rarity) => throw new NotImplementedException();

    public Relic? GetRelicById(ItemName id) => throw new NotImplementedException();

    public void RemoveRelic(Rarity rarity, Relic relic) => throw new NotImplementedException();

    public void LoadRelic() => throw new NotImplementedException();

    public void ShowReplayRelics() => throw new NotImplementedException();
}
