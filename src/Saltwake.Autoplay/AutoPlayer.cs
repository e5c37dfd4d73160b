using System.Globalization;
using System.Numerics;
using ActionPoint;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>
/// Plays the game through the same inputs a person uses: taps, drags, cards, potions, chests and shop buttons.
/// Call <see cref="BeforeFrame"/> before every frame step. It reports a stuck game when nothing could be done for
/// a minute of game time.
/// </summary>
public sealed class AutoPlayer
{
    public const double StuckAfterSeconds = 60;

    private readonly EngineHost m_Host;
    private readonly InputScript m_Input = new();
    private readonly MissionScreen m_Missions = new();
    private readonly float m_Pause;
    private double m_NextDecisionAt;
    private double m_LastActionAt;
    private int m_LastLevelSeen = -1;
    private int m_LastLevelSeenForReport;
    private int m_Attacks;
    private LoadedScene? m_SceneSeen;
    private LoadedScene? m_FrontEndPressed;
    private bool m_RunOver;

    /// <param name="pause">Game seconds between two decisions: short headless, longer as a demo in the window.</param>
    public AutoPlayer(EngineHost host, AutoplayReport report, float pause = 0.25f)
    {
        m_Host = host;
        Report = report;
        m_Pause = pause;

        // The runs it plays go into the history as its own.
        host.Services.Set(new Logbook.AutoplayMarker());
    }

    public AutoplayReport Report { get; }

    /// <summary>Runs started so far (the first run counts from the first game scene).</summary>
    public int RunsStarted { get; private set; }

    public bool IsStuck => m_Host.Time.Time - m_LastActionAt > StuckAfterSeconds;

    public void BeforeFrame()
    {
        TrackScene();
        m_Missions.Track(Report, m_Host);
        if (!m_Input.IsIdle)
        {
            m_Input.Feed(m_Host.Input);
            return;
        }

        if (m_Host.Time.Time < m_NextDecisionAt || m_Host.Scenes.Active is not { } scene)
        {
            return;
        }

        m_NextDecisionAt = m_Host.Time.Time + m_Pause;
        if (Decide(scene))
        {
            m_LastActionAt = m_Host.Time.Time;
        }
    }

    private void TrackScene()
    {
        var scene = m_Host.Scenes.Active;
        if (scene == m_SceneSeen)
        {
            TrackLevel();
            return;
        }

        m_SceneSeen = scene;
        m_LastActionAt = m_Host.Time.Time;

        // A new screen is looked at before anything on it is pressed: its first frame has not run yet, and may
        // still open a panel over what it shows (the victory's summary over its menu button).
        m_NextDecisionAt = m_Host.Time.Time + m_Pause;
        m_LastLevelSeen = -1;
        if (scene?.BuildIndex == 4)
        {
            Report.Victories++;
            Report.Line(Run($"victory at level {m_LastLevelSeenForReport + 1}"));
            m_RunOver = true;
        }
        else if (GameManager.Instance.Exists())
        {
            RunsStarted++;
            Report.Runs = RunsStarted;
            m_RunOver = false;
        }
    }

    private void TrackLevel()
    {
        if (GameManager.Instance is not { } game || !game.Exists() || game.CurrentLevel == m_LastLevelSeen)
        {
            return;
        }

        // A level is reported once its enemies stand on their slots (the island approach takes a moment).
        var enemies = global::Fight.FightManager.Instance?.Ennemy.Count(e => e.Exists()) ?? 0;
        if (enemies == 0)
        {
            return;
        }

        m_LastLevelSeen = game.CurrentLevel;
        m_LastLevelSeenForReport = game.CurrentLevel;
        Report.LevelsPlayed++;
        Report.DeepestLevel = Math.Max(Report.DeepestLevel, game.CurrentLevel + 1);
        var player = PlayerData.Instance;
        Report.Line(Run(string.Create(CultureInfo.InvariantCulture,
            $"level {game.CurrentLevel + 1}: {enemies} enemies, life {player?.Life}/{player?.MaxLife}, gold {player?.Coin}, luck {game.Luck + 1}")));
    }

    private string Run(string text) => string.Create(CultureInfo.InvariantCulture, $"run {RunsStarted}, {text}");

    /// <summary>One decision; true when an input was queued.</summary>
    private bool Decide(LoadedScene scene)
    {
        if (MissionScreen.Act(this, scene))
        {
            return true;
        }

        if (scene.FindComponent<Logbook.VoyageSummary>() is { IsShown: true, m_Continue: { } onward } && UiProbe.IsPressable(onward))
        {
            Press(onward);
            return true;
        }

        if (FrontEnd(scene) is { } passed)
        {
            return passed;
        }

        if (HelpsAndAdverts.Act(this, scene))
        {
            return true;
        }

        if (Interface.InterfaceManager.Instance is { m_GameOverPanel: { } panel } && panel.ActiveInHierarchy)
        {
            return GiveUp(scene);
        }

        if (MissionScreen.ClosePanel(this))
        {
            return true;
        }

        // A new run that offers the last run's relics waits, over the fight, until one is kept.
        if (UiProbe.ButtonBoundTo(scene, nameof(Interfaces.Inventory.InventoryUI.SelectReplayRelic)) is { } keep)
        {
            Press(keep);
            return true;
        }

        // A banner waiting for a tap goes on with any tap once it listens; until then nothing under it can be done.
        if (scene.FindComponent<AnimWin>() is { } banner)
        {
            if (!banner.m_CanActive)
            {
                return false;
            }

            TapScreen(banner.SceneObject.Position);
            return true;
        }

        if (Interface.InterfaceManager.Instance is { m_WinMission: { ActiveInHierarchy: true } mission }
            && mission.GetComponentInChildren<UIButton>() is { } close)
        {
            Press(close);
            return true;
        }

        if (MapAndEvents.Chart(this, out var sailed))
        {
            return sailed;
        }

        return MapAndEvents.Event(this, scene) || TreasureAndShop.Act(this, scene) || PlayFight(scene);
    }

