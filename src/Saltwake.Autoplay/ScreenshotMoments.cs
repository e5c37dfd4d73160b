/*
 * Pairs moment names with predicates that tell, from the scene and the game's singletons, whether
 * a picture of that moment can be taken now. Some entries of All only look; the tooltip, inventory
 * and abandon entries also act, queueing pointer input or turning a logbook page, and answer false
 * until the result is seen, so they must be asked again on later frames. HoldPlay gives some of
 * the same names a looser predicate that tells when the autoplayer should rest. Both tables use
 * the same helpers, so whenever such a moment is true its hold is true as well.
 */
using FeedBack.Animation;
using Item;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>
/// Named moments of play a screenshot can wait for while the autoplayer plays (--screenshot-at), so that a picture
/// of a later screen can be taken again from the same seed and data folder.
/// </summary>
public static class ScreenshotMoments
{
    /// <summary>
    /// Names are matched by exact case. The order inside each condition matters: the null and state
    /// tests come first because later operands rely on them, as "gold" does when it uses
    /// TreasureManager.Instance after GoldShown, and the hovers come last so that the pointer stays
    /// put until the screen is right. Stages and slides count from zero, so "chart-next" is stage 1
    /// and "intro-6" is slide 5. Some entries hold only briefly: "guided-step" needs the hand
    /// icon's time between 0.45 and 0.6, and "rewarded" one exact countdown text, so a caller that
    /// asks too seldom can miss them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<LoadedScene, bool>> All = new Dictionary<string, Func<LoadedScene, bool>>(StringComparer.Ordinal)
    {
        ["boss-banner"] = _ => Interface.InterfaceManager.Instance is { } hud && hud.m_WinPanel.Any(p => p.ActiveInHierarchy) && Settled(hud.m_WinPanel),
        ["boss-intro"] = _ => Fight.FightManager.Instance?.m_BossIntro?.m_Panel is { ActiveInHierarchy: true } intro
            && intro.GetComponentInChildren<AnimWin>() is { m_CanActive: true } && intro.GetComponentInChildren<Popup>() is { play: false },
        ["fight-result"] = _ => Fight.FightManager.Instance?.m_Result?.m_Notice is { ActiveInHierarchy: true } notice
            && notice.GetComponent<Animator>() is { NormalizedTime: > 0.3f },
        ["gold"] = _ => GoldShown() && TreasureManager.Instance!.m_GoldAnimator is { CurrentState: "idle" },
        ["relics"] = _ => TreasureManager.Instance is { m_CanvasRelics: { ActiveInHierarchy: true } } t && UiProbe.IsPressable(t.m_FirstRelicButton),
        ["choice"] = _ => TreasureManager.Instance is { m_ChoicePanel: { ActiveInHierarchy: true } } t && UiProbe.IsPressable(t.m_ButtonPannel[0]),
        ["shop"] = _ => InterfaceShop.Instance is { m_DialogueLuck: { ActiveInHierarchy: true } } shop && Typed(shop.m_DialogueLuck) && Uncovered(),
        ["shop-bought"] = scene => InterfaceShop.Instance is { m_ShopBuy: { ActiveInHierarchy: true } }
            && scene.FindComponents<SoldOutMark>().Any(m => m.m_Mark is { ActiveInHierarchy: true } mark && mark.GetComponent<UIText>() is { Text.Length: > 0 }),
        ["swamp"] = scene => scene.AmbientLight != Rgba.White && Fight.FightManager.Instance is { } fight && FightTactics.IsPlayersTurn(fight) && Uncovered(),
        ["ending"] = scene => scene.FindComponents<FinalBossEnding>().Any(e => e.IsPlaying && e.m_Panels.Length > 0 && e.m_Panels[0].ActiveInHierarchy
            && e.m_Panels[0].GetComponentInChildren<Popup>() is { play: true, m_TextUI.Text.Length: > 20 }),
        ["mission-complete"] = _ => Interface.InterfaceManager.Instance is { m_WinMission: { ActiveInHierarchy: true } panel } && MissionScreen.IsRead(panel),
        ["summary"] = scene => scene.FindComponents<Logbook.VoyageSummary>().Any(s => s.IsShown),
        ["game-over"] = scene => Interface.InterfaceManager.Instance is { m_GameOverPanel: { ActiveInHierarchy: true } panel }
            && Interfaces.Menu.FocusScope.Front(scene) is { m_Ring.SceneObject.ActiveInHierarchy: true } front && front.SceneObject == panel,
        ["revive"] = scene => Interface.InterfaceManager.Instance is { m_GameOverPanel: { ActiveInHierarchy: true } panel }
            && panel.GetComponent<Ad.ReviveOffer>() is { m_AdButton.ActiveInHierarchy: true },
        ["victory"] = scene => scene.FindComponents<Menu.VictoryScreen>().Any(v => v.m_Figures.Length > 0 && v.m_Figures[0].Text != "-"
            && v.m_Summary is not { IsShown: true }),
        ["tooltip-summary"] = scene => scene.FindComponents<Logbook.VoyageSummary>().FirstOrDefault(s => s.IsShown) is { m_Relics: { } relics }
            && HoverUntilExplained(scene, relics.SceneObject.Children is [var first, ..] ? first.Position : null),
        ["tooltip-logbook"] = scene => HoverLogbook(scene, Logbook.LogbookScreen.StatsPage),
        ["tooltip-voyages"] = scene => HoverLogbook(scene, Logbook.LogbookScreen.RunsPage),
        ["tooltip-compendium"] = scene => HoverLogbook(scene, Logbook.LogbookScreen.CompendiumPage),
        ["tooltip-enemy"] = scene => Fight.FightManager.Instance is { } fight && FightTactics.IsPlayersTurn(fight)
            && HoverUntilExplained(scene, fight.Ennemy.FirstOrDefault(e => e.Exists() && e.m_IsAlive)?.GetComponent<Collider2D>() is { } c
                ? UiProbe.ScreenOf(scene.Host, c) : null),
        ["tooltip-card"] = scene => Fight.FightManager.Instance is { } fight && FightTactics.IsPlayersTurn(fight)
            && HoverUntilExplained(scene, scene.FindByName("ZoneCard")?.Position),
        ["tooltip-relic"] = scene => RelicsOffered(scene) && HoverUntilExplained(scene, TreasureManager.Instance!.m_FirstRelicButton!.SceneObject.Position),
        ["focus"] = scene => TreasureManager.Instance is { m_AnimatorChoice.CurrentState: "idle" } t && UiProbe.IsPressable(t.m_ButtonPannel[0])
            && Interfaces.Menu.FocusScope.Front(scene) is { Focused: not null, m_Ring.SceneObject.ActiveInHierarchy: true },
        ["fight-keys"] = scene => scene.FindComponents<Fight.FightKeys>().Any(k => k.m_Marker is { ActiveInHierarchy: true })
            && Fight.FightManager.Instance is { } fight && FightTactics.IsPlayersTurn(fight) && Uncovered(),
        ["typing"] = scene => scene.FindComponents<Popup>().Any(p => p is { play: true, m_TextUI.Text.Length: > 12 }),
        ["guided-step"] = _ => global::Tutorial.Instance is { IsGuiding: true } guide && guide.m_Setp.Length > 0 && guide.m_Setp[0].ActiveInHierarchy
            && guide.m_handIconAnimator is { NormalizedTime: > 0.45f and < 0.6f },
        ["guided-gems"] = _ => global::Tutorial.Instance is { IsGuiding: true } guide && guide.m_Setp.Length > 3 && guide.m_Setp[3].ActiveInHierarchy
            && guide.m_Setp[3].GetComponent<Animator>() is { CurrentState: "idle" },
        ["tutorial-slide"] = _ => GameManager.Instance is { m_TutoObject.ActiveInHierarchy: true } game
            && game.m_TutoObject.GetComponentInChildren<SlideShow>() is { } slides && slides.m_Slides.Length > 0 && slides.m_Slides[0].ActiveInHierarchy
            && slides.m_Animator is { NormalizedTime: >= 1f },
        ["interstitial"] = scene => scene.FindComponents<Ad.InterstitialCard>().Any(c => c.m_CloseButton is { ActiveInHierarchy: true }),
        ["rewarded"] = scene => scene.FindComponents<Ad.RewardedAdPanel>().Any(p => p.IsPlaying && p.m_Countdown?.Text == Ad.RewardedAdPanel.SecondsText(3)),
        ["chart"] = scene => ChartSettled(scene, 0),
        ["chart-next"] = scene => ChartSettled(scene, 1),
        ["chart-last"] = scene => ChartSettled(scene, 3),
        ["tooltip-chart"] = scene => CarteManager.instance is { IsShown: true } && Uncovered()
            && HoverUntilExplained(scene, scene.FindComponent<CarteStat>()?.m_NbPercent.FirstOrDefault()?.SceneObject.Position),
        ["chart-inventory"] = scene => ChartInventoryOpened(scene),
        ["chart-abandon"] = scene => ChartButtonPressed(scene, "AbandonButton", "AbandonConfirm"),
        ["event-arrival"] = _ => MapAndEvents.SpawnedIsland() is { m_UiInterrogation: { ActiveInHierarchy: true } mark } && mark.GetComponent<Animator>() is { NormalizedTime: > 0.3f }
            && Uncovered() && CarteManager.instance is not { IsShown: true },
        ["tooltip-toll"] = scene => EventTalking(i => i.m_RaquetIsland) && HoverUntilExplained(scene, scene.FindByName("Pay")?.Position),
        ["tooltip-healer"] = scene => EventTalking(i => i.SceneObject.Name.StartsWith("Event_healer", StringComparison.Ordinal))
            && HoverUntilExplained(scene, scene.FindByName("Heal")?.Position),
        ["tooltip-merchant"] = scene => EventTalking(i => i.m_AnimatorOssel is not null) && HoverUntilExplained(scene, scene.FindByName("Give2")?.Position),
        ["tooltip-chest"] = scene => EventTalking(i => i.m_IsChestIsland) && HoverUntilExplained(scene, UIsland.EventManager.Instance?.m_spawnEventIsland?
            .GetComponentsInChildren<UIsland.TreasurIslandEvent>().FirstOrDefault(c => !c.IsOpened)?.GetComponent<Collider2D>() is { } lid
                ? UiProbe.ScreenOf(scene.Host, lid) : null),
        ["event-chest"] = _ => EventTalking(i => i.m_IsChestIsland),
        ["event-toll"] = _ => EventTalking(i => i.m_RaquetIsland),
        ["event-healer"] = _ => EventTalking(i => i.SceneObject.Name.StartsWith("Event_healer", StringComparison.Ordinal)),
        ["event-merchant"] = _ => EventTalking(i => i.m_AnimatorOssel is not null),
        ["event-dialogue"] = _ => EventTalking(i => i.SceneObject.Name.StartsWith("Event_hermit", StringComparison.Ordinal)),
        ["drag-hint"] = _ => SimpleTutorial.instance is { Tutorial: true, m_StepTutorial.Length: > 0 } hint && hint.Exists()
            && hint.m_StepTutorial[0].ActiveInHierarchy && hint.m_StepTutorial[0].GetComponentsInChildren<UIText>().All(t => t.Text.Length > 0)
            && Fight.FightManager.Instance is { } fight && FightTactics.IsPlayersTurn(fight)
            && FeedBackManager.Instance is { m_FadeAnimator.CurrentState: "clear" } && CarteManager.instance is not { IsShown: true },
        ["replay-ad"] = scene => TreasureManager.Instance is { m_ChoicePanel: { ActiveInHierarchy: true } } t && UiProbe.IsPressable(t.m_ButtonPannel[0])
            && t.m_AnimatorChoice is { CurrentState: "idle" }
            && scene.FindComponents<Ad.ReplayAdOffer>().Any(o => o.m_AdButton is { ActiveInHierarchy: true } button
                && button.GetComponentsInChildren<UIText>().All(text => text.Text.Length > 0)),
        ["intro-1"] = scene => IntroSlideShown(scene, 0),
        ["intro-2"] = scene => IntroSlideShown(scene, 1),
        ["intro-3"] = scene => IntroSlideShown(scene, 2),
        ["intro-4"] = scene => IntroSlideShown(scene, 3),
        ["intro-5"] = scene => IntroSlideShown(scene, 4),
        ["intro-6"] = scene => IntroSlideShown(scene, 5),
        ["rate"] = _ => RateManager.instance is { popup.ActiveInHierarchy: true } rate
            && rate.popup.GetComponentsInChildren<UIText>().All(t => t.Text.Length > 0)
            && rate.popup.GetComponentInChildren<Animator>() is { CurrentState: not "show" },
    };

