using Game;
using Saltwake.Engine;
using MenuSwitch = Interfaces.Menu.Switch;

namespace Menu;

/// <summary>
/// The main menu: start (through the loading screen), the options panel with the music and effects switches and
/// the desktop settings, the intro replay, the save reset behind a confirmation, the language and quit.
/// </summary>
public sealed class MainMenu : Component
{
    public Animator? m_OptionAnimator;
    public Animator? m_LoadingAnimator;
    public Animator? m_AnimatorConfirm;
    public MenuSwitch? m_SoundSwitch;
    public MenuSwitch? m_SoundFxSwitch;
    public AudioMixer? m_audioMix;
    public bool m_IsOption;

    public MenuSwitch? m_FullScreenSwitch;
    public MenuSwitch? m_ShakeSwitch;

    /// <summary>Shows the game speed in use.</summary>
    public UIText? m_SpeedText;

    /// <summary>Show the language in use, by its own name.</summary>
    public List<UIText> m_LanguageTexts = [];

    /// <summary>The options of a run's pause panel: the switches leave the mixer to the run's music until changed.</summary>
    public bool m_InRun;

    /// <summary>The start button's label: "continue" while a run is saved and the intro was watched.</summary>
    public UIText? m_StartText;

    /// <summary>The menu's texts, filled again when the language changes.</summary>
    public List<(UIText Text, WordingId Id)> m_Texts = [];

    /// <summary>The menu's texts of interface words, filled again when the language changes.</summary>
    public List<(UIText Text, UiWord Word)> m_UiTexts = [];

    private static readonly WordingId[] s_SpeedNames = [WordingId.SpeedNormal, WordingId.SpeedFast, WordingId.SpeedFastest];

    private bool m_TextsFilled;

    private static AppData Settings => AppData.Instance ?? throw new InvalidOperationException("The menu needs the settings object.");

    protected override void Start()
    {
        m_audioMix ??= Host.Audio.Mixer;
        var prefs = Host.Prefs;
        Settings.IsSound = !prefs.HasKey("Sound") || prefs.GetInt("Sound") == 1;
        m_SoundSwitch?.IsActive = Settings.IsSound;
        Settings.IsFxSound = !prefs.HasKey("FxSound") || prefs.GetInt("FxSound") == 1;
        m_SoundFxSwitch?.IsActive = Settings.IsFxSound;
        if (!m_InRun)
        {
            CheckSounds();
        }

        m_FullScreenSwitch?.IsActive = PlayerSettings.FullScreen(prefs);
        m_ShakeSwitch?.IsActive = PlayerSettings.ScreenShake(prefs);
        PlayerSettings.Apply(Host);
    }

    protected override void Update()
    {
        if (!m_TextsFilled && WordingManager.Instance is { IsReady: true })
        {
            FillTexts();
        }

        // F11 changes full screen behind the switch's back.
        if (m_FullScreenSwitch is { } fullScreen && fullScreen.IsActive != PlayerSettings.FullScreen(Host.Prefs))
        {
            fullScreen.IsActive = !fullScreen.IsActive;
        }
    }

    /// <summary>Writes both switches and sets the mixer channels: −11 dB when on, silent when off.</summary>
    public void CheckSounds()
    {
        var mixer = m_audioMix ?? Host.Audio.Mixer;
        var music = Settings.IsSound ? -11f : AudioMixer.Silent;
        Host.Prefs.SetInt("Sound", Settings.IsSound ? 1 : 0);
        mixer.SetFloat("fight", music);
        // In a run the chart's music stays down while an island is played.
        mixer.SetFloat("map", m_InRun ? AudioMixer.Silent : music);
        Host.Prefs.SetInt("FxSound", Settings.IsFxSound ? 1 : 0);
        mixer.SetFloat("fx", Settings.IsFxSound ? -11f : AudioMixer.Silent);
    }

    public void ActivateSound()
    {
        Settings.IsSound = !Settings.IsSound;
        CheckSounds();
    }

    public void ActivateFxSound()
    {
        Settings.IsFxSound = !Settings.IsFxSound;
        CheckSounds();
    }

