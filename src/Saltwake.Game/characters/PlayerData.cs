using Player;
using Saltwake.Engine;

/// <summary>The player character: life, gold, the modifiers relics change, and the per-frame damage refresh.</summary>
public sealed class PlayerData : ACharacter
{
    public static PlayerData? Instance;

    public int m_Life = 100;
    public int m_MaxLife = 100;
    public Inventory? m_Inventory;
    public bool m_IsBlind;
    public EnnemyClass? m_LastMobAttack;
    public EnnemyClass? m_LastMobHurtPlayer;
    public int m_Coin;
    public int m_LastGain;
    public UIText? m_UILife;
    public UIText? m_UIAttack;
    public UIImage? m_LifeBar;
    public SceneObject? m_PLayerRenderer;
    public SceneObject? m_FloatTextPosition;
    public int m_Defense;
    public Fight.CompanionManager? m_Companion;
    public SceneObject? m_BleedAnimation;
    public int m_Esquive;
    public int m_Crit;
    public float m_CurrentAttack;
    public int m_MultiplicateurAttaque = 1;
    public int m_PassiveAttaque;
    public int m_GoldMultiplier;
    public bool m_ForceChest;
    public int m_PaMultiplicateur = 1;
    public SceneObject? m_FxCrit;
    public SceneObject? m_FxVengence;
    public bool m_CantBlind;
    public bool m_CantPrio;
    public int m_EffectWeapon;
    public int m_ShopPercentPromotion;
    public int m_MinLuck;
    public int m_MaxLuck = 9;
    public int m_DifficultyEnnemi;

    public override int Life { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public override float PercentLife => throw new NotImplementedException();

    public override int MaxLife { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public override bool IsBlind { get => m_IsBlind; set => m_IsBlind = value; }

    public override int Defense { get => m_Defense; set => m_Defense = value; }

    public override SceneObject? FloatTextPosition => m_FloatTextPosition;

    public override Animator? AnimController { get => null; set { } }

    public override SceneObject? Body => m_PLayerRenderer;

    public override SceneObject? BleedAnimation => m_BleedAnimation;

    public SceneObject? PlayerRenderer { get => m_PLayerRenderer; set => m_PLayerRenderer = value; }

    public int Coin { get => m_Coin; set => throw new NotImplementedException(); }

    public int LastGain => m_LastGain;

    public Inventory? Inventory { get => m_Inventory; set => m_Inventory = value; }

    public int Crit { get => m_Crit; set => m_Crit = value; }

    public int Esquive { get => m_Esquive; set => m_Esquive = value; }

    public SceneObject? FxVengence { get => m_FxVengence; set => m_FxVengence = value; }

    public int PassiveAttaque { get => m_PassiveAttaque; set => m_PassiveAttaque = value; }

    public int Multiplicateur { get => m_MultiplicateurAttaque; set => m_MultiplicateurAttaque = value; }

    public int PaMultiplicateur { get => m_PaMultiplicateur; set => m_PaMultiplicateur = value; }

    public float CurrentAttack { get => m_CurrentAttack; set => m_CurrentAttack = value; }

    public int GoldMultiplieur { get => m_GoldMultiplier; set => m_GoldMultiplier = value; }

    public bool ForceChest { get => m_ForceChest; set => m_ForceChest = value; }

    public bool CantBlind { get => m_CantBlind; set => m_CantBlind = value; }

    public bool CantPrio { get => m_CantPrio; set => m_CantPrio = value; }

    public int WeaponEffect { get => m_EffectWeapon; set => m_EffectWeapon = value; }

    public int ShopPercentPromotion { get => m_ShopPercentPromotion; set => m_ShopPercentPromotion = value; }

    public int MinLuck { get => m_MinLuck; set => m_MinLuck = value; }

    public int MaxLuck { get => m_MaxLuck; set => m_MaxLuck = value; }

    public int DifficultyEnnemi { get => m_DifficultyEnnemi; set => m_DifficultyEnnemi = value; }

    public EnnemyClass? LastMobAttack { get => m_LastMobAttack; set => m_LastMobAttack = value; }

    public EnnemyClass? LastMobHurtPlayer { get => m_LastMobHurtPlayer; set => m_LastMobHurtPlayer = value; }

    /// <summary>The companion when its object is active, otherwise none.</summary>
    public Fight.CompanionManager? Companion => throw new NotImplementedException();

    /// <summary>The companion's object whether active or not.</summary>
    public SceneObject? GetCompanion() => m_Companion?.SceneObject;

    public override void ResetDefense() => throw new NotImplementedException();

    public int GetCurrentAttack() => throw new NotImplementedException();

    public bool HasCrit() => throw new NotImplementedException();

    public bool HasEsquive() => throw new NotImplementedException();

    public void CritFX() => throw new NotImplementedException();

    public bool IsAffected(Game.Effect effect) => throw new NotImplementedException();

    public void RemoveEffect(Game.Effect effect) => throw new NotImplementedException();
}