    /// <summary>
    /// The sea chart is up at this stage, the fade has lifted, and the ship waits off the island it offers (a moment
    /// into its bob: the scene's first frame is not drawn yet).
    /// </summary>
    private static bool ChartSettled(LoadedScene scene, int stage) =>
        CarteManager.instance is { IsShown: true } chart && chart.GetIndexMap() == stage && Uncovered() && chart.BtnMap[stage].Interactable
        && EngineHost.TopWidget(scene, chart.BtnMap[stage].SceneObject.Position) == chart.BtnMap[stage]
        && chart.m_AnimatorCarte is { NormalizedTime: > 0f } ship && ship.CurrentState == "ready" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The chart's inventory button has been pressed (by the moment itself, a dev tool's hand on the mouse) and the
    /// inventory is open with the chart's tip bobbing beside it.
    /// </summary>
    private static bool ChartInventoryOpened(LoadedScene scene)
    {
        // Nothing is pressed until the chart is shown and the fade has lifted. The chart's
        // CarteStat is fetched here because its tip is the sign, below, that the press has worked.
        if (CarteManager.instance is not { IsShown: true } || !Uncovered() || scene.FindComponent<CarteStat>() is not { } stats)
        {
            return false;
        }

        // The tip stands for "already pressed". While it is hidden each call presses the button
        // again; once it is active the presses stop and only the waiting for the animations
        // remains.
        if (stats.m_Tutorial is not { ActiveInHierarchy: true } tip)
        {
            // The press is only queued here, so its effect can be seen by a later call at the
            // earliest; hence the false that follows.
            PressNamed(scene, "ChartInventoryButton");
            return false;
        }

        // The open flag alone is not enough, since it tells which way the inventory is going and
        // not how far it has come. The time of 1 or more asks that the current animation has run
        // its full length, so a half-open inventory is not pictured.
        return tip.GetComponent<Animator>() is { CurrentState: "bob" }
            && Interfaces.Inventory.InventoryUI.Instance?.m_Animator is { } inventory && inventory.GetBool(Interfaces.Inventory.InventoryUI.OpenParameter)
            && inventory.NormalizedTime >= 1f;
    }

    /// <summary>A button of the chart pressed by the moment itself, until what it shows is up.</summary>
    private static bool ChartButtonPressed(LoadedScene scene, string button, string shows)
    {
        // The same gate as for the inventory: without a shown chart and a lifted fade, no press is
        // queued and the moment is simply not reached yet.
        if (CarteManager.instance is not { IsShown: true } || !Uncovered())
        {
            return false;
        }

        // Looked up before pressing, so that once the wanted object is active no further press is
        // sent. For "chart-abandon" this is "AbandonConfirm": the first calls press
        // "AbandonButton", and the call that finds the confirmation active answers true.
        if (scene.FindByName(shows) is { ActiveInHierarchy: true })
        {
            return true;
        }

        // Reached on each call until the object shows. The false makes the caller ask again after
        // the host has had a step to handle the press.
        PressNamed(scene, button);
        return false;
    }

    /// <summary>A press and release on the named object, when it is there.</summary>
    private static void PressNamed(LoadedScene scene, string name)
    {
        // A name that is not found queues nothing and raises no error. Both callers answer false
        // after calling this, so the press is tried again at their next call.
        if (scene.FindByName(name) is { } pressed)
        {
            // Press and release are queued together, in this order and at the same point, which
            // makes a tap without a drag. InputScript instead spreads its events over frames, one
            // for each Feed.
            scene.Host.Input.QueuePress(pressed.Position);
            scene.Host.Input.QueueRelease(pressed.Position);
        }
    }

    /// <summary>An island of this kind has been touched: its first words are up with its buttons.</summary>
    private static bool EventTalking(Func<UIsland.EventIsland, bool> kind) =>
        MapAndEvents.SpawnedIsland() is { } island && kind(island) && island.m_Dialogue.Length > 0 && island.m_Dialogue[0] is { ActiveInHierarchy: true } said && said.GetComponent<Popup>() is not { play: true } && Uncovered()
        && CarteManager.instance is not { IsShown: true };

    /// <summary>A slide of the intro has faded in and its caption is typed out.</summary>
    private static bool IntroSlideShown(LoadedScene scene, int slide) =>
        IntroAt(scene, slide) && scene.FindComponent<IntroManager>() is { m_introAnimator.NormalizedTime: >= 1f } intro
        && intro.m_Slides[slide].GetComponent<Popup>() is { play: false, m_TextUI.Text.Length: > 0 };

    /// <summary>
    /// Only asks which slide is current, whether or not it has faded in. HoldPlay uses it directly,
    /// so the rest begins as soon as the slide comes up, while IntroSlideShown goes on to wait for
    /// the fade and the caption. Because IntroSlideShown tests this first, it reads m_Slides only
    /// at the index of the current slide. Without an IntroManager the answer is false.
    /// </summary>
    private static bool IntroAt(LoadedScene scene, int slide) => scene.FindComponent<IntroManager>() is { } intro && intro.CurrentSlide == slide;

    /// <summary>
    /// One active panel whose AnimWin has m_CanActive set is enough. Inactive panels are passed
    /// over, so a flag left set on a hidden banner does not count, and an empty array gives false.
    /// </summary>
    private static bool Settled(SceneObject[] panels) =>
        panels.Any(p => p.ActiveInHierarchy && p.GetComponentInChildren<AnimWin>() is { m_CanActive: true });

    /// <summary>
    /// Moments the autoplayer must not play through once they are near: while this holds, the demo's hand rests (a
    /// relic offer is taken at the first decision, before a hover could explain it).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<LoadedScene, bool>> HoldPlay = new Dictionary<string, Func<LoadedScene, bool>>(StringComparer.Ordinal)
    {
        ["tooltip-relic"] = RelicsOffered,
        ["gold"] = _ => GoldShown(),
        ["intro-1"] = scene => IntroAt(scene, 0),
        ["intro-2"] = scene => IntroAt(scene, 1),
        ["intro-3"] = scene => IntroAt(scene, 2),
        ["intro-4"] = scene => IntroAt(scene, 3),
        ["intro-5"] = scene => IntroAt(scene, 4),
        ["intro-6"] = scene => IntroAt(scene, 5),
    };

    /// <summary>
    /// A true answer also proves that TreasureManager.Instance is not null, which the "gold" moment
    /// relies on. As a hold it starts once the gold button can be pressed; the moment itself waits
    /// further, until the gold animator is "idle".
    /// </summary>
    private static bool GoldShown() =>
        TreasureManager.Instance is { m_CanvasGold: { ActiveInHierarchy: true } } t && UiProbe.IsPressable(t.m_GoldButton);

    /// <summary>
    /// Stricter than the "relics" moment, as the first card must also have IsUpdate set. The length
    /// is tested before the first card is read, so an empty array gives false and not an exception.
    /// "tooltip-relic" uses the manager and its first relic button without null checks after this,
    /// so those tests must stay here.
    /// </summary>
    private static bool RelicsOffered(LoadedScene scene) =>
        TreasureManager.Instance is { m_CanvasRelics: { ActiveInHierarchy: true } } t && UiProbe.IsPressable(t.m_FirstRelicButton)
        && t.m_Cards.Length > 0 && t.m_Cards[0].GetComponent<RelicCard>() is { IsUpdate: true };

    /// <summary>Rests the pointer on a canvas point (a dev tool's hand on the mouse) until a tooltip explains it.</summary>
    private static bool HoverUntilExplained(LoadedScene scene, System.Numerics.Vector2? at)
    {
        // Callers pass null when their target does not exist, for example when no living enemy is
        // left. The pointer is then left where it is and the moment stays unreached.
        if (at is not { } point)
        {
            return false;
        }

        // Queued anew on each call, so the pointer follows a target that is still moving and
        // returns to it if other input has led it away.
        scene.Host.Input.QueueMove(point);
        // The move above still has to be handled by the host, so a tooltip it brings up is found
        // by a later call.
        return scene.FindComponents<Interface.Tooltips>().Any(t => t.Shown is not null);
    }

    /// <summary>On a page of the logbook, the pointer rests on its first picture that says what it shows.</summary>
    private static bool HoverLogbook(LoadedScene scene, int page)
    {
        // The moment does not open the logbook itself: until a LogbookScreen is in the scene it
        // only answers false.
        if (scene.FindComponent<Logbook.LogbookScreen>() is not { } book)
        {
            return false;
        }

        // The page is turned only when another one is showing, so repeated calls do not show the
        // same page again and again. The number also indexes m_Pages below, so it must be one of
        // the logbook's own page constants.
        if (book.Page != page)
        {
            book.ShowPage(page);
        }

        // A source counts only if it is active and its image has a sprite, so hidden entries and
        // empty frames are skipped and the picture taken has something to explain.
        var picture = book.m_Pages[page].GetComponentsInChildren<Interface.TooltipSource>()
            .FirstOrDefault(t => t.SceneObject.ActiveInHierarchy && t.GetComponent<UIImage>() is { Sprite: not null });
        // Without a fitting picture the position is null, not the point (0, 0), so
        // HoverUntilExplained answers false without moving the pointer.
        return HoverUntilExplained(scene, picture?.SceneObject.Position);
    }

    /// <summary>The screen fade has lifted.</summary>
    private static bool Uncovered() => !MapAndEvents.InTheDark();

    /// <summary>
    /// Only a Popup that is still playing makes this false. A bubble with no Popup counts as typed,
    /// unlike in "boss-intro", where the Popup has to be there and have stopped.
    /// </summary>
    private static bool Typed(SceneObject bubble) => bubble.GetComponentInChildren<Popup>() is not { play: true };
}
