using Player;
using Saltwake.Engine;

namespace Game;

/// <summary>Builds the relic item templates from the content and puts them into the relic catalogue.</summary>
public static class RelicCatalogue
{
    /// <summary>Tag of items on sale; the shop's price relic finds them by it.</summary>
    public const string ItemTag = "Item";

    /// <summary>
    /// Fresh templates (outside any scene) of every relic and reward item of the game, in content order. Built
    /// anew for every scene: relics mark their effects used, so templates must not outlive a run.
    /// </summary>
    public static List<Relic> Build(ResourceStore resources, Func<StatID, EnnemyClass?>? enemies = null) =>
        Build(RelicValues.Of(resources), enemies);

    public static List<Relic> Build(IEnumerable<RelicItemSpec> items, Func<StatID, EnnemyClass?>? enemies = null) =>
        items.Select(entry => BuildItem(entry, enemies)).ToList();

    /// <summary>One item template: its game item, its relic and its effects with their fields and triggers.</summary>
    public static Relic BuildItem(RelicItemSpec entry, Func<StatID, EnnemyClass?>? enemies = null)
    {
        var obj = new SceneObject("Relic " + EnumNames.Name(entry.Name)) { Tag = ItemTag };
        var item = obj.AddComponent<GameItem>();
        item.m_Id = Inventory.RelicID;
        item.m_Type = ItemType.Relic;
        item.m_ItemId = entry.Name;
        item.m_Price = entry.Price;
        item.m_Rarity = GradeOf(entry.Rarity);
        item.m_HasVisualHat = entry.Hat;

        // A consumable is applied when obtained and never held, so it may be offered again.
        return AddRelic(obj, entry.Rarity, !entry.Consumable, entry.Effects.Select(e => Effect(e, entry.Consumable, enemies)));
    }

    /// <summary>Makes an existing item (a weapon, say) a relic item: a relic of that rarity and the given effects, in order.</summary>
    public static Relic AddRelic(SceneObject item, Rarity rarity, bool unique, params IEnumerable<ARelic> effects)
    {
        var relic = item.AddComponent<Relic>();
        relic.m_Rarity = rarity;
        relic.m_IsUnique = unique;
        foreach (var effect in effects)
        {
            item.AddComponent(effect);
        }

        return relic;
    }

    /// <summary>
    /// The relic of a weapon item: held while the weapon is in hand and saved with the run, its effect puts the
    /// weapon back in hand when the saved relics are restored. Weapon relics are never offered as relics.
    /// </summary>
    public static Relic AddSaveWeaponRelic(SceneObject weaponItem) => AddRelic(weaponItem, Rarity.Shop, unique: true,
        new ReliqueSaveWeapon { m_Screen = Scene.Treasure, m_Event = GameEvent.LootRelic, m_IsSingleUse = true });

    /// <summary>
    /// Lists the templates in the catalogue: every relic by item name, the item relics in the list of their
    /// rarity, weapon relics by name only so that a restored run finds them.
    /// </summary>
    public static void Fill(RelicManager catalogue, IEnumerable<Relic> relics, IEnumerable<Relic>? weaponRelics = null)
    {
        foreach (var relic in relics)
        {
            Register(catalogue, relic);
            catalogue.GetListByRarity(relic.Rarity).Add(relic);
        }

        foreach (var relic in weaponRelics ?? [])
        {
            Register(catalogue, relic);
        }
    }

    private static void Register(RelicManager catalogue, Relic relic)
    {
        catalogue.m_Relics.Add(relic);
        catalogue.m_RelicDictionnary.TryAdd(relic.ItemName, relic);
    }

    private static ARelic Effect(RelicEffectSpec entry, bool consumable, Func<StatID, EnnemyClass?>? enemies)
    {
        var effect = RelicEffects.Create(entry.ClassName);
        effect.m_Screen = entry.Screen;
        effect.m_Event = entry.Event;
        effect.m_IsSingleUse = entry.SingleUse;
        effect.m_isConsomable = consumable;
        foreach (var (name, value) in entry.Fields)
        {
            RelicEffects.Assign(effect, RelicEffects.OwnField(effect.GetType(), name)!, value, enemies);
        }

        return effect;
    }

    /// <summary>The item grade shown for a catalogue rarity.</summary>
    private static ItemRarity GradeOf(Rarity rarity) => rarity switch
    {
        Rarity.Rare or Rarity.Shop => ItemRarity.Rare,
        Rarity.Boss => ItemRarity.Epic,
        Rarity.Reward => ItemRarity.Legendary,
        _ => ItemRarity.Common,
    };
}
