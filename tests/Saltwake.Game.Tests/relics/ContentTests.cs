/*
 * Compares the relics that RelicValues and RelicCatalogue build with the shipped item_values.json,
 * which the main test also parses on its own, so that an error in the loader cannot hide in the
 * expected values. AssertBuiltAs does the comparison for one effect, by reflection over its
 * fields. Other tests check the rarity lists, the numbers quoted in item texts against s_Quoted,
 * and the refusal of malformed or oversized files. A text that quotes a new number needs an entry
 * in s_Quoted.
 */
using System.Reflection;
using System.Text.Json;
using Game;
using Player;
using Saltwake.Game.Tests.Play;
using GameScene = Game.Scene;

namespace Saltwake.Game.Tests.Relics;

/// <summary>The relic items built from content/item_values.json, checked against the file itself.</summary>
public sealed class ContentTests
{
    private static readonly string s_File = Path.Combine(ShippedContent.Folder, RelicValues.FileName);

    /// <summary>Numbers the item texts quote that live in the effects' code, by effect class and key.</summary>
    private static readonly Dictionary<(string Class, string Key), Func<RelicEffectSpec, int>> s_Quoted = new()
    {
        [("Dodge", "chancePercent")] = e => Field(e, "m_Percent") + 1,
        [("DoubleDamage", "chancePercent")] = e => Field(e, "m_Percent") + 1,
        [("MultiAttack", "chancePercent")] = e => Field(e, "m_Percent") + 1,
        [("Polymorph", "chancePercent")] = e => Field(e, "m_Chance") + 1,
        [("Steal", "stolenGoldMin")] = e => Field(e, "m_MinCoin"),
        [("Steal", "stolenGoldMax")] = e => Field(e, "m_MaxCoin") - 1,
        [("Execute", "executeBelowPercent")] = _ => 20,
        [("TurnDelay", "delayTurns")] = _ => 1,
        [("DoubleAttaque", "lifeThresholdPercent")] = _ => 30,
        [("CollierTullo", "goldBonusPercent")] = _ => 20,
        [("CollierTullo", "maxLuck")] = _ => 8,
        [("CollierTullo", "maxLuckShown")] = _ => 9,
        [("PendentifTrefle", "enemyDamagePercent")] = _ => 20,
        [("PendentifTrefle", "minLuck")] = _ => 4,
        [("PendentifTrefle", "minLuckShown")] = _ => 5,
        [("BoursePerce", "maxPotions")] = _ => 2,
        [("BoursePerce", "attackBonusPercent")] = _ => 20,
        [("BagRandom", "goldMin")] = _ => 5,
        [("BagRandom", "goldMax")] = _ => 199,
    };

    [Fact]
    public void Every_relic_and_reward_item_of_the_file_builds_with_its_values()
    {
        // Stays open for the whole test, because the JsonElement values kept in the expected list
        // read from this document and throw once it is disposed.
        using var file = JsonDocument.Parse(File.ReadAllText(s_File));
        var expected = file.RootElement.EnumerateObject()
            .Where(p => p.Value.GetProperty("type").GetString() == "Relic" && p.Name != nameof(ItemName.Debug))
            .ToList();

        // The lookup answers Crab whatever name it is given, so AssertBuiltAs can recognise the
        // enemy by reference.
        var built = RelicCatalogue.Build(ShippedContent.Store(), _ => RelicScene.Crab);

        // Names and order are compared first: Zip stops at the shorter sequence and would
        // otherwise pass over a missing relic or pair the wrong ones.
        Assert.Equal(expected.Select(p => p.Name), built.Select(r => r.ItemName.ToString()));
        foreach (var (entry, relic) in expected.Zip(built))
        {
            var json = entry.Value;
            var item = relic.GetComponent<GameItem>()!;
            var consumable = json.TryGetProperty("consumable", out var c) && c.GetBoolean();
            // A missing "hat" or "consumable" counts as false, whereas a missing price throws.
            Assert.Equal((2, ItemType.Relic, json.GetProperty("price").GetInt32(), json.TryGetProperty("hat", out var h) && h.GetBoolean()),
                (item.ID, item.Type, item.Price, item.HasVisualHat));
            Assert.Equal((json.GetProperty("rarity").GetString(), !consumable, true),
                (relic.Rarity.ToString(), relic.IsUnique, relic.IsShowCard));
            Assert.Equal(RelicCatalogue.ItemTag, relic.SceneObject.Tag);

            var effects = relic.SceneObject.GetComponents<ARelic>();
            var effectJsons = json.GetProperty("effects").EnumerateArray().ToList();
            Assert.Equal(effectJsons.Count, effects.Count);
            foreach (var (effectJson, effect) in effectJsons.Zip(effects))
            {
                AssertBuiltAs(entry.Name, effectJson, effect, consumable);
            }
        }
    }

