using Game;
using Player;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// The game's own interstitial: a full-screen card with a captain's tip and a relic to look out for, closed by
/// the player. It shows the local interstitials of the scene it belongs to.
/// </summary>
public sealed class InterstitialCard : Component, IInterstitialPresenter
{
    /// <summary>Real seconds before the close button appears, so a tap meant for the panel below is not lost on it.</summary>
    public const float CloseAfterSeconds = 1f;

    public SceneObject? m_Card;
    public SceneObject? m_CloseButton;
    public UIText? m_Tip;
    public UIImage? m_RelicIcon;
    public UIText? m_RelicName;
    public UIText? m_RelicText;
    public UIText? m_RelicStory;
    public WordingId[] m_Tips = [];

    private Action? m_Closed;

    /// <summary>When the card came on screen: it may wait its turn behind another panel first.</summary>
    private double? m_VisibleSince;

    /// <summary>The card is asked for and not closed yet; it may still be waiting behind another panel.</summary>
    public bool IsShowing => m_Closed is not null;

    protected override void Awake()
    {
        if (LocalAds.Interstitials(Host) is LocalInterstitialClient client)
        {
            client.Presenter = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Host.Platform.Interstitials is LocalInterstitialClient client && ReferenceEquals(client.Presenter, this))
        {
            client.Presenter = null;
        }
    }

    protected override void Update()
    {
        if (m_Card is not { ActiveInHierarchy: true })
        {
            m_VisibleSince = null;
            return;
        }

        m_VisibleSince ??= Time.RealTime;
        if (m_CloseButton is { ActiveSelf: false } close && Time.RealTime - m_VisibleSince >= CloseAfterSeconds)
        {
            close.SetActive(true);
        }
    }

    public void ShowCard(Action closed)
    {
        m_Closed = closed;
        FillTip();
        FillRelic();
        m_CloseButton?.SetActive(false);
        m_Card?.SetActive(true);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        m_Card?.SetActive(false);
        var closed = m_Closed;
        m_Closed = null;
        closed?.Invoke();
    }

    private void FillTip()
    {
        if (m_Tip is not null && m_Tips.Length > 0 && WordingManager.Instance is { } wording)
        {
            m_Tip.Text = wording.GetWord(m_Tips[Host.Random.Range(0, m_Tips.Length)]);
        }
    }

    private void FillRelic()
    {
        var relic = RelicOfTheDay();
        m_RelicIcon?.SceneObject.SetActive(relic is not null);
        if (relic is null)
        {
            m_RelicName?.Text = "";
            m_RelicText?.Text = "";
            m_RelicStory?.Text = "";
            return;
        }

        m_RelicIcon?.Sprite = ItemIcon.ForCard(Host.Resources, relic.ItemName);
        var words = WordingManager.Instance?.GetItemWording(relic.ItemName);
        m_RelicName?.Text = words?.Name ?? "";
        m_RelicText?.Text = words?.Description ?? "";
        m_RelicStory?.Text = words?.Story ?? "";
    }

    /// <summary>A relic the player can still find: a common or rare one of the catalogue.</summary>
    private Relic? RelicOfTheDay()
    {
        if (RelicManager.instance is not { } catalogue || !catalogue.Exists())
        {
            return null;
        }

        var candidates = catalogue.m_CommonRelic.Concat(catalogue.m_RareRelic).Where(r => r.Exists()).ToList();
        return candidates.Count == 0 ? null : candidates[Host.Random.Range(0, candidates.Count)];
    }
}
