using System.Numerics;
using Saltwake.Engine;

namespace UIsland;

/// <summary>
/// One island event: a chest island, a pirate toll that can turn into a fight, a healer, the merchant Ossel who
/// takes potions for his parrot, or a plain dialogue. Its speech and buttons live on the event canvas while it stands.
/// </summary>
public sealed partial class EventIsland : Component
{
    public const float LeaveDelay = 2f;
    // A chest's width apart on our pixel-sized units.
    private const float ChestSpacing = 150f;

    public int m_IndexEvent;
    public SceneObject[] m_Background = [];
    public SceneObject?[] m_Dialogue = [];
    public SceneObject? m_UiInterrogation;
    public SceneObject? m_Button;
    public Animator? m_BulleDialogue;
    public int m_NumberOfGoldTaxed;
    public bool m_IsChestIsland;
    public SceneObject? m_ChestSpawn;
    public SceneObject[] m_Chest = [];
    public int m_NumberChest;
    public bool m_RaquetIsland;
    public EnnemyClass[] m_PrefabPirate = [];
    public List<SceneObject> m_Enemy = [];
    public Animator? m_AnimatorOssel;
    public Animator? m_AnimatorBrannock;
    public UIButton[]? m_osselButton;
    public SceneObject[] m_osselButtonGo = [];
    public int m_indexPotion;

    /// <summary>The speech, buttons and their bubble, moved onto the event canvas while the island stands.</summary>
    public SceneObject? m_Interface;

    /// <summary>Who keeps the island (the healer, the hermit, the toll's sign), may be absent: greets, cheers a deal, droops or laughs.</summary>
    public Animator? m_AnimatorResident;

    private bool m_Left;

    public int IndexEvent { get => m_IndexEvent; set => m_IndexEvent = value; }

    private static PlayerData? Player => PlayerData.Instance;

    public SceneObject? GetBackground() =>
        m_Background.Length == 0 ? null : m_Background[Host.Random.Range(0, m_Background.Length)];

    protected override void Start()
    {
        if (m_Interface is not null && EventManager.Instance?.m_EventCanvas is { } canvas)
        {
            m_Interface.SetParent(canvas, keepWorldPosition: true);
        }

        VideoCamera.CameraManager.Instance?.ActiveFightCam();
        if (m_IsChestIsland)
        {
            SpawnChests();
            return;
        }

        if (Player?.Companion is not null && m_AnimatorBrannock is not null)
        {
            m_AnimatorBrannock.SceneObject.SetActive(false);
        }

        m_AnimatorOssel?.SetTrigger("hello");
        if (m_RaquetIsland)
        {
            SpawnPirates();
        }

        if (m_osselButton is not null)
        {
            var potions = Player?.Inventory?.NbPotions ?? 0;
            for (var i = 0; i < m_osselButton.Length; i++)
            {
                m_osselButton[i].Interactable = i < Math.Min(potions, 3);
                if (i < m_osselButtonGo.Length)
                {
                    m_osselButtonGo[i].SetActive(i < potions);
                }
            }
        }
    }

    /// <summary>The island's speech and buttons go with it, and so do pirates who were paid and let the captain pass.</summary>
    protected override void OnDestroy()
    {
        if (m_Interface is not null && m_Interface.Parent != SceneObject)
        {
            Destroy(m_Interface);
        }

        foreach (var pirate in m_Enemy)
        {
            if (pirate.Exists() && pirate.GetComponent<EnnemyClass>() is { } enemy)
            {
                Fight.FightManager.Instance?.RemoveInListEnnemy(enemy);
                enemy.SendAway();
            }
        }
    }

    protected override void OnTouchDown() => Touch();

    /// <summary>Touching the island: the first words, the buttons, and no second touch.</summary>
    public void Touch()
    {
        ShowDialogue(0);
        m_AnimatorResident?.SetTrigger("hello");
        m_UiInterrogation?.SetActive(false);
        m_Button?.SetActive(true);
        if (GetComponent<Collider2D>() is { } touch)
        {
            touch.Enabled = false;
        }
    }

    /// <summary>The player walks on; the buttons go with the first leave, and a second one does nothing.</summary>
    public void LeaveIsland()
    {
        if (m_Left)
        {
            return;
        }

        m_Left = true;
        m_Button?.SetActive(false);
        // The words stay with the island: a bubble left up would stand over the choice panel.
        HideDialogues();
        EventManager.Instance?.EndEvent();
    }

    public void LeaveIsland(float delay) => Invoke(nameof(LeaveIsland), delay);

