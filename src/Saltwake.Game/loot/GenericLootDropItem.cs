/// <summary>One weighted entry of a loot table.</summary>
public class GenericLootDropItem<T>
{
    public T item = default!;
    public float probabilityWeight;
    public float probabilityPercent;
    public float probabilityRangeFrom;
    public float probabilityRangeTo;
}
