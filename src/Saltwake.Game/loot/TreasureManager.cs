using System.Collections;
using System.Globalization;
using System.Numerics;
using Fight;
using Game;
using Interface;
using Saltwake.Engine;

namespace Item;

/// <summary>The treasure step after a won fight: chest roll by luck, gold, the relic offer and the choice panel.</summary>
public sealed class TreasureManager : Component, ITreasureStep
{
    public const int OfferSize = 2;

    /// <summary>Draws allowed per card before a rarity pool is taken as unable to give a relic not yet offered.</summary>
    public const int MaxDrawsPerCard = 20;

    private const float LeaveFadeSeconds = 1.5f;

    public static TreasureManager? Instance;

    public bool m_HasChest;
    public bool m_HasRelic;
    public bool m_BossChest;
    public bool m_IsBoss;
    public int m_Golds;
    public bool m_AddAd;
    public bool m_Forteress;
    public List<Relic> m_Relics = [];
    public int m_IdSelected;
    public Player.RelicManager? m_RelicManager;
    public SceneObject[] m_TreasurPrefab = [];
    public SceneObject? m_CanvasGold;
    public UIText? m_GoldText;
    public UIButton? m_GoldButton;
    public Animator? m_GoldAnimator;
    public SceneObject[] m_GoldsIcon = [];
    public SceneObject? m_CanvasRelics;
    public SceneObject? m_RelicParent;
    public SceneObject[] m_Cards = [];
    public Animator? m_RelicAnimator;
    public UIButton? m_FirstRelicButton;
    public UIButton? m_SecondRelicButton;
    public UIButton? m_ConfirmFirstRelic;
    public UIButton? m_ConfirmSecondRelic;
    public SceneObject[] m_VisualEffectRelic = [];
    public SceneObject? m_ChoicePanel;
    public UIButton[] m_ButtonPannel = [];
    public Animator? m_AnimatorChoice;

    // The copies shown on the cards, in card order. The one taken is the one held: a template is outside the
    // scene, where an effect cannot reach the game.
    private readonly List<Relic> m_Copies = [];
    private bool m_GoldTaken;

    /// <summary>The gold of the card on show was taken: the card is on its way out.</summary>
    public bool GoldTaken => m_GoldTaken;
    private bool m_RelicTaken;
    private bool m_ShopAfterBoss;

    public bool Boss
    {
        get => m_IsBoss;
        set
        {
            m_IsBoss = value;
            m_ShopAfterBoss = false;
        }
    }

    /// <summary>
    /// The shop after a boss has taken the run past the boss's level while the chart still shows the boss's stage:
    /// the chart sails on only when the shop is left, yet the run already stands on the next stage.
    /// </summary>
    public bool StageAhead => m_IsBoss && m_ShopAfterBoss;

    public bool AdAdd { get => m_AddAd; set => m_AddAd = value; }

