using Saltwake.Engine;

namespace UIsland;

/// <summary>A chest of a chest island: one touch opens it and pays a handful of gold.</summary>
public sealed class TreasurIslandEvent : Component
{
    public EventIsland? m_EventIsland;
    public int m_MinGold;
    public int m_MaxGold;

    public EventIsland? GetEventIsland { get => m_EventIsland; set => m_EventIsland = value; }

    public bool IsOpened { get; private set; }

    protected override void OnTouchDown() => Open();

    /// <summary>Opens the chest and pays its gold, as a touch on it does.</summary>
    public void Open()
    {
        IsOpened = true;
        Lock();
        m_EventIsland?.CheckIfChestIsDone();
        GetComponent<Animator>()?.SetTrigger("open");
        if (PlayerData.Instance is { } player)
        {
            player.Coin += Host.Random.Range(m_MinGold, m_MaxGold);
        }

        FeedBackManager.Instance?.StealCoinFeedBack(SceneObject);
    }

    /// <summary>One touch per chest: the lid no longer answers.</summary>
    public void Lock()
    {
        if (GetComponent<Collider2D>() is { } touch)
        {
            touch.Enabled = false;
        }
    }
}
