using Saltwake.Engine;

namespace Saltwake.Game.Tests.Run;

/// <summary>The sea chart that covers the island at the start of a run and after each boss.</summary>
internal static class Chart
{
    /// <summary>Presses the one island the chart offers and waits until the chart has uncovered the island.</summary>
    public static void SailOn(HeadlessHost host)
    {
        var map = CarteManager.instance!;
        host.Click(map.BtnMap.Single(b => b.Interactable));
        host.StepSeconds(CarteManager.HideDelay + 0.1f);
    }
}
