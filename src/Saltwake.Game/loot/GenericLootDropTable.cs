using Game;
using Saltwake.Engine;

/// <summary>A level's weighted lists: encounters, island backgrounds and chests, and the level's shop dialogue.</summary>
public class GenericLootDropTable<TEntry, T> where TEntry : GenericLootDropItem<T>
{
    public List<TEntry> m_EnnemyGroup = [];
    public List<TEntry> m_Chest = [];
    public List<TEntry> m_IslandList = [];
    public DialogueId m_DialID = DialogueId.S1;

    public void ValidateTable(List<TEntry>? list, EngineLog log) => throw new NotImplementedException();

    public float TotalWeight(List<TEntry> list, EngineLog log) => throw new NotImplementedException();

    public TEntry LootProbability(List<TEntry> list, GameRandom random, EngineLog log) => throw new NotImplementedException();

    public DialogueId ShopDial() => m_DialID;

    public TEntry GetIslandID(int n) => m_IslandList[n];

    public TEntry GetChestID(int n) => m_Chest[n];

    public List<TEntry> CheckIfEvent() => m_EnnemyGroup;
}

/// <summary>The one instantiation the game uses: entries whose payload is an object template.</summary>
public sealed class LevelEntry : GenericLootDropItem<SceneObject>;

/// <summary>A level table over object templates.</summary>
public sealed class LevelTable : GenericLootDropTable<LevelEntry, SceneObject>;
