using System.Globalization;
using ActionPoint;
using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>
/// What a won fight brought, told as it ends: the gold it added, the gems earned along the way and what dropped. An
/// ordinary fight says it on a short notice; a boss fight on its win banner, which waits for a tap anyway.
/// </summary>
public sealed class FightResult : Component
{
    /// <summary>What the fight left on the island.</summary>
    public enum Drop
    {
        Nothing,
        Chest,
        RelicChest,
        BossChest,
    }

    public SceneObject? m_Notice;
    public UIText? m_NoticeText;

    /// <summary>The result line of each boss win banner, in the order the banners open.</summary>
    public UIText[] m_BannerTexts = [];

    private bool m_Fighting;
    private int m_GoldAtStart;
    private int m_GemsSeen;
    private int m_GemsEarned;

    public int GemsEarned => m_GemsEarned;

    /// <summary>An island's fight begins: its gains count from here, over all its waves.</summary>
    public void Begin()
    {
        m_Fighting = true;
        m_GoldAtStart = PlayerData.Instance?.Coin ?? 0;
        m_GemsSeen = PAManager.Instance?.m_PA ?? 0;
        m_GemsEarned = 0;
    }

    /// <summary>The fight is won; nothing is told for a level that had no fight.</summary>
    public void Show(Drop drop, bool boss)
    {
        if (!m_Fighting)
        {
            return;
        }

        CountGems();
        m_Fighting = false;
        var gold = Math.Max(0, (PlayerData.Instance?.Coin ?? 0) - m_GoldAtStart);
        // Most fights add no gold of their own (the chest's comes next): a "+0" would read as a fault.
        var gems = Format(UiWord.ResultGems, m_GemsEarned);
        var gains = gold > 0 ? Format(UiWord.ResultGold, gold) + "   " + gems : gems;
        var dropped = Word(drop switch
        {
            Drop.Chest => UiWord.ResultChest,
            Drop.RelicChest => UiWord.ResultRelicChest,
            Drop.BossChest => UiWord.ResultBossChest,
            _ => UiWord.ResultNoChest,
        });
        if (boss)
        {
            foreach (var line in m_BannerTexts)
            {
                line.Text = gains + "\n" + dropped;
            }

            return;
        }

        if (m_Notice is not null && m_NoticeText is not null)
        {
            m_NoticeText.Text = Word(UiWord.BattleWon) + "\n" + gains + "\n" + dropped;
            m_Notice.SetActive(false);
            m_Notice.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (m_Fighting)
        {
            CountGems();
        }

        // A panel that comes up (the gold of the chest, the choice) takes the notice's place.
        if (m_Notice is { ActiveSelf: true } && PanelQueue.Of(Scene) is { IsBusy: true })
        {
            m_Notice.SetActive(false);
        }
    }

    /// <summary>Gems are earned one hit at a time and spent on cards; only the rises count.</summary>
    private void CountGems()
    {
        var held = PAManager.Instance?.m_PA ?? 0;
        m_GemsEarned += Math.Max(0, held - m_GemsSeen);
        m_GemsSeen = held;
    }

    private static string Word(UiWord id) => WordingManager.Instance?.GetWord(id) ?? "";

    private static string Format(UiWord id, int value) => string.Format(CultureInfo.InvariantCulture, Word(id), value);
}
