/*
 * Runs one enemy from its opening rolls to its death. Start rolls the attack delay, life and
 * damage, and Update then redraws the numbers and polls life, so damage dealt anywhere is noticed
 * by CheckLifePoint. A tap or key press reaches Strike, which tests priority and hit chance before
 * the weapon's skill lands through GetAttacked, directly or after the ZoneAttack delay. On the
 * enemy's side, CheckIfCanAttack counts turns, PlayChrono shows the tick and Attack acts and
 * restarts the count. Fight, inventory, action points and feedback are reached through shared
 * instances, most of them optional.
 */
using System.Collections;
using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>An enemy of a fight: rolls, countdown, the player's taps on it, shield, stun, blindness and death.</summary>
public class EnnemyClass : ACharacter
{
    public EnemyType m_Type;
    public UIImage? m_LifeBar;
    public int m_Life;
    /// <summary>
    /// Turns between attacks; Start replaces the configured value with a rolled one.
    /// </summary>
    public int m_NbBeforeAttack;
    /// <summary>
    /// The delay as configured, saved by Start before the roll overwrites it.
    /// </summary>
    public int m_InitAttack;
    public bool m_Doublecase;
    public int m_MaxLife;
    public bool m_IsBlind;
    public Animator? m_AnimController;
    public UIText? m_UiAttack;
    public UIText? m_UiLife;
    public UIText? m_UiNbBeforeAttack;
    public SceneObject? m_FloatTextPosition;
    /// <summary>
    /// Turns counted since the last attack; the enemy is due once this reaches m_NbBeforeAttack.
    /// </summary>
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
    /// <summary>
    /// Guards the death handling: CheckLifePoint clears it as its last step and does nothing while
    /// it is false.
    /// </summary>
    public bool m_IsAlive = true;
    public int m_PourcentageEsquive;
    public int m_Priority;
    public int m_Crit;
    public SceneObject? m_Graphics;
    public SceneObject? m_FeedBackPrio;
    public StatID m_IDEnnemy;
    public bool m_DontDestroyOnDie;
    /// <summary>
    /// Lowest PaNumberAttackIndex that can hit this enemy; an equal index passes, a lower one
    /// misses.
    /// </summary>
    public int m_MinPowerValue;
    /// <summary>
    /// Works as a latch for enemies that are not destroyed on death: once true, the "dead" trigger
    /// is not sent again.
    /// </summary>
    public bool m_endboss;

    private NumberText m_AttackText;
    private NumberText m_LifeText;

    /// <summary>Capped at the maximum; no lower bound, the death check decides.</summary>
    public override int Life { get => m_Life; set => m_Life = Math.Min(value, m_MaxLife); }

    /// <summary>
    /// Multiplying by 100f first keeps the division in floating point: 30 of 120 gives 25, where
    /// whole numbers would lose fractions.
    /// </summary>
    public override float PercentLife => Life * 100f / MaxLife;

    public override int MaxLife { get => m_MaxLife; set => m_MaxLife = value; }

    public override bool IsBlind { get => m_IsBlind; set => m_IsBlind = value; }

    /// <summary>
    /// Derived from the shield flag alone. Writes are ignored, so raise the shield with BuffDefense
    /// and break it with ResetDefense.
    /// </summary>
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

    private static SkillManager? PlayerWeaponSkill => Player.Inventory.Instance?.Weapon?.SkillManager;

    protected override void Start()
    {
        // The delay varies by 30 % either way and is cut to a whole number: 3 rolls between 2.1
        // and 3.9 and becomes 2 or 3. A configured 0 rolls 0 and becomes 1.
        var rolled = Host.Random.Range(0.7f * m_NbBeforeAttack, 1.3f * m_NbBeforeAttack);
        m_InitAttack = m_NbBeforeAttack;
        m_NbBeforeAttack = rolled == 0f ? 1 : (int)rolled;
        // Fetched before InitEnnemy, which writes the rolled damage into it; without the component
        // the enemy gets life but no damage.
        m_SkillManager = GetComponent<SkillManager>();
        InitEnnemy();
        Game.Logbook.RunLog.Of(Host).Meet(m_IDEnnemy);
    }

