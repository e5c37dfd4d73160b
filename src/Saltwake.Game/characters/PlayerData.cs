/*
 * Holds the player's life, shield, gold and the modifiers that other code sets through its
 * properties, and turns them into an attack value. On each Update, RefreshDamage combines the
 * default damage of the weapon in m_Inventory with the modifiers, then pushes the result to the
 * texts and to the weapon itself. Modifier changes therefore need no notification, but they reach
 * the weapon only at the next Update. Crit and dodge chances are instead read at the moment
 * HasCrit or HasEsquive rolls. Awake registers the component through Instance, which Potion and
 * others use to reach it.
 */
using System.Globalization;
using Game;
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
    /// <summary>
    /// Starts at 1, like m_PaMultiplicateur, because both are factors: a 0 in either would wipe out
    /// the weapon's share of the attack and leave only the passive bonus.
    /// </summary>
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

    private NumberText m_AttackText;
    private NumberText m_LifeText;

    /// <summary>Capped at the maximum; no lower bound, the fight decides death.</summary>
    public override int Life { get => m_Life; set => m_Life = Math.Min(value, MaxLife); }

    /// <summary>
    /// The 100f makes this a float division, so 45 of 120 gives 37.5. Full life gives 100, the
    /// value at which Potion.Heal refuses to spend a potion. Life below zero gives a negative
    /// percentage.
    /// </summary>
    public override float PercentLife => Life * 100f / MaxLife;

    public override int MaxLife
    {
        get => m_MaxLife;
        set
        {
            // Stored before the check, since the Life setter caps against MaxLife. With 80 life,
            // lowering the maximum to 60 leaves 60, while raising it to 120 keeps 80.
            m_MaxLife = value;
            if (Life > m_MaxLife)
            {
                Life = m_MaxLife;
            }
        }
    }

    public override bool IsBlind { get => m_IsBlind; set => m_IsBlind = value; }

    public override int Defense { get => m_Defense; set => m_Defense = value; }

    public override SceneObject? FloatTextPosition => m_FloatTextPosition;

    /// <summary>
    /// Reads as null and drops whatever is assigned, so code working on an ACharacter must accept
    /// null here. The player's animator is reached through PlayerAnimator or, as in Potion.Heal,
    /// through Body.
    /// </summary>
    public override Animator? AnimController { get => null; set { } }

    public override SceneObject? Body => m_PLayerRenderer;

    public override SceneObject? BleedAnimation => m_BleedAnimation;

    public SceneObject? PlayerRenderer { get => m_PLayerRenderer; set => m_PLayerRenderer = value; }

    /// <summary>Every writer of gold goes through here, so the last gain is always the last change.</summary>
    public int Coin
    {
        get => m_Coin;
        set
        {
            // Taken before m_Coin is overwritten, as the difference needs the old amount. Going
            // from 50 to 30 records -20, and setting the same amount again records 0.
            m_LastGain = value - m_Coin;
            m_Coin = value;
        }
    }

    public int LastGain => m_LastGain;

    public Inventory? Inventory { get => m_Inventory; set => m_Inventory = value; }

    public int Crit { get => m_Crit; set => m_Crit = value; }

    public int Esquive { get => m_Esquive; set => m_Esquive = value; }

    public SceneObject? FxVengence { get => m_FxVengence; set => m_FxVengence = value; }

    public int PassiveAttaque { get => m_PassiveAttaque; set => m_PassiveAttaque = value; }

    public int Multiplicateur { get => m_MultiplicateurAttaque; set => m_MultiplicateurAttaque = value; }

    public int PaMultiplicateur { get => m_PaMultiplicateur; set => m_PaMultiplicateur = value; }

    /// <summary>
    /// A value set here lasts only until the next Update, which recomputes it; a lasting change
    /// belongs in the modifiers.
    /// </summary>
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
    public Fight.CompanionManager? Companion =>
        m_Companion.Exists() && m_Companion.SceneObject.ActiveInHierarchy ? m_Companion : null;

    /// <summary>The companion's object whether active or not.</summary>
    public SceneObject? GetCompanion() => m_Companion?.SceneObject;

    private Weapon? CurrentWeapon => m_Inventory?.Weapon;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Update() => RefreshDamage();

    /// <summary>Recomputes the weapon's damage from the modifiers and refreshes the attack and life texts.</summary>
    private void RefreshDamage()
    {
        var weapon = CurrentWeapon;
        var baseDamage = weapon?.DefaultDamage ?? 0;
        // The passive bonus is added after both factors, so neither scales it: damage 10, factors
        // 2 and 3 and a bonus of 5 give 65. With no weapon, only the bonus remains.
        m_CurrentAttack = (baseDamage * m_MultiplicateurAttaque * m_PaMultiplicateur) + m_PassiveAttaque;
        // Shows 15 percent either side of the attack, with the casts dropping decimals: 65 reads
        // "55 - 74".
        m_UIAttack?.Text = m_AttackText.Of((int)(m_CurrentAttack * 0.85f), (int)(m_CurrentAttack * 1.15f), Range);
        m_UILife?.Text = m_LifeText.Of(m_Life, m_MaxLife, OutOf);
        if (weapon?.SkillManager is not null)
        {
            // Overwrites the weapon's damage on each refresh, so a change written straight to
            // Damage is lost. DefaultDamage is left alone, which keeps the factors from
            // compounding frame after frame.
            weapon.Damage = (int)m_CurrentAttack;
        }

        Interface.InterfaceManager.Instance?.UpdateInterface();
    }

    private static string Range(int low, int high) =>
        low.ToString(CultureInfo.InvariantCulture) + " - " + high.ToString(CultureInfo.InvariantCulture);

    /// <summary>A life that ran below zero reads 0: the bar and the number agree.</summary>
    private static string OutOf(int life, int maxLife) =>
        Math.Max(life, 0).ToString(CultureInfo.InvariantCulture) + " / " + maxLife.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops the shield; the action-point manager plays its break first, while it can still see the shield that was
    /// up, and puts its bubble away.
    /// </summary>
    public override void ResetDefense()
    {
        ActionPoint.PAManager.Instance?.ResetDefense();
        m_Defense = 0;
    }

    /// <summary>The attack without the action-point multiplier, as relics read it.</summary>
    public int GetCurrentAttack() => ((CurrentWeapon?.DefaultDamage ?? 0) * m_MultiplicateurAttaque) + m_PassiveAttaque;

    public bool HasCrit()
    {
        // Player and weapon chances add up, and the roll must fall strictly below the sum: with 10
        // and 5, a 14 is a crit and a 15 is not. Each call rolls again and a success reports to
        // the missions, so ask once per hit and keep the answer.
        if (Host.Random.Percent() >= m_Crit + (CurrentWeapon?.WeaponCritic ?? 0))
        {
            return false;
        }

        MissionReports.ActiveMission(this, GameEvent.PlayerAttack, Game.Scene.Fight, StatID.crit);
        return true;
    }

    public bool HasEsquive()
    {
        // Same strict comparison as HasCrit, but the weapon adds nothing. A success also reports
        // to the missions, so this is not a harmless query.
        if (Host.Random.Percent() >= m_Esquive)
        {
            return false;
        }

        MissionReports.ActiveMission(this, GameEvent.MobAttack, Game.Scene.Fight, StatID.esquive);
        return true;
    }

    /// <summary>Replays the effect of a critical hit taken by the player.</summary>
    public void CritFX() => CharacterEffects.Show(m_FxCrit);

    /// <summary>
    /// Blindness is the one effect tracked here; any other gives false, and RemoveEffect ignores
    /// it.
    /// </summary>
    public bool IsAffected(Effect effect) => effect == Effect.Blind && m_IsBlind;

    public void RemoveEffect(Effect effect)
    {
        if (effect == Effect.Blind)
        {
            m_IsBlind = false;
        }
    }
}
