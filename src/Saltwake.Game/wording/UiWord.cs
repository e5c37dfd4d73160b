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
}
