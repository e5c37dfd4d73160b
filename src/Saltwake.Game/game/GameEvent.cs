namespace Game;

/// <summary>What happened, reported to relics and missions together with a Scene.</summary>
public enum GameEvent
{
    Enter,
    StartFight,
    PlayerAttack,
    PlayerPotion,
    MobAttack,
    MobDeath,
    ChestOpen,
    LootItem,
    LootRelic,
    GoldReceive,
    UpdateLifeBar,
    ChangeSword,
    Refuse,
    Parrot,
    Sort,
}
