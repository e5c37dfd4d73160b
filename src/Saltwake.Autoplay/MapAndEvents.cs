using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>The autoplayer on the sea chart: it sails to the one island that can be pressed, and waits while the chart covers the island.</summary>
internal static class MapAndEvents
{
    /// <summary>True while the chart is up: either an island was pressed, or there is nothing to do but wait.</summary>
    public static bool Chart(AutoPlayer player, out bool acted)
    {
        acted = false;
        if (CarteManager.instance is not { IsShown: true } map)
        {
            return false;
        }

        // The chart cannot be read in the dark, and a captain lets the ship come in and looks a moment (the ship
        // halfway through its bob) before pressing an island.
        if (InTheDark() || map.m_AnimatorCarte is { } ship && (ship.NormalizedTime < 0.5f || ship.CurrentState?.StartsWith("travel", StringComparison.Ordinal) == true))
        {
            return true;
        }

        foreach (var island in map.BtnMap)
        {
            if (UiProbe.IsPressable(island))
            {
                player.Report.IslandsSailed++;
                player.Press(island);
                acted = true;
                break;
            }
        }

        return true;
    }

    /// <summary>On an event island: touch it, open its chests, then answer as a thrifty captain would.</summary>
    public static bool Event(AutoPlayer player, LoadedScene scene)
    {
        if (SpawnedIsland() is not { } island || !island.Exists())
        {
            return false;
        }

        // Nothing is touched in the dark: the island may still be covered by a chart about to show.
        if (InTheDark())
        {
            return true;
        }

        if (island.GetComponent<Collider2D>() is { Enabled: true } touch && island.m_UiInterrogation is { ActiveSelf: true } mark)
        {
            // A look at the island first: its question mark bobs a moment before the captain walks up.
            if (mark.GetComponent<Animator>() is { NormalizedTime: < 0.5f })
            {
                return true;
            }

            player.Report.EventsPlayed++;
            player.TapScreen(UiProbe.ScreenOf(player.Host, touch));
            return true;
        }

        if (island.m_IsChestIsland && island.m_NumberChest > 0)
        {
            foreach (var chest in island.SceneObject.GetComponentsInChildren<UIsland.TreasurIslandEvent>())
            {
                if (chest.GetComponent<Collider2D>() is { Enabled: true } lid)
                {
                    player.TapScreen(UiProbe.ScreenOf(player.Host, lid));
                    return true;
                }
            }
        }

        return island.m_Button is { ActiveInHierarchy: true } && Answer(player, scene, island);
    }

    private static bool Answer(AutoPlayer player, LoadedScene scene, UIsland.EventIsland island)
    {
        var captain = PlayerData.Instance;
        var gold = captain?.Coin ?? 0;
        var canPay = gold - island.m_NumberOfGoldTaxed > 0;
        string method;
        if (island.m_RaquetIsland)
        {
            method = canPay ? nameof(UIsland.EventIsland.Pay) : nameof(UIsland.EventIsland.RefuseFight);
        }
        else if (island.m_osselButton is { } gives)
        {
            if (gives.LastOrDefault(UiProbe.IsPressable) is { } give)
            {
                player.Press(give);
                return true;
            }

            method = nameof(UIsland.EventIsland.Refuse);
        }
        else
        {
            var hurt = captain is not null && captain.Life < captain.MaxLife * 7 / 10;
            method = hurt && canPay && ButtonOf(scene, nameof(UIsland.EventIsland.RestoreLife)) is not null
                ? nameof(UIsland.EventIsland.RestoreLife)
                : nameof(UIsland.EventIsland.LeaveIsland);
        }

        if (ButtonOf(scene, method) is not { } button)
        {
            return false;
        }

        player.Press(button);
        return true;
    }

    /// <summary>The screen fade is over the scene.</summary>
    internal static bool InTheDark() => FeedBackManager.Instance?.m_FadeAnimator is { CurrentState: not "clear" };

    /// <summary>The event of the island sailed to, once it is spawned.</summary>
    internal static UIsland.EventIsland? SpawnedIsland() =>
        UIsland.EventManager.Instance?.m_spawnEventIsland?.Children.Select(c => c.GetComponent<UIsland.EventIsland>()).FirstOrDefault(i => i is not null);

    private static UIButton? ButtonOf(LoadedScene scene, string method) => UiProbe.ButtonBoundTo(scene, method);
}
