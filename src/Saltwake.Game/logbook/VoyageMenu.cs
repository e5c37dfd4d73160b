using System.Globalization;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The main menu's voyages: the day's voyage with its best so far, a voyage from a seed typed in or pasted, and
/// the way to the logbook. A chosen voyage starts a new run, so a run saved before is left unfinished.
/// </summary>
public sealed class VoyageMenu : Component
{
    /// <summary>Digits a seed may have.</summary>
    public const int SeedDigits = 9;

    public Menu.MainMenu? m_Menu;
    public UIText? m_DailyBest;
    public Animator? m_SeedAnimator;
    public UIText? m_SeedText;
    public UIButton? m_SetSail;

    /// <summary>The digit keys of the keyboard's top row, 0 to 9, for typing a seed.</summary>
    private static readonly Key[] s_DigitKeys = [Key.Zero, Key.One, Key.Two, Key.Three, Key.Four, Key.Five, Key.Six, Key.Seven, Key.Eight, Key.Nine];

    /// <summary>The labels of the logbook's wording, by key, filled again when the language changes.</summary>
    private readonly List<(UIText Text, string Key)> m_Labels = [];

    private LogbookTexts? m_Texts;
    private string m_Typed = "";
    private bool m_SeedOpen;

    public string Typed => m_Typed;

    /// <summary>The logbook's wording in the language in use.</summary>
    public LogbookTexts Texts => m_Texts ??= LogbookTexts.For(Host);

    /// <summary>Fills <paramref name="text"/> with the wording of <paramref name="key"/> again at each change of language.</summary>
    public UIText Label(UIText text, string key)
    {
        m_Labels.Add((text, key));
        return text;
    }

    /// <summary>Every label, tooltip and the day's best in the language just chosen.</summary>
    public void Relabel()
    {
        m_Texts = LogbookTexts.For(Host);
        foreach (var (text, key) in m_Labels)
        {
            text.Text = m_Texts[key];
        }

        m_DailyBest?.Text = m_Texts.DailyBest(Host);
    }

    protected override void Start()
    {
        Relabel();
        Show();
    }

    /// <summary>With the seed panel open, the digit keys type the seed and Backspace takes back the last digit.</summary>
    protected override void Update()
    {
        if (!m_SeedOpen)
        {
            return;
        }

        for (var digit = 0; digit < s_DigitKeys.Length; digit++)
        {
            if (Host.Input.GetKeyDown(s_DigitKeys[digit]))
            {
                Digit(digit);
            }
        }

        if (Host.Input.GetKeyDown(Key.Backspace) && m_Typed.Length > 0)
        {
            m_Typed = m_Typed[..^1];
            Show();
        }
    }

    public void StartDaily()
    {
        VoyageSeed.ChooseDaily(Host.Prefs, VoyageSeed.Today(Host));
        SetOff();
    }

    public void ToggleSeedPanel()
    {
        m_SeedOpen = !m_SeedOpen;
        m_SeedAnimator?.SetTrigger(m_SeedOpen ? "on" : "off");
    }

    public void Digit(int digit)
    {
        if (m_Typed.Length < SeedDigits && (m_Typed.Length > 0 || digit != 0))
        {
            m_Typed += digit.ToString(CultureInfo.InvariantCulture);
        }

        Show();
    }

    public void Clear()
    {
        m_Typed = "";
        Show();
    }

    /// <summary>The digits of the clipboard's text, as many as a seed holds.</summary>
    public void Paste()
    {
        var digits = new string([.. (Host.Platform.PasteText() ?? "").Where(char.IsAsciiDigit).SkipWhile(c => c == '0').Take(SeedDigits)]);
        if (digits.Length > 0)
        {
            m_Typed = digits;
        }

        Show();
    }

    public void SetSail()
    {
        if (!int.TryParse(m_Typed, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) || seed <= 0)
        {
            return;
        }

        VoyageSeed.Choose(Host.Prefs, seed);
        ToggleSeedPanel();
        SetOff();
    }

    public void OpenLogbook() => LogbookScreen.Open(Host, SaltwakeGame.MenuScene);

    /// <summary>A new run, whatever run was saved: the start button's way to the sea.</summary>
    private void SetOff()
    {
        Host.Prefs.SetInt(RunKeys.Continu, 0);
        m_Menu?.StartGame();
    }

    private void Show()
    {
        m_SeedText?.Text = m_Typed.Length == 0 ? "_________" : m_Typed;
        m_SetSail?.Interactable = m_Typed.Length > 0;
    }
}
