using Game;

/// <summary>One relic of a relic list, by its item name.</summary>
public sealed class RelicSave
{
    public ItemName Id { get; set; }
}
