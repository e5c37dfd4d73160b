/*
 * Settles the potion deal. A give button goes through Trade, which sets the answer and then calls
 * TakeOfPotion; that either refuses or takes the potions, and both ways end in a delayed
 * LeaveIsland. The parrot's remaining need is kept on EventManager, the potions in the player's
 * inventory.
 */
using Game;

namespace UIsland;

/// <summary>The merchant Ossel's island: potions for the parrot, or a refusal that makes Brannock laugh.</summary>
public sealed partial class EventIsland
{
    public const int ParrotGold = 100;

    public void ChangeIndexPotion(int n) => m_indexPotion = n;

    /// <summary>The give buttons: one potion is thanked for, two earn 100 gold back, three win the parrot's heart.</summary>
    public void GiveOnePotion() => Trade(0, 1);

    public void GiveTwoPotions() => Trade(1, 2);

    public void GiveThreePotions() => Trade(2, 3);

    /// <summary>
    /// The words and the gold follow m_indexPotion, not count, so the answer must be set first.
    /// </summary>
    public void TakeOfPotion(int count)
    {
        // A missing player or inventory is refused like too few potions, before anything is spent.
        if (Player?.Inventory is not { } inventory || inventory.NbPotions < count)
        {
            Refuse();
            return;
        }

        switch (m_indexPotion)
        {
            case 0:
                ShowDialogue(3);
                break;
            case 1:
                ShowDialogue(4);
                FeedBackManager.Instance?.PlayGoldBar();
                GiveGold(ParrotGold);
                break;
            default:
                Host.Log.Write("set dialogue5");
                ShowDialogue(5);
                break;
        }

        PlayAnimDIal();
        m_AnimatorOssel?.SetTrigger("happy");
        // Hidden at once, so no second gift can be pressed during the delay.
        m_Button?.SetActive(false);
        var manager = EventManager.Instance;
        if (manager is not null)
        {
            manager.NbPotionForParrot -= count;
        }

        inventory.NbPotions -= count;
        // The need left decides, not the answer: with 2 left, giving 3 makes -1 and still wins the
        // parrot.
        if (manager is { NbPotionForParrot: <= 0 })
        {
            Host.Prefs.SetInt(RunKeys.Parrot, 1);
            Player.GetCompanion()?.SetActive(true);
            m_AnimatorBrannock?.SceneObject.SetActive(false);
            MissionReports.ActiveMissionGen(this, GameEvent.Parrot, Game.Scene.Ossel);
        }

        LeaveIsland(LeaveDelay);
    }

    private void Trade(int answer, int count)
    {
        ChangeIndexPotion(answer);
        TakeOfPotion(count);
    }

    public void Refuse()
    {
        m_Button?.SetActive(false);
        PlayAnimDIal();
        MissionReports.ActiveMissionGen(this, GameEvent.Refuse, Game.Scene.Ossel);
        ShowDialogue(6);
        m_AnimatorOssel?.SetTrigger("sad");
        m_AnimatorBrannock?.SetTrigger("rigole");
        LeaveIsland(LeaveDelay);
    }
}
