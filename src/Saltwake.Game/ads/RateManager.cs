using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>Offers the rate prompt once, after five minutes of play, while the player has not rated the game.</summary>
public sealed class RateManager : Component
{
    public const string RateKey = "Rate";
    public const float PlaySecondsBeforePrompt = 300f;

    public static RateManager? instance;

    public float delay = PlaySecondsBeforePrompt;
    public SceneObject? popup;
    public bool isUsed;

    /// <summary>The game's page where it can be rated (a setting).</summary>
    public string m_StorePage = "";

    protected override void Awake() => Game.SingleInstance.Plain(ref instance, this);

    protected override void Update() => delay -= Time.DeltaTime;

    /// <summary>True at most once per life of the controller, and never again once the player chose to rate.</summary>
    public bool IsReady()
    {
        if (delay > 0f || Host.Prefs.HasKey(RateKey) || !Host.Platform.IsNetworkReachable || isUsed)
        {
            return false;
        }

        isUsed = true;
        return true;
    }

    public void EnablePopup() => popup?.SetActive(true);

    public void DisablePopup()
    {
    }

    /// <summary>The prompt's question, its rate button and the label of its other button, for when no browser opens.</summary>
    public UIText? m_Text;
    public SceneObject? m_RateButton;
    public UIText? m_LaterLabel;

    /// <summary>Stores the choice and opens the page; the prompt closes, or tells where the page is when no browser opened.</summary>
    public void RateApp()
    {
        Host.Prefs.SetInt(RateKey, 1);
        if (Host.Platform.OpenUrl(m_StorePage))
        {
            popup?.SetActive(false);
            return;
        }

        Host.Log.Write("Rate page not opened: " + m_StorePage);
        if (WordingManager.Instance is { IsReady: true } wording && wording.Exists())
        {
            m_Text?.Text = string.Format(CultureInfo.InvariantCulture, wording.GetWord(UiWord.RateNoBrowser), m_StorePage);
            m_LaterLabel?.Text = wording.GetWord(WordingId.CloseText);
        }

        m_RateButton?.SetActive(false);
    }
}
