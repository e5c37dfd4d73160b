using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// Keeps the run under way up to date while the game scene plays: time played, level, stage and its timeline,
/// gold held and gold earned; at the save points and the end, the relics and the weapon too.
/// </summary>
public sealed class RunTracker : Component
{
    private int m_LastGold = -1;

    protected override void Update()
    {
        if (RunLog.Of(Host).Current is not { } run)
        {
            return;
        }

        // Time in the pause panel is not played time.
        if (!Time.Paused)
        {
            run.Seconds += Time.UnscaledDeltaTime;
        }

        Follow(run);
    }

    /// <summary>Everything the record holds, taken from the scene now (save points, the run's end).</summary>
    public static void Snapshot(EngineHost host)
    {
        if (RunLog.Of(host).Current is not { } run)
        {
            return;
        }

        if (host.Scenes.Active?.FindComponent<RunTracker>() is { } tracker)
        {
            tracker.Follow(run);
        }

        if (Player.PlayerRelicManager.Instance is { } relics && relics.Exists())
        {
            run.Relics = [.. relics.m_Relics.Where(r => r.Exists()).Select(r => EnumNames.Name(r.ItemName)).Distinct()];
        }

        // The weapon is kept apart from the relics, though a relic of the run stands for it.
        if (Player.Inventory.Instance?.Weapon?.GetComponent<GameItem>() is { } weapon)
        {
            run.Weapon = EnumNames.Name(weapon.ItemId);
            run.Relics.Remove(run.Weapon);
        }
    }

    private void Follow(RunRecord run)
    {
        if (GameManager.Instance is { } game && game.Exists())
        {
            run.Level = Math.Max(run.Level, game.CurrentLevel + 1);
        }

        if (CarteManager.instance is { } chart && chart.Exists() && chart.GetIndexMap() + 1 > run.Stage)
        {
            run.Stage = chart.GetIndexMap() + 1;
            run.StageStarts.Add(run.Level);
        }

        if (PlayerData.Instance is { } player && player.Exists())
        {
            // Only what comes in counts as earned; the first look is the gold the run (or the save) starts with.
            if (m_LastGold >= 0 && player.Coin > m_LastGold)
            {
                run.GoldEarned += player.Coin - m_LastGold;
            }

            m_LastGold = player.Coin;
            run.Gold = player.Coin;
        }
    }
}
