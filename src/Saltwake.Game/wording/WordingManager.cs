using Saltwake.Engine;
using Wording;

namespace Game;

/// <summary>
/// Loads the dialogue, item and global tables in the language in use when its scene starts, and answers lookups.
/// A resource that is missing, not valid JSON, holds a null entry, a duplicate key or an unknown dialogue type
/// stops <see cref="Init"/> at that step: the tables of the earlier steps are the new ones, the others stay as they
/// were, and <see cref="IsReady"/> stays false.
/// </summary>
public sealed class WordingManager : Component
{
    public const string GlobalPath = "Locale/Global/%locale%";
    public const string ItemsPath = "Locale/Items/%locale%";
    public const string DialoguePath = "Locale/Dialogues/%locale%";

    public static WordingManager? Instance;

    private Dictionary<string, Word> m_GlobalDictionary = Table<Word>();
    private Dictionary<string, ItemWording> m_ItemDictionary = Table<ItemWording>();
    private Dictionary<string, Dialogue> m_ShopDictionary = Table<Dialogue>();
    private Dictionary<string, Dialogue> m_FightDictionary = Table<Dialogue>();
    private Dictionary<string, Dialogue> m_LuckDictionary = Table<Dialogue>();
    private bool m_IsItemWordingInit;
    private bool m_IsReady;

    public bool IsReady => m_IsReady;

    public bool IsItemWordingInit => m_IsItemWordingInit;

    /// <summary>Loads (or reloads) all three tables.</summary>
    public void Init()
    {
        m_IsReady = InitDialogues() && InitItems() && InitGlobal();
    }

    /// <summary>The text of <paramref name="id"/>, or the empty text when it is missing or nothing is loaded.</summary>
    public string GetWord(WordingId id) =>
        m_IsReady && m_GlobalDictionary.TryGetValue(EnumNames.Name(id), out var word) ? word.Value : "";

    /// <summary>An enemy's name by its template's id ("Enemy_crabe"), or the empty text when it has none.</summary>
    public string GetEnemyName(string enemyId) =>
        m_IsReady && m_GlobalDictionary.TryGetValue("Enemy_" + enemyId, out var word) ? word.Value : "";

    /// <summary>What a boss says as it comes in, by its template's id ("BossLine_roiCrabe"), or the empty text.</summary>
    public string GetBossLine(string enemyId) =>
        m_IsReady && m_GlobalDictionary.TryGetValue("BossLine_" + enemyId, out var word) ? word.Value : "";

    /// <summary>The text of an interface word, or the empty text when it is missing or nothing is loaded.</summary>
    public string GetWord(UiWord id) =>
        m_IsReady && m_GlobalDictionary.TryGetValue(EnumNames.Name(id), out var word) ? word.Value : "";

    /// <summary>None until the item table is loaded; then the entry of <paramref name="id"/>, which must exist.</summary>
    public ItemWording? GetItemWording(ItemName id) =>
        m_IsItemWordingInit ? m_ItemDictionary[EnumNames.Name(id)] : null;

    /// <summary>From the luck table for <see cref="DialogueType.Luck"/>, otherwise from the shop table; it must exist.</summary>
    public Dialogue GetDialogue(DialogueType type, DialogueId id) =>
        (type == DialogueType.Luck ? m_LuckDictionary : m_ShopDictionary)[EnumNames.Name(id)];

    /// <summary>The name under the item's rarity name followed by its item name ("RareSword"), or the empty text.</summary>
    public string GetWeaponName(GameItem item) =>
        m_GlobalDictionary.TryGetValue(EnumNames.Name(item.Rarity) + EnumNames.Name(item.ItemId), out var word)
            ? word.Value
            : "";

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start() => Init();

    private static Dictionary<string, T> Table<T>() => new(StringComparer.Ordinal);

    private bool InitDialogues()
    {
        var path = PathOf(DialoguePath);
        if (Load<JsonDialogue>(path) is not { } root)
        {
            return false;
        }

        var shop = Table<Dialogue>();
        var fight = Table<Dialogue>();
        var luck = Table<Dialogue>();
        foreach (var group in root.result)
        {
            if (group is null)
            {
                return Fail(path, "a null entry");
            }

            if (!EnumNames.TryParse<DialogueType>(group.Type, out var type))
            {
                return Fail(path, "the unknown dialogue type " + group.Type);
            }

            var table = type switch
            {
                DialogueType.Luck => luck,
                DialogueType.Fight => fight,
                DialogueType.Shop => shop,
                _ => null,
            };
            if (table is not null && !TryAddAll(table, group.ListDialogues, d => d.Id, d => d.Messages.Contains(null), path))
            {
                return false;
            }
        }

        (m_ShopDictionary, m_FightDictionary, m_LuckDictionary) = (shop, fight, luck);
        return true;
    }

    private bool InitItems()
    {
        var path = PathOf(ItemsPath);
        var items = Table<ItemWording>();
        if (Load<JsonItem>(path) is not { } root || !TryAddAll(items, root.result, i => i.Id, _ => false, path))
        {
            return false;
        }

        m_ItemDictionary = items;
        m_IsItemWordingInit = true;
        return true;
    }

    private bool InitGlobal()
    {
        var path = PathOf(GlobalPath);
        var words = Table<Word>();
        if (Load<JsonGlobal>(path) is not { } root || !TryAddAll(words, root.result, w => w.Id, _ => false, path))
        {
            return false;
        }

        m_GlobalDictionary = words;
        return true;
    }

    // Every step asks the settings for the language, so a language chosen in between is picked up.
    private string PathOf(string template) =>
        template.Replace("%locale%", EnumNames.Name(AppData.LanguageOf(Host)), StringComparison.Ordinal);

    private T? Load<T>(string path) where T : class
    {
        if (Host.Resources.LoadText(path) is not { } text)
        {
            Fail(path, "no such resource");
            return null;
        }

        var root = WordingJson.Map<T>(text);
        if (root is null)
        {
            Fail(path, "invalid JSON");
        }

        return root;
    }

    private bool TryAddAll<T>(Dictionary<string, T> table, T[] entries, Func<T, string> key, Func<T, bool> hasNullPart, string path)
    {
        foreach (var entry in entries)
        {
            if (entry is null || hasNullPart(entry))
            {
                return Fail(path, "a null entry");
            }

            if (!table.TryAdd(key(entry), entry))
            {
                return Fail(path, "the duplicate key " + key(entry));
            }
        }

        return true;
    }

    private bool Fail(string path, string reason)
    {
        Host.Log.Write("Wording " + path + " not loaded: " + reason);
        return false;
    }
}