    /// <summary>Rolls life and damage from the ranges, grown by the run's level and the player's difficulty relics.</summary>
    private void InitEnnemy()
    {
        var level = GameManager.Instance?.CurrentLevel ?? 0;
        // Written to the field, not through Life, whose setter would cap the roll at the maximum
        // held before it.
        m_Life = (int)Grow(Host.Random.Range(m_LifeMin, m_LifeMax), m_LifePercent, level);
        var rolledDamage = Host.Random.Range(m_AttackMin, m_AttackMax);
        if (m_SkillManager is { } skills)
        {
            skills.InitDamage = rolledDamage;
            skills.Damage = (int)Grow(rolledDamage, m_AttackPercent, level);
            var difficulty = PlayerData.Instance?.DifficultyEnnemi ?? 0;
            if (difficulty >= 1)
            {
                // Whole-number percentage, with the fraction dropped: damage 15 at difficulty 10
                // gains 150 / 100 = 1 and becomes 16.
                skills.Damage += skills.Damage * difficulty / 100;
            }

            // The base damage ends up including level growth and difficulty, in place of the raw
            // roll.
            skills.InitDamage = skills.Damage;
        }

        // The grown life becomes the cap that the Life setter applies from here on.
        m_MaxLife = m_Life;
        SetUI();

        // The dial shows the turns left from the start, not only after the first turn advance.
        UpdateNumberAttackUI();
    }

    /// <summary>Compounds a growth in percent once per level, in single precision.</summary>
    private static float Grow(int start, float percent, int level)
    {
        // Growth builds on itself: 100 at 10 percent over two levels goes 110, then 121. Level 0
        // returns the start value. The callers cut the fraction only once, after the last level.
        float value = start;
        for (var i = 0; i < level; i++)
        {
            value += percent * value / 100f;
        }

        return value;
    }

    protected override void Update()
    {
        SetUI();
        CheckLifePoint();
    }

    protected override void OnTouchDown()
    {
        // Stored before the blow, because Strike reads it back to place the hit effect.
        FeedBackManager.Instance?.TouchPosition = Host.Input.PointerWorld;
        TapAttack();
    }

    /// <summary>The tap attack chosen with the keyboard: the same blow, wherever the pointer happens to be.</summary>
    public void KeyAttack()
    {
        // There is no touch to place the hit effect, so it goes to the effect position, or to the
        // enemy itself when none is set.
        FeedBackManager.Instance?.TouchPosition = m_EffectPosition.Exists() ? m_EffectPosition.Position : SceneObject.Position;
        Strike();
    }

    /// <summary>The player's tap: priority, weapon effect, gem, then a zone or a single hit if it connects.</summary>
    private void TapAttack()
    {
        if (Host.Input.IsPointerOverUI)
        {
            return;
        }

        Strike();
    }

    private void Strike()
    {
        var fight = Fight.FightManager.Instance;
        // Refused before anything is spent or earned: a blow against the wrong priority gives no
        // gem and does not advance the turn.
        if (fight is not null && !fight.CheckPriority(m_Priority))
        {
            Host.Log.Write("Pas la bonne priorité");
            return;
        }

        Player.Inventory.Instance?.Weapon?.CheckEffect();
        // Comes before the hit test, so a tap that misses still earns its gem.
        EarnGem();
        // Powers 2 and 3 strike a zone: the hit is left to a coroutine, and this method returns
        // without the single-hit steps below.
        if (ActionPoint.PAManager.Instance is { CurrentIDPower: 2 or 3 })
        {
            PlayerAnimator.Instance?.AnimationTrigger("slash");
            if (!SuccesAttack())
            {
                // Nothing to tidy up here: SuccesAttack has already gone through Miss, which
                // resets the boost and advances the turn.
                return;
            }

            fight?.EnableButton(false);
            StartCoroutine(ZoneAttack());
            return;
        }

        PlayerAnimator.Instance?.AnimationTrigger("attack");
        if (!SuccesAttack())
        {
            return;
        }

        VideoCamera.CameraManager.Instance?.ShakeCamera(0.3f, 2f, 0.5f);
        m_AnimController?.SetTrigger("touched");
        FeedBackManager.Instance?.CallFeedBack(FeedBackManager.Instance.TouchPosition);
        Shake();
        AttackWithWeapon();
        // Kept after the weapon's hit, so the skill runs while the boost is still set.
        ActionPoint.PAManager.Instance?.ResetBuff();
    }

