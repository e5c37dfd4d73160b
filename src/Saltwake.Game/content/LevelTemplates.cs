/*
 * Converts each level of levels.json into a LevelTable holding weighted lists of encounters,
 * islands and chests. Build resolves the names in the file to scene templates, wraps each with its
 * weight through Entry, and passes the filled lists to ValidateTable. Enemies, chests and events
 * arrive ready made, so they must be built first. Groups and islands are created on demand and
 * cached for the duration of one Build call; levels that share one hold the same object, so
 * changing it for one level changes it for the others.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Turns levels.json into the run's level tables: enemy groups, island backgrounds and chests by weight.</summary>
internal static class LevelTemplates
{
    public const string FileName = "levels.json";
    public const string IslandFolder = "Graphics/Environment/";
    private const int MaxLevels = 64;
    private const int MaxEntries = 32;
    private const int Slots = 4;

    /// <summary>Where an island background, a full-screen picture, sits when created at the origin of its spawn node.</summary>
    public static readonly Vector2 IslandCenter = new(640, 360);

    public static List<LevelTable> Build(LevelFile file, IReadOnlyDictionary<string, EnnemyClass> enemies,
        IReadOnlyDictionary<string, SceneObject> chests, ResourceStore res, EngineLog log, IReadOnlyDictionary<string, SceneObject> events)
    {
        ContentFile.CheckCount(file.Levels, MaxLevels, FileName, "levels");
        ContentFile.Check(file.Levels.Count > 0, FileName, "levels", "a run needs at least one level.");
        var groups = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var islands = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var tables = new List<LevelTable>();
        for (var i = 0; i < file.Levels.Count; i++)
        {
            var data = file.Levels[i];
            var where = $"level {i}";
            ContentFile.Check(data.Encounters.Count > 0, FileName, where, "needs at least one encounter.");
            ContentFile.Check(data.Islands.Count > 0, FileName, where, "needs at least one island background.");
            ContentFile.CheckCount(data.Encounters, MaxEntries, FileName, where);
            ContentFile.CheckCount(data.Islands, MaxEntries, FileName, where);
            // Chests have an upper limit but no minimum, unlike encounters and islands: a level
            // without chests is accepted and gets an empty m_Chest.
            ContentFile.CheckCount(data.Chests, MaxEntries, FileName, where);
            var table = new LevelTable { m_DialID = ContentFile.ParseEnum<DialogueId>(data.Dialogue, FileName, where) };
            foreach (var encounter in data.Encounters)
            {
                // A named event takes precedence: the encounter's Enemies list is then neither
                // read nor checked.
                var content = encounter.Event is { } id
                    ? (events.TryGetValue(id, out var island) ? island : throw new InvalidDataException($"{FileName}, {where}: refers to the unknown event \"{id}\"."))
                    : Group(encounter.Enemies, enemies, groups, where);
                table.m_EnnemyGroup.Add(Entry(content, encounter.Weight, where));
            }

            foreach (var island in data.Islands)
            {
                table.m_IslandList.Add(Entry(Island(island, data.Advert, islands, res, where), island.Weight, where));
            }

            foreach (var chest in data.Chests)
            {
                ContentFile.Check(chests.TryGetValue(chest.Chest, out var template), FileName, where, $"refers to the unknown chest \"{chest.Chest}\".");
                table.m_Chest.Add(Entry(template!, chest.Weight, where));
            }

            table.ValidateTable(table.m_EnnemyGroup, log);
            table.ValidateTable(table.m_IslandList, log);
            table.ValidateTable(table.m_Chest, log);
            tables.Add(table);
        }

        return tables;
    }

    private static LevelEntry Entry(SceneObject item, float weight, string where)
    {
        // Zero is refused too, so an entry cannot be switched off through its weight; it has to be
        // removed from the file.
        ContentFile.Check(weight > 0, FileName, where, "every weight must be positive.");
        return new LevelEntry { item = item, probabilityWeight = weight };
    }

    /// <summary>One group template per distinct line-up, shared by the levels that use it.</summary>
    private static SceneObject Group(List<string> names, IReadOnlyDictionary<string, EnnemyClass> enemies,
        Dictionary<string, SceneObject> groups, string where)
    {
        ContentFile.Check(names.Count is > 0 and <= Slots, FileName, where, "a group holds one to four enemies.");
        // The key follows the order of the names, so "a+b" and "b+a" give two templates. A cached
        // group skips the checks below because it passed them when it was built.
        var key = string.Join("+", names);
        if (groups.TryGetValue(key, out var existing))
        {
            return existing;
        }

        var members = names.Select(name =>
        {
            ContentFile.Check(enemies.TryGetValue(name, out var enemy), FileName, where, $"refers to the unknown enemy \"{name}\".");
            return enemy!;
        }).ToList();
        // An enemy with m_Doublecase takes two slots. One double and two singles make 4 and fit;
        // two doubles and a single make 5 and are refused, though three names passed the first
        // check.
        ContentFile.Check(members.Sum(e => e.m_Doublecase ? 2 : 1) <= Slots, FileName, where, $"the group {key} does not fit on four slots.");
        var group = TemplateKit.Node(key);
        group.AddComponent<EnnemyGroup>().m_enemy = members;
        groups[key] = group;
        return group;
    }

    /// <summary>One template per background, light and advert, shared by the levels that use it.</summary>
    public static SceneObject Island(IslandData data, bool advert, Dictionary<string, SceneObject> islands, ResourceStore res, string where)
    {
        var name = data.Background;
        // Without a light the key is just "island_beach|", and with an advert
        // "island_beach|+advert", so variants of one background never share a template.
        var key = name + "|" + data.Ambient + (advert ? "+advert" : "");
        if (islands.TryGetValue(key, out var existing))
        {
            return existing;
        }

        // The node must carry the plain background name: IslandProps.Add compares it with its list
        // of seaside islands to decide whether to add waves.
        var island = TemplateKit.Node(name);
        if (advert)
        {
            island.AddComponent<Ad.AddAd>();
        }

        var scenery = TemplateKit.Sprite("Island", island, res.LoadSprite(IslandFolder + name), IslandCenter, -10);
        // A little wider than the screen, so a shaking view never shows past the scenery's edge.
        scenery.Size = SceneKit.Overscan;
        // Added even when the level names no light; m_Color then keeps the component's own
        // default.
        var light = island.AddComponent<ChangeAmbiantColor>();
        if (data.Ambient is { } ambient)
        {
            ContentFile.Check(TryColour(ambient, out light.m_Color), FileName, where, $"\"{ambient}\" is not a colour \"#rrggbb\".");
        }

        IslandProps.Add(island, res);
        islands[key] = island;
        return island;
    }

    /// <summary>
    /// Turns the FormatException of a malformed colour into false, so the caller can report the
    /// level and the text. White merely satisfies the out parameter on that path.
    /// </summary>
    private static bool TryColour(string text, out Rgba colour)
    {
        try
        {
            colour = Rgba.Hex(text);
            return true;
        }
        catch (FormatException)
        {
            colour = Rgba.White;
            return false;
        }
    }
}
