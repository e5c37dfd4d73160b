using Game;
using Saltwake.Engine;
using Wording;

/// <summary>On the mission board: the rewards claimed so far, which the next new run hands out; hidden while none wait.</summary>
public sealed class PendingRewardsText : Component
{
    public const string ChangedTrigger = "changed";

    /// <summary>The line's frame, shown only while a reward waits.</summary>
    public SceneObject? m_Line;
    public UIText? m_Text;

    private int m_Shown = -1;

    protected override void Update()
    {
        if (MissionManager.Live(Host) is not { } missions || WordingManager.Instance is not { IsItemWordingInit: true } wording
            || !wording.Exists() || missions.RelicReward().Count == m_Shown)
        {
            return;
        }

        var pending = missions.RelicReward();
        var grew = m_Shown >= 0 && pending.Count > m_Shown;
        m_Shown = pending.Count;
        m_Line?.SetActive(pending.Count > 0);
        if (m_Text is not null)
        {
            var names = pending.Select(r => r.GetComponent<GameItem>() is { } item ? wording.GetItemWording(item.ItemId)?.Name : null).OfType<string>();
            m_Text.Text = wording.GetWord(WordingId.NextVoyageRewards) + " " + string.Join(", ", names);
        }

        if (grew)
        {
            m_Line?.GetComponent<Animator>()?.SetTrigger(ChangedTrigger);
        }
    }

    /// <summary>What each waiting reward does, a line each, for the strip's tooltip.</summary>
    public string Explained()
    {
        if (MissionManager.Live(Host) is not { } missions || WordingManager.Instance is not { IsItemWordingInit: true } wording)
        {
            return "";
        }

        var lines = missions.RelicReward()
            .Select(r => r.GetComponent<GameItem>() is { } item ? wording.GetItemWording(item.ItemId) : null)
            .OfType<ItemWording>()
            .Select(w => w.Name + ": " + w.Description);
        return string.Join("\n", lines);
    }
}
