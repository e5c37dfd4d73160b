/*
 * Turns each entry of the mission file into a scene object that carries its mission check, and
 * sorts the objects by tier. Load reads the file and the relic specs; Build then resolves each
 * entry's reward, picks the tier list and has Create make the object. Relics are shared through
 * the set's Rewards list, so missions with the same reward point at one template. Names are
 * resolved to enum values here, so content that does not match the enums shows up at load.
 */
using Saltwake.Engine;

namespace Game;

/// <summary>Turns content/mission_values.json into the mission templates of the three tiers, with their reward relics.</summary>
public static class MissionTemplates
{
    public const string FileName = "mission_values.json";
    private const int MaxMissions = 128;

    /// <summary>The templates of each tier in file order, and one relic template per reward they name.</summary>
    public sealed record Set(List<SceneObject> Common, List<SceneObject> Medium, List<SceneObject> Hard, List<Relic> Rewards);

    public static Set Load(ResourceStore resources) =>
        Build(ContentFile.Read(resources, FileName, MissionJson.Default.DictionaryStringMissionData), RelicValues.Of(resources));

    internal static Set Build(Dictionary<string, MissionData> file, IReadOnlyList<RelicItemSpec> relics)
    {
        ContentFile.CheckCount(file, MaxMissions, FileName, "missions");
        var set = new Set([], [], [], []);
        // Keyed by item name for the reward lookups below; ToDictionary throws on a duplicate, so
        // each name may occur once in the specs.
        var rewardSpecs = relics.ToDictionary(r => r.Name);
        foreach (var (key, data) in file)
        {
            var reward = ContentFile.ParseEnum<ItemName>(data.Reward, FileName, key);
            ContentFile.Check(rewardSpecs.ContainsKey(reward), FileName, key, $"the reward {data.Reward} is no relic.");
            // The first mission that names a reward builds its relic, and later ones find it by
            // ItemName: three missions with one reward give one entry in Rewards. No enemy lookup
            // is passed, so an effect field of type EnnemyClass keeps its initial value.
            var relic = set.Rewards.Find(r => r.ItemName == reward) ?? Add(set.Rewards, RelicCatalogue.BuildItem(rewardSpecs[reward]));
            TierOf(set, data.Tier, key).Add(Create(key, data, relic));
        }

        ContentFile.Check(set.Common.Count > 0 && set.Medium.Count > 0 && set.Hard.Count > 0, FileName, "missions",
            "every tier needs at least one mission.");
        return set;
    }

    private static SceneObject Create(string key, MissionData data, Relic reward)
    {
        // The entry's key doubles as its MissionType name, so a new mission needs an enum member
        // spelled like its key.
        var type = ContentFile.ParseEnum<MissionType>(key, FileName, key);
        var mission = TemplateKit.Node("Mission " + key);
        var primary = Check(data.Kind, key);
        ContentFile.Check(data.Goal >= 1, FileName, key, "the goal must be at least 1.");
        ContentFile.Check(!data.Uniq || primary is Compteur, FileName, key, "only counting missions can count once per launch.");
        // Compares two booleans, so it rejects both mismatches: a timer on another kind, and a
        // CheckIfIsTimed without one.
        ContentFile.Check((data.Timer is not null) == primary is CheckIfIsTimed, FileName, key, "a timed mission, and only one, needs a timer.");
        Fill(primary, key, type, data, data.Event, data.Scene, data.Stat, data.Goal, reward);
        // Counting missions show bar and digits unless the file says otherwise; an explicit false
        // still wins over this default.
        var counts = primary is Compteur;
        primary.m_IsBar = data.Bar ?? counts;
        primary.m_IsCompteur = data.Digits ?? counts;
        if (primary is Compteur counter)
        {
            counter.IsUniq = data.Uniq;
        }

        mission.AddComponent(primary);
        // A timed mission carries two components with the same type, texts and reward. The primary
        // holds the goal; EnableTimer has its own event, scene and stat, and takes the seconds as
        // its initial value.
        if (data.Timer is { } timer)
        {
            ContentFile.Check(timer.Seconds >= 1, FileName, key, "the countdown must last at least 1 second.");
            var start = new EnableTimer();
            Fill(start, key, type, data, timer.Event, timer.Scene, timer.Stat, timer.Seconds, reward);
            mission.AddComponent(start);
        }

        return mission;
    }

    private static void Fill(AMission check, string key, MissionType type, MissionData data, string evt, string scene, string? stat, int goal,
        Relic reward)
    {
        check.m_TypeMission = type;
        check.Event = ContentFile.ParseEnum<GameEvent>(evt, FileName, key);
        check.SceneEvent = ContentFile.ParseEnum<Scene>(scene, FileName, key);
        // Without a stat the field gets the enum's zero value, not a null.
        check.m_IDACOMPTER = stat is null ? default : ContentFile.ParseEnum<StatID>(stat, FileName, key);
        check.m_InitValue = goal;
        check.m_Reward = reward;
        check.m_MissionName = ContentFile.ParseEnum<WordingId>(data.Name, FileName, key);
        check.m_Description = ContentFile.ParseEnum<WordingId>(data.Description, FileName, key);
        check.m_RewardDescription = ContentFile.ParseEnum<WordingId>(data.RewardText, FileName, key);
    }

    /// <summary>
    /// The accepted strings are the class names themselves, compared with case, so renaming one of
    /// these classes also changes what the file must say.
    /// </summary>
    private static AMission Check(string kind, string key) => kind switch
    {
        nameof(Compteur) => new Compteur(),
        nameof(DamageSubi) => new DamageSubi(),
        nameof(DamageSubiWDie) => new DamageSubiWDie(),
        nameof(WinGold) => new WinGold(),
        nameof(CheckIfIsTimed) => new CheckIfIsTimed(),
        _ => throw new InvalidDataException($"{FileName}, {key}: \"{kind}\" is not a kind of mission."),
    };

    /// <summary>
    /// Returns the set's own list, not a copy, so the caller's Add fills the set.
    /// </summary>
    private static List<SceneObject> TierOf(Set set, string tier, string key) => tier switch
    {
        "Common" => set.Common,
        "Medium" => set.Medium,
        "Hard" => set.Hard,
        _ => throw new InvalidDataException($"{FileName}, {key}: \"{tier}\" is not a tier (Common, Medium or Hard)."),
    };

    private static Relic Add(List<Relic> list, Relic relic)
    {
        list.Add(relic);
        return relic;
    }
}
