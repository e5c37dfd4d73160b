using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The logbook scene's controller: three pages (lifetime statistics, the last runs, the compendium) behind their
/// tabs, and the way back to the screen it was opened from.
/// </summary>
public sealed class LogbookScreen : Component
{
    public const int StatsPage = 0;
    public const int RunsPage = 1;
    public const int CompendiumPage = 2;

    public SceneObject[] m_Pages = [];
    public UIButton[] m_Tabs = [];
    public Sprite? m_TabSprite;
    public Sprite? m_ActiveTabSprite;

    private int m_Page;

    public int Page => m_Page;

    /// <summary>Opens the logbook; its back button returns to <paramref name="returnScene"/>.</summary>
    public static void Open(EngineHost host, string returnScene)
    {
        host.Services.Set(new LogbookReturn(returnScene));
        host.Scenes.Load(SaltwakeGame.LogbookScene);
    }

    protected override void Start() => ShowPage(StatsPage);

    public void ShowPage(int page)
    {
        m_Page = Math.Clamp(page, 0, Math.Max(0, m_Pages.Length - 1));
        for (var i = 0; i < m_Pages.Length; i++)
        {
            m_Pages[i].SetActive(i == m_Page);
        }

        for (var i = 0; i < m_Tabs.Length; i++)
        {
            m_Tabs[i].NormalSprite = i == m_Page ? m_ActiveTabSprite : m_TabSprite;
        }
    }

    public void ShowStats() => ShowPage(StatsPage);

    public void ShowRuns() => ShowPage(RunsPage);

    public void ShowCompendium() => ShowPage(CompendiumPage);

    /// <summary>Bound to the back button: to the screen the logbook was opened from, else the main menu.</summary>
    public void Back() => Host.Scenes.Load(Host.Services.Get<LogbookReturn>()?.Scene ?? SaltwakeGame.MenuScene);
}

/// <summary>Where the logbook's back button leads.</summary>
public sealed record LogbookReturn(string Scene);
