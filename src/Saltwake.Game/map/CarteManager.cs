using System.Collections;
using Game;
using Saltwake.Engine;

/// <summary>
/// The sea chart of the run: one island button per stage, the ship's animation, the hide after leaving and the
/// reveal of the next stage after a boss.
/// </summary>
public sealed class CarteManager : Component
{
    public const string NextTrigger = "suivant";
    public const float HideDelay = 6f;
    public const float RevealDelay = 1.5f;

    /// <summary>The name of each stage of the chart, in stage order.</summary>
    public static readonly UiWord[] StageNames = [UiWord.MapStage1, UiWord.MapStage2, UiWord.MapStage3, UiWord.MapStage4];

    public static CarteManager? instance;

    public SceneObject[] MapObject = [];
    public Animator? m_AnimatorCarte;
    public UIButton[] BtnMap = [];
    public int indexMap;

    /// <summary>The chart's keyboard focus; it holds the keys while the ship sails, so a second Enter presses nothing.</summary>
    public Interfaces.Menu.FocusScope? m_Focus;

    /// <summary>Whether the chart covers the island.</summary>
    public bool IsShown => MapObject.Any(o => o.ActiveSelf);

    protected override void Awake() => SingleInstance.Plain(ref instance, this);

    /// <summary>The island button was pressed: the ship sails in and the chart uncovers the island a little later.</summary>
    public void nextStepCarte()
    {
        SetTriggerAnim(NextTrigger);
        SetButton(false);
        m_Focus?.m_Holding = true;
        Invoke(nameof(HideCarteFn), HideDelay);
    }

    public void SetButton(bool interactable)
    {
        foreach (var button in BtnMap)
        {
            button.Interactable = interactable;
        }
    }

    public void EnableButtonIndex(int index)
    {
        SetButton(false);
        if (index >= 0 && index < BtnMap.Length)
        {
            BtnMap[index].Interactable = true;
        }
    }

    public void HideCarteFn() => ChangeStateCarteRenderer(false);

    public void ChangeStateCarteRenderer(bool shown)
    {
        foreach (var part in MapObject)
        {
            part.SetActive(shown);
        }

        if (shown)
        {
            m_Focus?.m_Holding = false;
        }
    }

    public void UnHideMapFn() => StartCoroutine(Reveal());

    public void AdCard()
    {
        ChangeStateCarteRenderer(true);
        EnableButtonIndex(indexMap);
        SetTriggerAnim(NextTrigger);
    }

    public void LoadCarte()
    {
        indexMap += 1;
        EnableButtonIndex(indexMap);
        SetTriggerAnim(NextTrigger);
    }

    public void SetIndexMap(int index) => indexMap = index;

    public int GetIndexMap() => indexMap;

    public void SetTriggerAnim(string trigger) => m_AnimatorCarte?.SetTrigger(trigger);

    public void ShowObject(SceneObject target) => target.SetActive(true);

    public void HideObject(SceneObject target) => target.SetActive(false);

    /// <summary>After a boss: dark screen, the next stage, a pause, light again, the advert's moment, the chart.</summary>
    private IEnumerator Reveal()
    {
        FeedBackManager.Instance?.FadeScreen(true, 0f);
        indexMap += 1;
        // The boss's song gives way to the new stage's, whether its first island is a fight or an event.
        AudioManager.instance?.FollowStage(indexMap);
        yield return new WaitForSeconds(RevealDelay);
        FeedBackManager.Instance?.FadeScreen(false, 0f);
        if (Host.Platform.IsNetworkReachable)
        {
            Ad.AdManager.Instance?.ShowDefaultAd();
        }

        AdCard();
    }
}
