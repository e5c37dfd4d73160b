using Game;
using Saltwake.Engine;

/// <summary>The three ends of a run: game over, revive, and giving up.</summary>
public sealed partial class GameManager
{
    /// <summary>Share of the gold, in percent, that a player who gives up keeps.</summary>
    public const int GoldKeptPercent = 20;

    private static Animator? PlayerBodyAnimator => PlayerData.Instance?.PlayerRenderer?.GetComponent<Animator>();

    /// <summary>Slows the world, darkens it and shows the game-over panel 1.5 s of game time later.</summary>
    public void GameOver()
    {
        Time.TimeScale = 0.3f;
        Invoke(nameof(EnableGameOverPanel), 1.5f);
        FeedBackManager.Instance?.FadeScreen(true, 0f);
        PlayerBodyAnimator?.SetTrigger("death");
    }

    public void EnableGameOverPanel() => Hud?.EnableGameOverPanel(true);

    /// <summary>The revive after a rewarded ad: full life, and the same fight goes on. The time scale stays.</summary>
    public void RestartCallBack()
    {
        if (PlayerData.Instance is { } player)
        {
            player.Life = player.MaxLife;
        }

        PlayerBodyAnimator?.Rebind();
        Game.Logbook.RunLog.Of(Host).Current?.KilledBy = null;
        Hud?.EnableGameOverPanel(false);
        FeedBackManager.Instance?.FadeScreen(false, 0f);
        Fights?.EnableButton(true);
        Host.Prefs.SetInt(RunKeys.AdRetry, 1);
    }

    public void Restart() => Time.TimeScale = 1f;

    public void Retry()
    {
        FeedBackManager.Instance?.DisableFade();
        Time.TimeScale = 1f;
    }

    /// <summary>Giving up: a fifth of the gold is kept, the held relics are offered next run, the mission screen comes next.</summary>
    public void GameOverAndRetry()
    {
        Game.Logbook.RunTracker.Snapshot(Host);
        var finished = Game.Logbook.RunLog.Of(Host).Finish(Game.Logbook.RunResult.GaveUp);
        Hud?.CleanInterface();
        if (PlayerData.Instance is { } player)
        {
            player.Coin = GoldKeptOnGiveUp(player.Coin);
            if ((player.Inventory ?? Player.Inventory.Instance) is { } inventory)
            {
                inventory.NbPotions = 0;
            }

            player.Life = player.MaxLife;
        }

        Cameras?.ActiveFollowCamera();
        Hud?.UpdateInterface();

        var prefs = Host.Prefs;
        prefs.SetInt(RunKeys.MGold, 0);
        prefs.SetString(RunKeys.Relics, Player.PlayerRelicManager.Instance?.ToString() ?? "");
        prefs.SetInt(RunKeys.Continu, 0);
        prefs.DeleteKey(RunKeys.Parrot);
        prefs.DeleteKey(RunKeys.Weapon);
        prefs.DeleteKey(RunKeys.Berserk);
        if (prefs.HasKey(RunKeys.AdRetry))
        {
            prefs.DeleteKey(RunKeys.AdRetry);
        }

        MissionManager.Live(Host)?.SaveMissionUp();
        Time.TimeScale = 1f;

        // The voyage's summary first, when the scene has one; the mission screen follows it.
        if (finished is not null && Scene.FindComponent<Game.Logbook.VoyageSummary>() is { } summary)
        {
            summary.Show(finished, LeaveForMissions);
            return;
        }

        LeaveForMissions();
    }

    /// <summary>On to the mission screen after giving up.</summary>
    public void LeaveForMissions()
    {
        if (UIMission.instance is { } missions && missions.Exists() && ReferenceEquals(missions.Host, Host))
        {
            missions.LoadLevel();
        }
        else
        {
            Host.Scenes.Load(SaltwakeGame.MissionsScene);
        }
    }

    /// <summary>Gold left after giving up: 20 %, rounded down.</summary>
    public static int GoldKeptOnGiveUp(int gold) => gold * GoldKeptPercent / 100;
}
