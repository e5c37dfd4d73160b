using Saltwake.Engine;

namespace UIsland;

/// <summary>A chest of a chest island: one touch opens it and pays a handful of gold.</summary>
public sealed class TreasurIslandEvent : Component
{
    public EventIsland? m_EventIsland;
    public int m_MinGold;
    public int m_MaxGold;

    public EventIsland? GetEventIsland { get => m_EventIsland; set => m_EventIsland = value; }

    public bool IsOpened => GetComponent<Collider2D>() is { Enabled: false };

    protected override void OnTouchDown()
    {
        if (GetComponent<Collider2D>() is { } touch)
        {
            touch.Enabled = false;
        }

        m_EventIsland?.CheckIfChestIsDone();
        GetComponent<Animator>()?.SetTrigger("open");
        if (PlayerData.Instance is { } player)
        {
            player.Coin += Host.Random.Range(m_MinGold, m_MaxGold);
        }

        FeedBackManager.Instance?.StealCoinFeedBack(SceneObject);
    }
}
