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
    TutoSlide1,
    TutoSlide2,
    TutoSlide3,
    TutoSlide4,
    TutoSlide5,
    TutoSlide6,
    TutoSlide7,
    TutoSlide8,
    TutoGotIt,
    GuidedBoost,
    GuidedFinish,
    DragHintDone,
    AdCardTitle,
    AdCardTip,
    AdCardRelic,
    AdCardNote,
    AdRewardTitle,
    AdRewardText,
    AdRewardSkipNote,
    PrivacyButton,
    SoldOut,
    TapForWares,
    StockLeft,
}
