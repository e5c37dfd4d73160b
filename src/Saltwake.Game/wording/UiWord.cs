namespace Game;

/// <summary>
/// Interface texts beyond the game's own wording ids, kept in the same global tables under these exact names:
/// hints, button names and banners of the game's screens.
/// </summary>
public enum UiWord
{
    TapToContinue,
    GiveUpText,
    FinalBossDown,
    MapTitle,
    MapStage1,
    MapStage2,
    MapStage3,
    MapStage4,
    MapInventoryTip,
    MapAbandon,
    MapAbandonSure,
    MapYes,
    MapNo,
    EventChestHello,
    EventTollHello,
    EventTollBroke,
    EventTollFight,
    EventHermitHello,
    EventPay,
    EventFight,
    EventHeal,
    EventLeave,
    EventGive1,
    EventGive2,
    EventGive3,
    EventNoDeal,
}