    private IEnumerator ZoneAttack()
    {
        yield return new WaitForSeconds(0.6f);
        m_AnimController?.SetTrigger("touched");
        Shake();
        // The zone is handed to the fight first. This enemy's own hit follows through GetAttacked,
        // the call that advances the turn, so the turn moves on only after the zone call.
        if (Fight.FightManager.Instance is { } fight)
        {
            if (m_Doublecase)
            {
                fight.ZonedDouble(this);
            }
            else
            {
                fight.Zoned(this);
            }
        }

        AttackWithWeapon();
        ActionPoint.PAManager.Instance?.ResetBuff();
    }

    /// <summary>A plain attack earns a gem up to the maximum; a boosted one earns nothing.</summary>
    private static void EarnGem()
    {
        // The pattern also fails when there is no manager, so that case leaves here along with a
        // boosted attack.
        if (ActionPoint.PAManager.Instance is not { m_buff: false } points)
        {
            return;
        }

        if (points.m_PA < points.m_MaxPA)
        {
            points.m_PA += 1;
        }

        // Called at the maximum too, when the count has not changed.
        Interface.InterfaceManager.Instance?.IncreasePaUi();
    }

    /// <summary>Whether the player's tap connects: blindness, stacked boosts, then this enemy's dodge.</summary>
    public bool SuccesAttack()
    {
        // The tests run in order and the first failure decides. Each failure calls Miss itself, so
        // this is more than a question: a false answer has already cost the player the turn, and
        // callers should only stop.
        var player = PlayerData.Instance;
        var weapon = Player.Inventory.Instance?.Weapon;
        if (player is { IsBlind: true })
        {
            FeedBackManager.Instance?.BlindNess(false);
            Miss();
            // Blindness is used up by one tap, which misses whatever the enemy's dodge; the next
            // tap reaches the later tests.
            player.IsBlind = false;
            weapon?.ResetEffect();
            MissionReports.ActiveMission(this, GameEvent.PlayerAttack, Game.Scene.Fight, StatID.MissAttq);
            return false;
        }

        // Without a manager the index counts as 0, which passes only if the enemy's minimum is 0
        // or less.
        if ((ActionPoint.PAManager.Instance?.PaNumberAttackIndex ?? 0) < m_MinPowerValue)
        {
            Miss();
            weapon?.ResetEffect();
            return false;
        }

        if (Host.Random.Percent() < m_PourcentageEsquive)
        {
            Miss();
            weapon?.ResetEffect();
            MissionReports.ActiveMission(this, GameEvent.PlayerAttack, Game.Scene.Fight, StatID.MissAttq);
            return false;
        }

        return true;
    }

    /// <summary>A missed tap still ends the boost and the player's turn.</summary>
    private void Miss()
    {
        ActionPoint.PAManager.Instance?.ResetBuff();
        Fight.FightManager.Instance?.IncreaseNumberAttack();
        if (m_FloatTextPosition.Exists())
        {
            FeedBackManager.Instance?.MissFeedBack(m_FloatTextPosition.Position);
        }
    }

    private void Shake()
    {
        if (FeedBackManager.Instance is { } feedback)
        {
            StartCoroutine(feedback.ShakeObjectNum(SceneObject, 0.5f, 0.3f));
        }
    }