    public void StartGame()
    {
        Host.Prefs.SetInt("Sound", Settings.IsSound ? 1 : 0);
        Host.Prefs.SetInt("FxSound", Settings.IsFxSound ? 1 : 0);
        m_LoadingAnimator?.SetTrigger("loading");
    }

    public void ActiveOptions()
    {
        m_OptionAnimator?.SetTrigger(m_IsOption ? "off" : "on");
        m_IsOption = !m_IsOption;
    }

    public void ReviewIntro()
    {
        Host.Prefs.DeleteKey("intro");
        ShowStartLabel();
    }

    /// <summary>Forgets the saved run, the relics, the tutorial, the intro and the missions.</summary>
    public void ResetSave()
    {
        var prefs = Host.Prefs;
        prefs.SetInt("Continu", 0);
        prefs.DeleteKey("Relics");
        prefs.DeleteKey("Tutorial");
        prefs.DeleteKey("intro");
        Host.KeptFiles.Delete(Path.Combine(Host.Platform.DataFolder, "Mission.dat"));
        // The controller kept from a run would write its old missions back; the next one draws new ones.
        if (MissionManager.Live(Host) is { } missions)
        {
            Destroy(missions.SceneObject);
        }

        ShowStartLabel();
    }

    public void PlayAnimConfirm(string trigger) => m_AnimatorConfirm?.SetTrigger(trigger);

    public void ShowObject(SceneObject target) => target.SetActive(true);

    public void HideObject(SceneObject target) => target.SetActive(false);

    public void ToggleFullScreen() => PlayerSettings.SetFullScreen(Host.Prefs, m_FullScreenSwitch?.IsActive ?? !PlayerSettings.FullScreen(Host.Prefs));

    public void ToggleScreenShake() => PlayerSettings.SetScreenShake(Host, m_ShakeSwitch?.IsActive ?? !PlayerSettings.ScreenShake(Host.Prefs));

    public void NextGameSpeed()
    {
        PlayerSettings.SetGameSpeed(Host, PlayerSettings.GameSpeed(Host.Prefs) + 1);
        ShowSettingValues();
    }

    /// <summary>The next of the four languages; the menu's texts follow at once.</summary>
    public void NextLanguage()
    {
        var languages = Enum.GetValues<Language>();
        var next = languages[(Array.IndexOf(languages, AppData.LanguageOf(Host)) + 1) % languages.Length];
        Settings.Language = next;
        WordingManager.Instance?.Init();
        FillTexts();
        GetComponent<Game.Logbook.VoyageMenu>()?.Relabel();
    }

    public void Quit() => Host.Platform.Quit();

    private void FillTexts()
    {
        if (WordingManager.Instance is not { IsReady: true } wording)
        {
            return;
        }

        m_TextsFilled = true;
        foreach (var (text, id) in m_Texts)
        {
            text.Text = wording.GetWord(id);
        }

        foreach (var (text, word) in m_UiTexts)
        {
            text.Text = wording.GetWord(word);
        }

        ShowStartLabel();
        ShowSettingValues();
    }

    /// <summary>"Continue" while a run is saved and the intro was watched (the start goes straight back to it), else "Play".</summary>
    private void ShowStartLabel()
    {
        if (WordingManager.Instance is { IsReady: true } wording)
        {
            var continues = Host.Prefs.HasKey("intro") && Host.Prefs.GetInt("Continu") != 0;
            m_StartText?.Text = wording.GetWord(continues ? WordingId.ContinueText : WordingId.PlayText);
        }
    }

    private void ShowSettingValues()
    {
        if (WordingManager.Instance is { IsReady: true } wording)
        {
            m_SpeedText?.Text = wording.GetWord(s_SpeedNames[PlayerSettings.GameSpeed(Host.Prefs)]);
        }

        foreach (var text in m_LanguageTexts)
        {
            text.Text = LanguageName(AppData.LanguageOf(Host));
        }
    }

    /// <summary>Each language by its own name, as a player looking for it would read it.</summary>
    private static string LanguageName(Language language) => language switch
    {
        Language.FR => "Français",
        Language.POR => "Português",
        Language.ES => "Español",
        _ => "English",
    };
}