    private Player.RelicManager? Catalogue => m_RelicManager.Exists() ? m_RelicManager : Player.RelicManager.instance;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        m_Relics = [];
        m_GoldButton?.OnClick.Add(ConfirmGoldAction);
        m_FirstRelicButton?.OnClick.Add(() => SelectRelic(1));
        m_SecondRelicButton?.OnClick.Add(() => SelectRelic(2));
        m_ConfirmFirstRelic?.OnClick.Add(() => ConfirmRelic(1));
        m_ConfirmSecondRelic?.OnClick.Add(() => ConfirmRelic(2));
    }

    /// <summary>Rolls whether this fight yields a chest, how rich it is and whether it holds relics.</summary>
    public void InitTreasur()
    {
        var luck = GameManager.Instance.Exists() ? GameManager.Instance.Luck : 0;
        var b = Host.Random.Percent();
        var c = Host.Random.Percent();
        var d = Host.Random.Percent();
        RollChest(luck, b, c, d, ref m_HasChest, ref m_HasRelic, ref m_BossChest);

        if (m_HasRelic)
        {
            m_Golds = Host.Random.Range(30, 50);
            SetGoldIcon(1);
        }
        else
        {
            m_Golds = Host.Random.Range(5, 15);
            SetGoldIcon(0);
        }

        if (m_BossChest)
        {
            m_Golds = Host.Random.Range(200, 500);
            SetGoldIcon(2);
        }

        if (PlayerData.Instance.Exists() && PlayerData.Instance.ForceChest)
        {
            m_HasChest = true;
        }
    }

    public bool HasChest() => m_HasChest;

    public bool HasRelic() => m_HasRelic;

    public bool BossRelic() => m_BossChest;

    public void SetHasRelic(bool value) => m_HasRelic = value;

    public SceneObject? GetPrefabTreasur(int index) => index >= 0 && index < m_TreasurPrefab.Length ? m_TreasurPrefab[index] : null;

    /// <summary>Hides the three gold icons and shows the given one.</summary>
    public void SetGoldIcon(int index)
    {
        for (var i = 0; i < m_GoldsIcon.Length; i++)
        {
            m_GoldsIcon[i].SetActive(i == index);
        }
    }

    /// <summary>The opened chest hands over its gold: the gold panel.</summary>
    public void Loot(int level) => ShowGolds();

    public void ShowGolds()
    {
        if (m_IsBoss)
        {
            SetGoldIcon(2);
            m_Golds = Host.Random.Range(200, 500);
        }

        var bonus = PlayerData.Instance.Exists() ? PlayerData.Instance.GoldMultiplieur : 0;
        m_Golds += m_Golds * bonus / 100;
        m_GoldText?.Text = m_Golds.ToString(CultureInfo.InvariantCulture);
        m_GoldTaken = false;
        m_GoldButton?.Interactable = true;
        m_CanvasGold?.SetActive(true);
    }

    /// <summary>Takes the gold once; a second press before the panel goes is ignored.</summary>
    public void ConfirmGoldAction()
    {
        if (m_GoldTaken)
        {
            return;
        }

        m_GoldTaken = true;
        m_GoldButton?.Interactable = false;
        if (PlayerData.Instance.Exists())
        {
            PlayerData.Instance.Coin += m_Golds;
        }

        m_GoldAnimator?.SetTrigger("next");
    }

    /// <summary>After the gold card: the relic offer when the chest holds relics, otherwise the choice panel.</summary>
    public void ShowNextPanel()
    {
        if (!m_HasRelic)
        {
            ShowChoicePanel();
            return;
        }

        ShowRelics();
        m_HasRelic = false;
    }

    /// <summary>Shows the offer; when the catalogue has nothing to offer, the player moves on to the choice.</summary>
    public void ShowRelics()
    {
        var offer = GetRelics(OfferSize);
        if (offer.Count == 0)
        {
            ShowChoicePanel();
            return;
        }

        ShowRarityEffects(offer);
        foreach (var relic in offer)
        {
            Game.Logbook.RunLog.Of(Host).Meet(relic.ItemName);
        }

        m_CanvasRelics?.SetActive(true);
        ResetAnimator();
        m_RelicTaken = false;
        ClearRelicCopies();
        for (var j = 0; j < m_Cards.Length; j++)
        {
            m_Cards[j].SetActive(j < offer.Count);
        }

        for (var j = 0; j < offer.Count; j++)
        {
            var copy = Instantiate(offer[j].SceneObject, Vector2.Zero, m_RelicParent);
            copy.Transform.LocalRotation = 0f;
            if (j < m_Cards.Length && m_Cards[j].GetComponent<RelicCard>() is { } card)
            {
                card.Show(copy.GetComponent<GameItem>());
            }

            if (copy.GetComponent<Relic>() is { } shown)
            {
                shown.Id = j;
                m_Copies.Add(shown);
            }

            m_Relics.Add(offer[j]);
        }

        SetRelicButtons(true);
    }

    /// <summary>
    /// The relics of the offer, one per card: a boss chest offers one Boss and one Rare relic in random order, any
    /// other chest Rare (40%) or Common relics, all different.
    /// </summary>
    public List<Relic> GetRelics(int count)
    {
        m_Relics.Clear();
        var offer = new List<Relic>();
        var bossSlot = Host.Random.Range(0, 2);
        var bossOffer = m_IsBoss || m_BossChest;
        if (bossOffer)
        {
            Host.Log.Write(bossSlot.ToString(CultureInfo.InvariantCulture));
        }

        for (var i = 0; i < count; i++)
        {
            var r = Host.Random.Percent();
            var rarity = bossOffer
                ? i == bossSlot ? Rarity.Boss : Rarity.Rare
                : r < 40 ? Rarity.Rare : Rarity.Common;
            if (DrawDistinct(rarity, offer) is { } relic)
            {
                offer.Add(relic);
            }
        }

        return offer;
    }

    /// <summary>Tapping a card selects it; tapping the selected card again confirms it.</summary>
    public void SelectRelic(int n)
    {
        if (m_RelicTaken || n < 1 || n > m_Relics.Count)
        {
            return;
        }

        if (n == m_IdSelected)
        {
            ConfirmRelic(n);
            return;
        }

        m_RelicAnimator?.SetTrigger("choice" + n.ToString(CultureInfo.InvariantCulture));
        m_IdSelected = n;
    }

    /// <summary>Takes relic n once: a consumable is used at once, any other is equipped and used once.</summary>
    public void ConfirmRelic(int n)
    {
        if (m_RelicTaken || n < 1 || n > m_Relics.Count)
        {
            return;
        }

        m_RelicTaken = true;
        SetRelicButtons(false);
        m_RelicAnimator?.SetTrigger("valid" + n.ToString(CultureInfo.InvariantCulture));
        var relic = m_Relics[n - 1];
        var taken = m_Copies.Find(c => c.Exists() && c.Id == n - 1) ?? relic;
        var effect = taken.GetComponent<ARelic>();
        var holder = Player.PlayerRelicManager.Instance;
        if (effect is not null && effect.IsConsommable)
        {
            Player.Inventory.ConsumeAll(holder, taken.SceneObject);
            return;
        }

        holder?.Equip(taken);
        if (effect is not null)
        {
            holder?.ActiveConsommable(effect);
        }

        if (relic.IsUnique)
        {
            Catalogue?.RemoveRelic(relic.Rarity, relic);
        }
    }

    /// <summary>The relic is taken: its panel closes and the choice panel takes its place.</summary>
    public void LeaveIsland()
    {
        m_CanvasRelics?.SetActive(false);
        ShowChoicePanel();
    }

    public void ShowChoicePanel()
    {
        m_ChoicePanel?.SetActive(true);
        SetChoiceButtons(true);
    }

    public void GoNextIsland()
    {
        StartCoroutine(NextIslandSequence());
        ShowPendingAd();
    }

    public void LeaveIslandGoToShop()
    {
        StartCoroutine(ShopSequence());
        ShowPendingAd();
    }

    public void ResetValueChest()
    {
        m_HasRelic = false;
        m_Golds = 0;
        m_HasChest = false;
        m_BossChest = false;
    }

    public void EndForteress() => m_Forteress = true;

    /// <summary>
    /// The chest roll for the run's luck (above 9 counts as 9) and the three draws b, c, d (0..99). It only sets
    /// flags, except that luck 0 to 2 clears the relic flag; negative luck leaves all three alone.
    /// </summary>
    internal static void RollChest(int luck, int b, int c, int d, ref bool chest, ref bool relic, ref bool boss)
    {
        luck = Math.Min(luck, 9);
        switch (luck)
        {
            case < 0:
                return;
            case 0:
                chest |= b < 30;
                relic = false;
                return;
            case 1:
                chest |= b < 40;
                relic = false;
                return;
            case 2:
                chest |= b < 60;
                relic = false;
                return;
        }

        chest |= luck >= 4 || b < 80;
        var relicChance = luck switch
        {
            3 => 20,
            4 => 30,
            5 => 40,
            6 => 60,
            7 => 80,
            _ => 100,
        };
        relic |= c < relicChance;
        boss |= luck == 9 && d < 20;
    }

    private Relic? DrawDistinct(Rarity rarity, List<Relic> offered)
    {
        if (Catalogue is not { } catalogue)
        {
            return null;
        }

        for (var draw = 0; draw < MaxDrawsPerCard; draw++)
        {
            var relic = catalogue.GetRelic(rarity);
            if (relic is null)
            {
                return null;
            }

            if (!offered.Exists(o => o.ItemName == relic.ItemName))
            {
                return relic;
            }
        }

        return null;
    }

    private void ShowRarityEffects(List<Relic> offer)
    {
        foreach (var effect in m_VisualEffectRelic)
        {
            effect.SetActive(false);
        }

        for (var j = 0; j < offer.Count; j++)
        {
            var rarity = (int)offer[j].Rarity;
            var index = (3 * j) + rarity;
            if (rarity <= (int)Rarity.Boss && index < m_VisualEffectRelic.Length)
            {
                m_VisualEffectRelic[index].SetActive(true);
            }
        }
    }

    private void ResetAnimator()
    {
        if (m_RelicAnimator is { } animator)
        {
            animator.ResetTrigger("choice1");
            animator.ResetTrigger("choice2");
            animator.ResetTrigger("valid1");
            animator.ResetTrigger("valid2");
        }

        m_IdSelected = 0;
    }

    /// <summary>The copies of the previous offer go, except the one the player took and holds.</summary>
    private void ClearRelicCopies()
    {
        var held = Player.PlayerRelicManager.Instance.Exists() ? Player.PlayerRelicManager.Instance.Relics : [];
        foreach (var copy in m_Copies)
        {
            if (!held.Contains(copy))
            {
                Destroy(copy.SceneObject);
            }
        }

        m_Copies.Clear();
    }

    private void SetRelicButtons(bool interactable)
    {
        foreach (var button in (UIButton?[])[m_FirstRelicButton, m_SecondRelicButton, m_ConfirmFirstRelic, m_ConfirmSecondRelic])
        {
            button?.Interactable = interactable;
        }
    }

    private void SetChoiceButtons(bool interactable)
    {
        foreach (var button in m_ButtonPannel)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>An island marked for an advert shows the interstitial as it is left; the mark goes with it.</summary>
    private void ShowPendingAd()
    {
        if (m_AddAd)
        {
            Ad.AdManager.Instance?.ShowDefaultAd();
        }

        m_AddAd = false;
    }

    private IEnumerator NextIslandSequence()
    {
        if (m_IsBoss)
        {
            CarteManager.instance?.UnHideMapFn();
            m_IsBoss = false;
        }

        if (GameManager.Instance.Exists() && PlayerData.Instance.Exists() && GameManager.Instance.Luck < PlayerData.Instance.MaxLuck)
        {
            GameManager.Instance.Luck += 1;
        }

        SaveStatistics();
        MissionManager.Live(Host)?.SaveMissionUp();
        RefreshHud();
        SetChoiceButtons(false);
        FightManager.Instance?.PlayPlayerAnim("newweapon");
        m_AnimatorChoice?.SetTrigger("next");
        StoreRelics();
        FeedBackManager.Instance?.FadeScreen(true, 0f);
        yield return new WaitForSeconds(LeaveFadeSeconds);

        m_ChoicePanel?.SetActive(false);
        ClearIsland();
        ResetValueChest();
        GameManager.Instance?.NextLevel();
        Host.Platform.TidyMemory();
        FeedBackManager.Instance?.FadeScreen(false, 0f);
        SaveManager.Instance?.SaveData();
    }

    private IEnumerator ShopSequence()
    {
        SaveManager.Instance?.SaveData();
        SaveStatistics();
        MissionReports.ActiveMissionGen(this, GameEvent.Enter, Game.Scene.Shop);
        RefreshHud();
        SetChoiceButtons(false);
        m_AnimatorChoice?.SetTrigger("shop");
        StoreRelics();
        AudioManager.instance?.ChangeValueMixer("fight", -80f, 1.5f);
        FeedBackManager.Instance?.FadeScreen(true, 0f);
        yield return new WaitForSeconds(LeaveFadeSeconds);

        m_ChoicePanel?.SetActive(false);
        AudioManager.instance?.SwitchMapSong(AudioManager.ShopSong);
        AudioManager.instance?.ChangeValueMixer("map", -5f, 1.5f);
        ClearIsland();
        GameManager.Instance?.ActiveShop();
        FeedBackManager.Instance?.FadeScreen(false, 0f);
        ResetValueChest();
        if (GameManager.Instance.Exists())
        {
            GameManager.Instance.CurrentLevel += 1;
            m_ShopAfterBoss = m_IsBoss;
        }

        Host.Platform.TidyMemory();
    }

    /// <summary>The chest and the two panels go with the island.</summary>
    private void ClearIsland()
    {
        UIsland.EventManager.Instance?.DestroyEvent();
        Destroy(Scene.FindWithTag("Chest"));
        m_RelicAnimator?.Rebind();
        m_CanvasRelics?.SetActive(false);
        m_CanvasGold?.SetActive(false);
    }

    private static void RefreshHud()
    {
        InterfaceManager.Instance?.UpdatePAUI();
        InterfaceManager.Instance?.UpdateUILevelFight();
    }

    private static void SaveStatistics()
    {
        if (StatManager.instance.Exists())
        {
            StatManager.instance.Save(StatManager.instance.StatsPath);
        }
    }

    private void StoreRelics()
    {
        if (Player.PlayerRelicManager.Instance.Exists())
        {
            Host.Prefs.SetString("Relics", Player.PlayerRelicManager.Instance.ToString());
        }
    }
}
