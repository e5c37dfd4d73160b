/// <summary>A list of relics by item name.</summary>
public sealed class RelicList
{
    public List<RelicSave> Relics { get; } = [];
}