    private void AttackWithWeapon()
    {
        // With no weapon or skill nothing happens, and the turn does not advance either, since
        // that step sits in GetAttacked.
        if (PlayerWeaponSkill is { } skill)
        {
            GetAttacked(skill);
        }
    }

    /// <summary>Shield breaks: the next hit was absorbed whole.</summary>
    public override void ResetDefense()
    {
        // The flag drops at once, so Defense is 0 for the next hit, while the shield object stays
        // visible for another second to show the break.
        m_BuffedDefense = false;
        CharacterEffects.Replay(m_ShieldAnim, "block");
        Invoke(nameof(HideShield), 1f);
        MissionReports.ActiveMission(this, GameEvent.PlayerAttack, Game.Scene.Fight, StatID.shieldBreak);
    }

    // A shield raised again before the break finished showing stays visible.
    private void HideShield()
    {
        if (!m_BuffedDefense)
        {
            m_Shield?.SetActive(false);
        }
    }

    /// <summary>The drag attack: no priority check and no hit test.</summary>
    public void AttackEnnemy()
    {
        if (Host.Input.IsPointerOverUI)
        {
            return;
        }

        EarnGem();
        AttackWithWeapon();
        PlayerAnimator.Instance?.AnimationTrigger("attack");
        m_AnimController?.SetTrigger("touched");
        VideoCamera.CameraManager.Instance?.ShakeCamera(0.3f, 2f, 0.5f);
        FeedBackManager.Instance?.CallFeedBack(FeedBackManager.Instance.TouchPosition);
        Shake();
        ActionPoint.PAManager.Instance?.ResetBuff();
    }

    public void OnClick()
    {
        // The barest hit: no gem, animation or dodge test, only the weapon's skill and the turn
        // step in GetAttacked.
        if (!Host.Input.IsPointerOverUI)
        {
            AttackWithWeapon();
        }
    }

    /// <summary>The skill hits this enemy; a player's hit also ends the player's turn.</summary>
    public void GetAttacked(SkillManager skill)
    {
        skill.ActiveSkill(this);
        // Checked on the skill's owner, so a skill owned by another character does not use up the
        // player's turn.
        if (skill.Character is { Tag: "Player" })
        {
            Fight.FightManager.Instance?.IncreaseNumberAttack();
        }
    }

    /// <summary>A neighbour of a zone attack's target: hit without advancing the turn.</summary>
    public void AttackedInZone()
    {
        m_AnimController?.SetTrigger("touched");
        if (m_EffectPosition.Exists())
        {
            FeedBackManager.Instance?.CallFeedBack(m_EffectPosition.Position);
        }

        Shake();
        PlayerWeaponSkill?.ActiveSkill(this);
    }

    /// <summary>This enemy acts against the player, then its countdown starts over.</summary>
    public void Attack()
    {
        NbTurnToZero();
        // If no player is found the skill is skipped, yet the countdown below still restarts.
        if (Scene.FindWithTag("Player")?.GetComponent<PlayerData>() is { } player)
        {
            m_SkillManager?.ActiveSkill(player);
        }

        m_CurrentTurn = 0;
        UpdateNumberAttackUI();
    }

    /// <summary>
    /// Changes state as well as answering: each call while not stunned counts one turn, so call it
    /// once per turn. With a delay of 2 the first call gives false and the second true. A stun
    /// stops the counting but not an attack already due.
    /// </summary>
    public bool CheckIfCanAttack()
    {
        if (!m_Stuned)
        {
            m_CurrentTurn += 1;
        }

        return m_CurrentTurn >= m_NbBeforeAttack;
    }

    /// <summary>The turn clock ticks: the stun ends, and the warning shows when the attack comes next turn.</summary>
    public void PlayChrono()
    {
        // A stun holds the count only for CheckIfCanAttack calls made before this one; later calls
        // count again.
        m_Stuned = false;
        m_AnimChrono?.ResetTrigger("attack");
        m_AnimChrono?.SetTrigger("Chrono");
        // With a delay of 3 the warning appears when the count stands at 2.
        if (m_NbBeforeAttack - m_CurrentTurn == 1)
        {
            m_UISpriteAttack?.SetActive(true);
        }
    }

