namespace Game;

/// <summary>Which statistic a shop comparison arrow shows.</summary>
public enum ItemDataType
{
    Attack,
    Life,
    Special,
}