    public void Pay()
    {
        if (Player is { } player && player.Coin - m_NumberOfGoldTaxed > 0)
        {
            ShowDialogue(0);
            m_AnimatorResident?.SetTrigger("happy");
            FeedBackManager.Instance?.PlayGoldBar();
            player.Coin -= m_NumberOfGoldTaxed;
            LeaveIsland(LeaveDelay);
        }
        else
        {
            ShowDialogue(1);
            m_AnimatorResident?.SetTrigger("rigole");
            EnablePirates();
        }

        DestroyDialogue(1);
        m_Button?.SetActive(false);
    }

    public void RefuseFight()
    {
        EnablePirates();
        ShowDialogue(2);
        m_AnimatorResident?.SetTrigger("rigole");
        m_Button?.SetActive(false);
        DestroyDialogue(2);
    }

    public void RestoreLife()
    {
        if (Player is { } player && player.Coin - m_NumberOfGoldTaxed > 0)
        {
            player.Life = player.MaxLife;
            ShowDialogue(1);
            m_AnimatorResident?.SetTrigger("happy");
            player.Coin -= m_NumberOfGoldTaxed;
            FeedBackManager.Instance?.PlayGoldBar();
        }
        else
        {
            ShowDialogue(2);
            m_AnimatorResident?.SetTrigger("sad");
        }

        LeaveIsland(LeaveDelay);
        m_Button?.SetActive(false);
    }

    public void GiveGold(int amount)
    {
        if (Player is { } player)
        {
            player.Coin += amount;
        }
    }

    public void PlayAnimDIal() => m_BulleDialogue?.SetTrigger("next");

    /// <summary>
    /// A chest was opened; once enough are, the island is left and the chests still shut are locked, so the last
    /// one stays shut however quick the hand during the walk off.
    /// </summary>
    public void CheckIfChestIsDone()
    {
        m_NumberChest -= 1;
        if (m_NumberChest <= 0)
        {
            foreach (var chest in SceneObject.GetComponentsInChildren<TreasurIslandEvent>())
            {
                chest.Lock();
            }

            LeaveIsland(LeaveDelay);
        }
    }

    public void ShowObject(SceneObject target) => target.SetActive(true);

    public void HideObject(SceneObject target) => target.SetActive(false);

    private void ShowDialogue(int index)
    {
        HideDialogues();
        if (index < m_Dialogue.Length)
        {
            if (m_Dialogue[index].Exists())
            {
                m_Dialogue[index]!.SetActive(true);
            }
        }
    }

    private void HideDialogues()
    {
        foreach (var panel in m_Dialogue)
        {
            if (panel.Exists())
            {
                panel.SetActive(false);
            }
        }
    }

    private void DestroyDialogue(int index)
    {
        if (index < m_Dialogue.Length)
        {
            Destroy(m_Dialogue[index], LeaveDelay);
        }
    }

    private void SpawnChests()
    {
        m_NumberChest = Host.Random.Range(1, 4);
        if (m_Chest.Length == 0 || m_ChestSpawn is null)
        {
            return;
        }

        for (var j = 0; j <= m_NumberChest; j++)
        {
            var template = m_Chest[Host.Random.Range(0, m_Chest.Length)];
            var chest = Instantiate(template, m_ChestSpawn.Position - new Vector2(ChestSpacing * j, 0), SceneObject);
            chest.Transform.LocalRotation = Transform.LocalRotation;
            chest.GetComponent<TreasurIslandEvent>()?.GetEventIsland = this;
        }
    }

    private void SpawnPirates()
    {
        if (Fight.FightManager.Instance is not { } fight || m_PrefabPirate.Length == 0)
        {
            return;
        }

        var count = Host.Random.Range(1, 4);
        for (var i = 0; i < count; i++)
        {
            var pirate = m_PrefabPirate[Host.Random.Range(0, m_PrefabPirate.Length)];
            _ = pirate.m_Doublecase ? fight.CreateDoubleMob(pirate) : fight.CreateSimpleMob(pirate);
        }

        m_Enemy = Scene.FindAllWithTag("Enemy");
        SetPirateTouch(false);
    }

    private void EnablePirates() => SetPirateTouch(true);

    private void SetPirateTouch(bool enabled)
    {
        foreach (var pirate in m_Enemy)
        {
            if (pirate.Exists() && pirate.GetComponent<Collider2D>() is { } touch)
            {
                touch.Enabled = enabled;
            }
        }
    }
}
