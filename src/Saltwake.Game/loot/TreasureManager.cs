using Saltwake.Engine;

namespace Item;

/// <summary>The treasure step after a won fight: chest roll by luck, gold, the relic offer and the choice panel.</summary>
public sealed class TreasureManager : Component
{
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

    public bool Boss { get => m_IsBoss; set => m_IsBoss = value; }

    public bool AdAdd { get => m_AddAd; set => m_AddAd = value; }

    public void InitTreasur() => throw new NotImplementedException();

    public bool HasChest() => m_HasChest;

    public bool HasRelic() => m_HasRelic;

    public bool BossRelic() => m_BossChest;

    public void SetHasRelic(bool value) => m_HasRelic = value;

    public SceneObject? GetPrefabTreasur(int index) => index >= 0 && index < m_TreasurPrefab.Length ? m_TreasurPrefab[index] : null;

    public void Loot(int level) => throw new NotImplementedException();

    public void ConfirmGoldAction() => throw new NotImplementedException();

    public void ShowNextPanel() => throw new NotImplementedException();

    public void SelectRelic(int n) => throw new NotImplementedException();

    public void ConfirmRelic(int n) => throw new NotImplementedException();

    public void LeaveIsland() => throw new NotImplementedException();

    public void ShowChoicePanel() => throw new NotImplementedException();

    public void GoNextIsland() => throw new NotImplementedException();

    public void LeaveIslandGoToShop() => throw new NotImplementedException();

    public void ResetValueChest()
    {
        m_HasRelic = false;
        m_Golds = 0;
        m_HasChest = false;
        m_BossChest = false;
    }

    public void EndForteress() => m_Forteress = true;
}
