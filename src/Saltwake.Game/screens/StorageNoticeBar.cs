using Game;
using Saltwake.Engine;

/// <summary>
/// Tells the player, once each and one at a time, about the files the game keeps that could not be read or written:
/// a banner at the top of the screen for a few seconds. It does not catch the pointer and waits for the texts.
/// </summary>
public sealed class StorageNoticeBar : Component
{
    public const float ShownSeconds = 7f;

    public SceneObject? m_Banner;
    public UIText? m_Text;

    private float m_ShownFor;

    /// <summary>How many of the host's notices were shown; the next scene's bar carries on from there.</summary>
    public static int Told(EngineHost host) => host.Services.GetOrAdd(() => new Shown()).Count;

    protected override void Update()
    {
        if (m_Banner is null || m_Text is null)
        {
            return;
        }

        if (m_Banner.ActiveSelf)
        {
            m_ShownFor += Host.Time.UnscaledDeltaTime;
            if (m_ShownFor >= ShownSeconds)
            {
                m_Banner.SetActive(false);
            }

            return;
        }

        var shown = Host.Services.GetOrAdd(() => new Shown());
        var notices = Host.StorageNotices.All;
        if (shown.Count >= notices.Count || WordingManager.Instance is not { IsReady: true } words || !words.Exists())
        {
            return;
        }

        m_Text.Text = Wording(words, notices[shown.Count++]);
        m_ShownFor = 0f;
        m_Banner.SetActive(true);
    }

    public static string Wording(WordingManager words, StorageNotice notice) =>
        words.GetWord(notice.Problem switch
        {
            StorageProblem.SetAside => UiWord.StorageSetAside,
            StorageProblem.KeptInMemory => UiWord.StorageKeptInMemory,
            _ => UiWord.StorageWriteFailed,
        }).Replace("{0}", notice.File, StringComparison.Ordinal).Replace("{1}", notice.SetAsideAs ?? "", StringComparison.Ordinal);

    private sealed class Shown
    {
        public int Count { get; set; }
    }
}