    /// <summary>The turns left before this enemy acts; 0 from the turn it is due until it has acted.</summary>
    public void UpdateNumberAttackUI()
    {
        var left = m_CurrentTurn < m_NbBeforeAttack ? m_NbBeforeAttack - m_CurrentTurn : 0;
        m_UiNbBeforeAttack?.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    public void NbTurnToZero() => m_UiNbBeforeAttack?.Text = "0";

    /// <summary>
    /// Sends the enemy away: off its slot now, as its object only goes at the end of the frame and the next wave
    /// may be placed in this one.
    /// </summary>
    public void SendAway()
    {
        SceneObject.SetParent(null, keepWorldPosition: true);
        Destroy(SceneObject);
    }

    public void EnableSpriteAttack(bool show) => m_UISpriteAttack?.SetActive(show);

    /// <summary>
    /// Rolls afresh at every call, so keep the answer if one attack needs it twice.
    /// </summary>
    public bool HasEsquive() => Host.Random.Percent() < m_PourcentageEsquive;

    public bool HasCrit() => Host.Random.Percent() < m_Crit;

    public void BuffDefense()
    {
        // Returns the animator to its first state, so a shield raised during the break animation
        // does not carry on with it. Setting the flag next makes a pending HideShield leave the
        // object visible.
        m_ShieldAnim?.Rebind();
        m_BuffedDefense = true;
        m_Shield?.SetActive(true);
    }

    /// <summary>Processes the death once: revive form, counts, the fight's list, and the object's end.</summary>
    public void CheckLifePoint()
    {
        if (m_Life > 0 || !m_IsAlive)
        {
            return;
        }

        if (m_SkillManager is { HasRevive: true } skills)
        {
            // Started before the enemy is taken off the fight's list and its object is set to be
            // destroyed.
            skills.StartRevive(this);
        }

        StatManager.instance?.IncreaseStat(m_IDEnnemy, 1);
        MissionReports.ActiveMission(this, GameEvent.MobDeath, Game.Scene.Fight, m_IDEnnemy);
        NbTurnToZero();
        m_Life = 0;
        // Two endings: an ordinary enemy restarts its animator for the death and is destroyed
        // after a second, while one marked m_DontDestroyOnDie keeps its object, gets the trigger
        // without a rebind and plays its FinalBossEnding.
        if (!m_DontDestroyOnDie)
        {
            CharacterEffects.Replay(m_AnimController, "dead");
        }
        else if (!m_endboss)
        {
            m_AnimController?.SetTrigger("dead");
            m_endboss = true;
        }

        m_UISpriteAttack?.GetComponent<Animator>()?.SetTrigger("Dead");
        Fight.FightManager.Instance?.RemoveEnnemy(this);
        // The object stays in the scene for a second or more after death, so its collider is
        // switched off right away.
        GetComponent<Collider2D>()?.Enabled = false;
        m_DeathSprite?.SetActive(true);
        if (!m_DontDestroyOnDie)
        {
            Destroy(SceneObject, 1f);
        }
        else
        {
            GetComponent<FeedBack.Animation.FinalBossEnding>()?.Play();
        }

        m_IsAlive = false;
    }

    public void SetUI()
    {
        var damage = m_SkillManager?.Damage ?? 0;
        m_UiAttack?.Text = m_AttackText.Of(damage, DamageRange);
        m_UiLife?.Text = m_LifeText.Of(m_Life, Whole);
    }

    /// <summary>
    /// Shows 15 % either side of the damage, each end cut to a whole number: 10 gives 8.5 and 11.5,
    /// shown as "8 - 11".
    /// </summary>
    private static string DamageRange(int damage) => Whole((int)(damage * 0.85f)) + " - " + Whole((int)(damage * 1.15f));

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