    /// <summary>
    /// The screens around the runs, passed as a player would: start in the menu, taps through the intro, back to
    /// the menu from the victory (the missions screen has its own player). Null in the game scene.
    /// </summary>
    private bool? FrontEnd(LoadedScene scene)
    {
        var button = scene.Name switch
        {
            SaltwakeGame.MenuScene => UiProbe.ButtonBoundTo(scene, nameof(Menu.MainMenu.StartGame)),
            SaltwakeGame.VictoryScene => UiProbe.ButtonBoundTo(scene, nameof(PlayerAudio.LoadMenu)),
            _ => null,
        };
        // One press per screen, once nothing covers the button: a screen that then leads nowhere shows as a stuck game.
        if (button is not null && m_FrontEndPressed != scene && EngineHost.TopWidget(scene, button.SceneObject.Position) == button)
        {
            m_FrontEndPressed = scene;
            Press(button);
            return true;
        }

        // A tap turns a page of the intro; once on its last page, the hand-over is the intro's to do.
        if (scene.Name == SaltwakeGame.IntroScene && scene.FindComponent<IntroManager>() is { } intro
            && intro.CurrentSlide >= 0)
        {
            TapScreen(SceneKit.CanvasCenter);
            return true;
        }

        return scene.Name == SaltwakeGame.GameScene ? null : false;
    }

    /// <summary>Real seconds the autoplayer waits on the game-over panel for the revive to be offered.</summary>
    private const double ReviveWait = 4;

    private double? m_GameOverSeenAt;

    /// <summary>Revived: the cards stay hidden until the next enemy turn, but the enemies can be attacked.</summary>
    private bool m_Revived;

    /// <summary>A lost run is revived once through the rewarded advert when it is offered, then given up.</summary>
    private bool GiveUp(LoadedScene scene)
    {
        m_GameOverSeenAt ??= m_Host.Time.RealTime;
        if (!m_Host.Prefs.HasKey(RunKeys.AdRetry))
        {
            if (UiProbe.ButtonBoundTo(scene, nameof(Ad.RewardedAdsButton.ShowRewardedVideo)) is { } revive)
            {
                m_GameOverSeenAt = null;
                m_Revived = true;
                Report.Revives++;
                Report.Line(Run(string.Create(CultureInfo.InvariantCulture, $"revived at level {m_LastLevelSeenForReport + 1}")));
                Press(revive);
                return true;
            }

            if (m_Host.Time.RealTime - m_GameOverSeenAt < ReviveWait)
            {
                return true;
            }
        }

        if (UiProbe.ButtonBoundTo(scene, nameof(GameManager.GameOverAndRetry)) is not { } giveUp)
        {
            return false;
        }

        m_GameOverSeenAt = null;

        if (!m_RunOver)
        {
            Report.Defeats++;
            Report.Line(Run(string.Create(CultureInfo.InvariantCulture, $"defeat at level {m_LastLevelSeenForReport + 1}")));
            m_RunOver = true;
        }

        Press(giveUp);
        return true;
    }

    private bool PlayFight(LoadedScene scene)
    {
        if (global::Fight.FightManager.Instance is not { } fight || PlayerData.Instance is not { } player
            || PAManager.Instance is not { } pa
            || !(FightTactics.IsPlayersTurn(fight) || (m_Revived && FightTactics.Touchable(fight).Any())))
        {
            return false;
        }

        if (FightTactics.ChooseCard(scene, fight, player, pa) is { } card
            && card.m_CardRenderer[1].GetComponentInChildren<UIButton>() is { } cardButton && UiProbe.IsPressable(cardButton))
        {
            if (card.m_IsPotionCard)
            {
                Report.PotionsDrunk++;
            }
            else
            {
                Report.CardsPlayed++;
            }

            if (card.m_TripleAttack)
            {
                Report.ZoneAttacks++;
            }

            Press(cardButton);
            return true;
        }

        if (FightTactics.ChooseTarget(fight, player, pa, m_Attacks) is not { } choice
            || choice.Target.GetComponent<Collider2D>() is not { } collider)
        {
            return false;
        }

        var at = UiProbe.ScreenOf(m_Host, collider);
        var source = UiProbe.DragStart(scene);
        if (choice.Drag && source is not null)
        {
            m_Input.Drag(UiProbe.ScreenOf(m_Host, source), at);
        }
        else
        {
            m_Input.Tap(at);
        }

        m_Revived = false;
        m_Attacks++;
        Report.Attacks++;
        return true;
    }

    /// <summary>Taps the centre of an interface element.</summary>
    internal void Press(Widget widget) => m_Input.Tap(widget.SceneObject.Position);

    /// <summary>Taps a point of the world under the shown camera.</summary>
    internal void TapWorld(Vector2 world) => m_Input.Tap(m_Host.Cameras.WorldToScreen(world));

    internal void TapScreen(Vector2 screen) => m_Input.Tap(screen);

    internal EngineHost Host => m_Host;
}