    [Fact]
    public void Every_effect_class_is_carried_by_an_item_or_by_the_weapon_relic()
    {
        var used = RelicCatalogue.Build(ShippedContent.Store()).SelectMany(r => r.SceneObject.GetComponents<ARelic>()).Select(e => e.GetType().Name).ToHashSet();
        used.UnionWith(RelicCatalogue.AddSaveWeaponRelic(new Saltwake.Engine.SceneObject("Weapon"))
            .SceneObject.GetComponents<ARelic>().Select(e => e.GetType().Name));

        // A new effect class changes this count and also needs an item, or the weapon relic, to
        // carry it.
        Assert.Equal(35, RelicEffects.Names.Count);
        // Except runs one way: it reports listed names that nothing carries, not carried classes
        // missing from the list.
        Assert.Empty(RelicEffects.Names.Except(used));
    }

    [Fact]
    public void Every_offer_finds_two_distinct_relics_and_the_rewards_are_listed_apart()
    {
        var catalogue = new Saltwake.Engine.SceneObject("Catalogue").AddComponent<RelicManager>();
        RelicCatalogue.Fill(catalogue, RelicCatalogue.Build(ShippedContent.Store()));

        foreach (var rarity in (Rarity[])[Rarity.Common, Rarity.Rare, Rarity.Boss])
        {
            // Counted by distinct name, so the same relic listed twice does not make up an offer
            // of two.
            Assert.True(catalogue.GetListByRarity(rarity).Select(r => r.ItemName).Distinct().Count() >= 2, rarity + " offers");
        }

        Assert.Empty(catalogue.GetListByRarity(Rarity.Shop));
        // The order counts too: GetNames sorts by enum value, so the reward relics must be listed
        // in that order. The prefix match is case-sensitive.
        Assert.Equal(Enum.GetNames<ItemName>().Where(n => n.StartsWith("reward", StringComparison.Ordinal)),
            catalogue.GetListByRarity(Rarity.Reward).Select(r => r.ItemName.ToString()));
        Assert.Equal(catalogue.m_Relics.Count, catalogue.m_RelicDictionnary.Count);
    }

    [Fact]
    public void The_numbers_the_texts_quote_are_the_ones_the_effects_use()
    {
        var quoted = RelicValues.Of(ShippedContent.Store()).SelectMany(i => i.Effects).SelectMany(e => e.Quoted.Select(q => (Effect: e, q.Key, q.Value))).ToList();

        // Assert.All passes on an empty list, so without this line a file that quotes nothing
        // would go unnoticed.
        Assert.NotEmpty(quoted);
        Assert.All(quoted, q =>
        {
            Assert.True(s_Quoted.TryGetValue((q.Effect.ClassName, q.Key), out var expected), q.Effect.ClassName + "." + q.Key + " is not known");
            // The table turns a stored value into the number a player reads. A Dodge stored as 9
            // succeeds on draws 0 to 9, ten of them, and is quoted as 10; Steal's upper bound is
            // exclusive, so 15 is quoted as 14.
            Assert.Equal(expected!(q.Effect), q.Value);
        });
    }

