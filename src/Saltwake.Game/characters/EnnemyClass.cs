using Game;
using Saltwake.Engine;

/// <summary>An enemy of a fight: rolls, countdown, the player's taps on it, shield, stun, blindness and death.</summary>
public class EnnemyClass : ACharacter
{
    public EnemyType m_Type;
    public UIImage? m_LifeBar;
    public int m_Life;
    public int m_NbBeforeAttack;
    public int m_InitAttack;
    public bool m_Doublecase;
    public int m_MaxLife;
    public bool m_IsBlind;
    public Animator? m_AnimController;
    public UIText? m_UiAttack;
    public UIText? m_UiLife;
    public UIText? m_UiNbBeforeAttack;
    public SceneObject? m_FloatTextPosition;
    public int m_CurrentTurn;
    public int m_AttackMin;
    public int m_AttackMax;
    public int m_LifeMin;
    public int m_LifeMax;
    public float m_AttackPercent;
    public float m_LifePercent;
    public SceneObject? m_UISpriteAttack;
    public SceneObject? m_DeathSprite;
    public SkillManager? m_SkillManager;
    public bool m_Stuned;
    public bool m_BuffedAttack;
    public bool m_BuffedDefense;
    public SceneObject? m_BuffedAttackGameObject;
    public Animator? m_AnimChrono;
    public SceneObject? m_Shield;
    public Animator? m_ShieldAnim;
    public SceneObject? m_EffectPosition;
    public SceneObject? m_BleedAnimation;
    public SceneObject? m_CriticAnimation;
    public SceneObject? m_FxStuned;
    public Animator? m_FxBlind;
    public bool m_IsAlive = true;
    public int m_PourcentageEsquive;
    public int m_Priority;
    public int m_Crit;
    public SceneObject? m_Graphics;
    public SceneObject? m_FeedBackPrio;
    public StatID m_IDEnnemy;
    public bool m_DontDestroyOnDie;
    public int m_MinPowerValue;
    public bool m_endboss;

    public override int Life { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public override float PercentLife => throw new NotImplementedException();

    public override int MaxLife { get => m_MaxLife; set => m_MaxLife = value; }

    public override bool IsBlind { get => m_IsBlind; set => m_IsBlind = value; }

    public override int Defense { get => m_BuffedDefense ? 10000000 : 0; set { } }

    public override SceneObject? FloatTextPosition => m_FloatTextPosition;

    public override Animator? AnimController { get => m_AnimController; set => m_AnimController = value; }

    public override SceneObject? Body => SceneObject;

    public override SceneObject? BleedAnimation => m_BleedAnimation;

    public SkillManager? SkillManager => m_SkillManager;

    public EnemyType Type => m_Type;

    public int NbBeforeAttack => m_NbBeforeAttack;

    public SceneObject? EffectPosition => m_EffectPosition;

    public Animator? BlindAnim => m_FxBlind;

    public int CurrentTurn { get => m_CurrentTurn; set => m_CurrentTurn = value; }

    public int Priority { get => m_Priority; set => m_Priority = value; }

    public bool DoubleCase { get => m_Doublecase; set => m_Doublecase = value; }

    public bool Stuned { get => m_Stuned; set => m_Stuned = value; }

    public SceneObject? FxStuned { get => m_FxStuned; set => m_FxStuned = value; }

    public SceneObject? Graphics { get => m_Graphics; set => m_Graphics = value; }

    public SceneObject? FeedBackPrio { get => m_FeedBackPrio; set => m_FeedBackPrio = value; }

    public bool BuffedAttack { get => m_BuffedAttack; set => m_BuffedAttack = value; }

    public bool BuffedDefense { get => m_BuffedDefense; set => m_BuffedDefense = value; }

    public SceneObject? BuffedAttackGameObject { get => m_BuffedAttackGameObject; set => m_BuffedAttackGameObject = value; }

    public SceneObject? UI_AttackICON { get => m_UISpriteAttack; set => m_UISpriteAttack = value; }

    public SceneObject? GetCriticAnim() => m_CriticAnimation;

    public override void ResetDefense() => throw new NotImplementedException();

    public void AttackEnnemy() => throw new NotImplementedException();

    public void OnClick() => throw new NotImplementedException();

    public void GetAttacked(SkillManager skill) => throw new NotImplementedException();

    public void AttackedInZone() => throw new NotImplementedException();

    public void Attack() => throw new NotImplementedException();

    public bool CheckIfCanAttack() => throw new NotImplementedException();

    public void PlayChrono() => throw new NotImplementedException();

    public void UpdateNumberAttackUI() => throw new NotImplementedException();

    public void NbTurnToZero() => throw new NotImplementedException();

    public void EnableSpriteAttack(bool show) => throw new NotImplementedException();

    public bool HasEsquive() => throw new NotImplementedException();

    public bool HasCrit() => throw new NotImplementedException();

    public void BuffDefense() => throw new NotImplementedException();

    public void CheckLifePoint() => throw new NotImplementedException();

    public void SetUI() => throw new NotImplementedException();
}
