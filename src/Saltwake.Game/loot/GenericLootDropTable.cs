using Game;
using Saltwake.Engine;

/// <summary>A level's weighted lists: encounters, island backgrounds and chests, and the level's shop dialogue.</summary>
public class GenericLootDropTable<TEntry, T> where TEntry : GenericLootDropItem<T>
{
    public const string NegativeWeightLine = "You can't have negative weight on an item. Reseting item's weight to 0.";
    public const string NoPickLine = "Item couldn't be picked... Be sure that all of your active loot drop tables have assigned at least one item!";

    public List<TEntry> m_EnnemyGroup = [];
    public List<TEntry> m_Chest = [];
    public List<TEntry> m_IslandList = [];
    public DialogueId m_DialID = DialogueId.S1;

    /// <summary>Recomputes the slices and the percentages of a list for the level designer to read.</summary>
    public void ValidateTable(List<TEntry>? list, EngineLog log)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        var total = TotalWeight(list, log);
        foreach (var entry in list)
        {
            entry.probabilityPercent = entry.probabilityWeight / total * 100f;
        }
    }

    /// <summary>Lays the entries' slices end to end and returns the sum of the weights.</summary>
    public float TotalWeight(List<TEntry> list, EngineLog log)
    {
        var sum = 0f;
        foreach (var entry in list)
        {
            if (entry.probabilityWeight < 0f)
            {
                log.Write(NegativeWeightLine);
                entry.probabilityWeight = 0f;
                continue;
            }

            entry.probabilityRangeFrom = sum;
            sum += entry.probabilityWeight;
            entry.probabilityRangeTo = sum;
        }

        return sum;
    }

    /// <summary>One weighted roll of the list.</summary>
    public TEntry LootProbability(List<TEntry> list, GameRandom random, EngineLog log)
    {
        var total = TotalWeight(list, log);
        return PickAt(list, random.Range(0f, total), log);
    }

    /// <summary>The entry whose slice holds <paramref name="r"/> strictly; the first entry, logged, when none does.</summary>
    internal TEntry PickAt(List<TEntry> list, float r, EngineLog log)
    {
        if (list.Count == 0)
        {
            throw new InvalidOperationException("A level table list must hold at least one entry to be rolled.");
        }

        foreach (var entry in list)
        {
            if (entry.probabilityRangeFrom < r && r < entry.probabilityRangeTo)
            {
                return entry;
            }
        }

        log.Write(NoPickLine);
        return list[0];
    }

    public DialogueId ShopDial() => m_DialID;

    public TEntry GetIslandID(int n) => m_IslandList[n];

    public TEntry GetChestID(int n) => m_Chest[n];

    public List<TEntry> CheckIfEvent() => m_EnnemyGroup;
}

/// <summary>The one instantiation the game uses: entries whose payload is an object template.</summary>
public sealed class LevelEntry : GenericLootDropItem<SceneObject>;

/// <summary>A level table over object templates.</summary>
public sealed class LevelTable : GenericLootDropTable<LevelEntry, SceneObject>;
