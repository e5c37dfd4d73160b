using System.Reflection;
using System.Text.Json;

namespace Game;

/// <summary>The relic effect classes by the names the content uses, and how content values reach their fields.</summary>
public static class RelicEffects
{
    private static readonly Dictionary<string, Type> s_Types = new Type[]
    {
        typeof(Damage), typeof(Dodge), typeof(DoubleDamage), typeof(Execute), typeof(MultiAttack),
        typeof(Polymorph), typeof(TurnDelay), typeof(Steal), typeof(EffectImmunity), typeof(DoubleAttaque),
        typeof(Health), typeof(MaxLife), typeof(CleShop), typeof(ArretePoisson), typeof(ReliqueBersek),
        typeof(GoldGain), typeof(RewardGold), typeof(BagRandom), typeof(KitDeCrochetage), typeof(CollierTullo),
        typeof(PendentifTrefle), typeof(Critique), typeof(Esquive), typeof(Enclume), typeof(CarteDeMembre),
        typeof(BouleDeCristale), typeof(Boussole), typeof(CacheOeil), typeof(BoursePerce), typeof(PotionInventory),
        typeof(IncreaseMaxPotion), typeof(ConsumPotion), typeof(RelicParot), typeof(Trader), typeof(ReliqueSaveWeapon),
    }.ToDictionary(t => t.Name, StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => s_Types.Keys;

    public static Type? TypeOf(string className) => s_Types.GetValueOrDefault(className);

    public static ARelic Create(string className) =>
        (ARelic)Activator.CreateInstance(TypeOf(className) ?? throw new InvalidDataException("No relic effect " + className + "."))!;

    /// <summary>The effect's own field of that exact name (the trigger and flags of every effect are not among them).</summary>
    public static FieldInfo? OwnField(Type effect, string name) =>
        effect.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);

    /// <summary>Whether a content value fits the field: a number, a flag, an enumeration name, or an enemy kind.</summary>
    public static bool Fits(FieldInfo field, JsonElement value) => field.FieldType switch
    {
        var t when t == typeof(int) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _),
        var t when t == typeof(bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        var t when t == typeof(EnemyType) => EnumNames.TryParse<EnemyType>(Text(value), out _),
        var t when t == typeof(Effect) => EnumNames.TryParse<Effect>(Text(value), out _),
        var t when t == typeof(EnnemyClass) => EnumNames.TryParse<StatID>(Text(value), out _),
        _ => false,
    };

    /// <summary>Sets a field from a value that <see cref="Fits"/>; an enemy template comes from the scene's enemies by kind.</summary>
    public static void Assign(ARelic effect, FieldInfo field, JsonElement value, Func<StatID, EnnemyClass?>? enemies)
    {
        object? converted = field.FieldType switch
        {
            var t when t == typeof(int) => value.GetInt32(),
            var t when t == typeof(bool) => value.GetBoolean(),
            var t when t == typeof(EnemyType) => EnumNames.TryParse<EnemyType>(Text(value), out var kind) ? kind : null,
            var t when t == typeof(Effect) => EnumNames.TryParse<Effect>(Text(value), out var lasting) ? lasting : null,
            var t when t == typeof(EnnemyClass) => EnumNames.TryParse<StatID>(Text(value), out var id) ? enemies?.Invoke(id) : null,
            _ => null,
        };
        if (converted is not null)
        {
            field.SetValue(effect, converted);
        }
    }

    private static string? Text(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
