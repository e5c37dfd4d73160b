using Interface;
using Saltwake.Engine;

namespace Menu;

/// <summary>
/// The pause panel of a run, on Escape when no other panel is up: the game's time stands still while it is open,
/// and the run is saved as when an island is left, so that leaving from here loses nothing.
/// </summary>
public sealed class PauseMenu : Component
{
    public Animator? m_PanelAnimator;
    public MainMenu? m_Options;

    /// <summary>The HUD's pause button: shown only while a press on it would pause, so it never sits over a panel's own buttons.</summary>
    public SceneObject? m_Button;

    private bool m_IsOpen;

    public bool IsOpen => m_IsOpen;

    /// <summary>Over a screen's own buttons (the chart's), not over a panel.</summary>
    private bool CanOpen =>
        Interfaces.Menu.FocusScope.Front(Scene) is not { m_Priority: > Interfaces.Menu.FocusScope.ScreenPriority } && PanelQueue.Of(Scene) is not { IsBusy: true };

    protected override void Update()
    {
        m_Button?.SetActive(m_IsOpen || CanOpen);

        if (!m_IsOpen && Host.Input.GetKeyDown(Key.Escape) && !Interfaces.Menu.FocusScope.KeysTaken(Scene) && CanOpen)
        {
            Interfaces.Menu.FocusScope.TakeKeys(Scene);
            Open();
        }
    }

    /// <summary>The pause button of the HUD: the panel opens when no other panel is up, as on Escape.</summary>
    public void RequestOpen()
    {
        if (CanOpen)
        {
            Open();
        }
    }

    public void Open()
    {
        if (m_IsOpen)
        {
            return;
        }

        m_IsOpen = true;
        Time.Paused = true;
        SaveRun();
        m_PanelAnimator?.SetTrigger("on");
    }

    public void Resume()
    {
        if (!m_IsOpen)
        {
            return;
        }

        if (m_Options is { m_IsOption: true } options)
        {
            options.ActiveOptions();
        }

        m_IsOpen = false;
        Time.Paused = false;
        m_PanelAnimator?.SetTrigger("off");
    }

    public void OpenOptions() => m_Options?.ActiveOptions();

    public void BackToMenu()
    {
        Time.Paused = false;
        Host.Scenes.Load(Game.SaltwakeGame.MenuSceneIndex);
    }

    public void Quit() => Host.Platform.Quit();

    protected override void OnDestroy() => Time.Paused = false;

    /// <summary>A player still standing has a run to come back to; a lost one is left to the game-over panel.</summary>
    private static void SaveRun()
    {
        if (PlayerData.Instance is { Life: > 0 } && SaveManager.Instance is { } save && save.Exists())
        {
            save.SaveData();
        }
    }
}
