using Saltwake.Engine;

namespace Menu;

/// <summary>The victory scene's logic: the run is over, so nothing is left to continue.</summary>
public sealed class VictoryScreen : Component
{
    /// <summary>The values of levels, gold, enemies and time, in that order.</summary>
    public UIText[] m_Figures = [];

    /// <summary>The summary of the voyage just won, shown over the scene until the player goes on.</summary>
    public Game.Logbook.VoyageSummary? m_Summary;

    protected override void Awake() => Host.Prefs.SetInt("Continu", 0);

    protected override void Start()
    {
        if (Game.Logbook.RunLog.Of(Host).LastFinished is { Result: Game.Logbook.RunResult.Victory } won)
        {
            m_Summary?.Show(won, () => { });
        }

        if (m_Figures.Length < 4 || Game.AppData.Instance?.m_LastRun is not { } run)
        {
            return;
        }

        var culture = System.Globalization.CultureInfo.InvariantCulture;
        m_Figures[0].Text = run.Levels.ToString(culture);
        m_Figures[1].Text = run.Gold.ToString(culture);
        m_Figures[2].Text = run.Kills.ToString(culture);
        var seconds = (int)run.Seconds;
        m_Figures[3].Text = (seconds / 3600).ToString(culture) + ":" + (seconds / 60 % 60).ToString("00", culture) + ":" + (seconds % 60).ToString("00", culture);
    }

    /// <summary>The logbook, whose back button returns here.</summary>
    public void ReadLogbook() => Game.Logbook.LogbookScreen.Open(Host, Game.SaltwakeGame.VictoryScene);
}
