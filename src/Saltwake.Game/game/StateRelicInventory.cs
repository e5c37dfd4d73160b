namespace Game;

/// <summary>Display state of a relic box in the inventory screen.</summary>
public enum StateRelicInventory
{
    NotInit,
    Empty,
    Default,
    Select,
}