    [Fact]
    public void A_weapon_relic_is_listed_by_name_only()
    {
        var catalogue = new Saltwake.Engine.SceneObject("Catalogue").AddComponent<RelicManager>();
        var weapon = RelicCatalogue.AddSaveWeaponRelic(new Saltwake.Engine.SceneObject("Sabre"));
        // The name has to be set before Fill, since the relic is looked up by it afterwards.
        weapon.SceneObject.AddComponent<GameItem>().m_ItemId = ItemName.normalSword1;

        RelicCatalogue.Fill(catalogue, [], [weapon]);

        Assert.Same(weapon, catalogue.GetRelicById(ItemName.normalSword1));
        Assert.All((Rarity[])[Rarity.Common, Rarity.Rare, Rarity.Boss, Rarity.Shop, Rarity.Reward],
            r => Assert.Empty(catalogue.GetListByRarity(r)));
        var effect = Assert.IsType<ReliqueSaveWeapon>(Assert.Single(weapon.SceneObject.GetComponents<ARelic>()));
        Assert.Equal((GameScene.Treasure, GameEvent.LootRelic, true), (effect.m_Screen, effect.m_Event, effect.IsSingleUse));
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so even the truncated last row must surface as
    /// InvalidDataException and not as the JSON parser's own exception. The rows cover, among
    /// others, a trigger missing, wrongly separated or in the wrong case, a field misspelt or of
    /// the wrong type, no effects, nine effects, an item named twice and nesting thirteen levels
    /// deep.
    /// </summary>
    [Theory]
    [InlineData("""{ "Dagger": { "type": "Relic", "rarity": "Common", "effects": [ { "class": "Esquive", "trigger": "Treasure/LootRelic" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Luck", "trigger": "Treasure/LootRelic" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive", "trigger": "Treasure-LootRelic" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive", "trigger": "treasure/LootRelic" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive", "m_EsquiveValue": "eight", "trigger": "Fight/MobAttack" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive", "m_EsquiveValu": true, "trigger": "Fight/MobAttack" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Polymorph", "m_MonsterPrefab": "kraken", "trigger": "Fight/MobAttack" } ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "consumable": true, "effects": [ {"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"},{"class":"Esquive"} ] } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "consumable": true, "effects": [ {"class":"Esquive"} ] }, "dice": { "type": "Potion" } }""")]
    [InlineData("""{ "dice": { "type": "Relic", "rarity": "Rare", "effects": [ { "class": "Esquive", "trigger": "Fight/MobAttack", "nested": { "a": [[[[[[[[1]]]]]]]] } } ] } }""")]
    [InlineData("""[ "not", "an", "object" ]""")]
    [InlineData("""{ "dice": """)]
    public void Malformed_item_values_are_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => RelicValues.Parse(json));

    [Fact]
    public void An_oversized_file_is_refused_before_it_is_read()
    {
        // Trailing spaces are legal JSON, so the content is still well formed and only its size,
        // two bytes over the limit, is out of bounds.
        var folder = ShippedContent.CopyWith(new Dictionary<string, string> { [RelicValues.FileName] = "{}" + new string(' ', RelicValues.MaxFileBytes) });
        try
        {
            Assert.Throws<InvalidDataException>(() => RelicValues.Of(ShippedContent.Store(folder)));
        }
        finally
        {
            // Runs even when the assertion fails; recursive, because deleting a folder that still
            // holds files throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertBuiltAs(string item, JsonElement effectJson, ARelic effect, bool consumable)
    {
        var where = item + "." + effectJson.GetProperty("class").GetString();
        Assert.Equal(effectJson.GetProperty("class").GetString(), effect.GetType().Name);
        Assert.Equal(consumable, effect.IsConsommable);
        Assert.Equal(effectJson.TryGetProperty("singleUse", out var s) && s.GetBoolean(), effect.IsSingleUse);
        // An effect without a trigger in the file is not checked for one.
        if (effectJson.TryGetProperty("trigger", out var trigger))
        {
            Assert.Equal(trigger.GetString(), effect.m_Screen + "/" + effect.m_Event);
        }

        foreach (var value in effectJson.EnumerateObject())
        {
            // Keys with no public field declared on the effect's own class, such as "class" and
            // "trigger", are skipped here. A misspelt field would be skipped as well;
            // Malformed_item_values_are_refused covers that case.
            if (effect.GetType().GetField(value.Name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly) is not { } field)
            {
                continue;
            }

            object? expected = value.Value.ValueKind switch
            {
                JsonValueKind.Number => value.Value.GetInt32(),
                JsonValueKind.True or JsonValueKind.False => value.Value.GetBoolean(),
                _ => value.Value.GetString(),
            };
            // Brings the built value to the form the file uses: the enemy back to its name, an
            // enum to its member name.
            var actual = field.GetValue(effect) switch
            {
                EnnemyClass enemy => enemy == RelicScene.Crab ? "crabe" : "another enemy",
                Enum e => e.ToString(),
                var other => other,
            };
            // Boxed values are equal only if their types match too, so a number in the file needs
            // an int field.
            Assert.True(Equals(expected, actual), where + "." + value.Name + ": " + expected + " was built as " + actual);
        }
    }

    /// <summary>
    /// Reads the number as the file states it, not from a built effect, and throws if the file
    /// leaves the field out.
    /// </summary>
    private static int Field(RelicEffectSpec effect, string name) => effect.Fields[name].GetInt32();
}
