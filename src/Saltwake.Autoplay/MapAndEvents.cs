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
}
