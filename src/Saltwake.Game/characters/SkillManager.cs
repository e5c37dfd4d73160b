/*
 * Carries out one combat action for the character that owns it, from choosing a skill to changing
 * life, shields, buffs and the fight's enemy list. Awake turns the switches into m_Skills.
 * PlanNext draws from that list, and ActiveSkill spends the draw, lets a forced weapon effect
 * replace it, and falls back to an attack or another skill when the choice fails. Attack runs the
 * steps around a blow and hands over to AttackEnemy, which resolves it; some skills call
 * AttackEnemy directly. Buffs and debuffs are written into the affected enemy's own SkillManager,
 * so another instance can change m_Damage.
 */
using System.Collections;
using Game;
using Saltwake.Engine;

/// <summary>The skill executor: a character's damage and skills, and the resolution of every hit.</summary>
public sealed class SkillManager : Component
{
    private const string PlayerTag = "Player";

    public SceneObject? m_Character;
    /// <summary>
    /// Kept in step with m_Character by the Character setter and by Awake. Writing m_Character
    /// alone afterwards leaves hits, criticals and buffs with the former owner.
    /// </summary>
    public ACharacter? m_Charac;
    /// <summary>
    /// Damage the next hit is rolled from; BoostAttack triples it and DecreaseAttack halves it,
    /// while m_InitDamage keeps the base that RemoveFeedBackAttack restores.
    /// </summary>
    public int m_Damage;
    public int m_InitDamage;
    public int m_Heal;
    /// <summary>
    /// Percentage of m_InitDamage regained per drain, so 10 means a tenth.
    /// </summary>
    public int m_Vampiric;
    public bool m_IsFinalReviveForm;
    /// <summary>
    /// BuildSkills turns these switches into entries of m_Skills once, in Awake. m_HasVampiric and
    /// m_HasBleed are also read again at each Attack, where they act whatever skill was drawn.
    /// </summary>
    public bool m_HasHeal;
    public bool m_HasBoost;
    public bool m_HasInvoke;
    public bool m_HasVampiric;
    public bool m_HasBleed;
    public bool m_HasRevive;
    public bool m_HasBlindness;
    public bool m_HasBuffAttack;
    public bool m_HasBuffDefense;
    public bool m_BlindnessPlusAttack;
    public bool m_BeginWithShield;
    /// <summary>
    /// Pool shared by Invoke, which adds a monster to the fight, and ReplaceMonster, which swaps
    /// one in for the target. With an empty pool, Invoke fails and ReplaceMonster becomes a plain
    /// hit.
    /// </summary>
    public EnnemyClass[] m_InvokeMonsters = [];
    public EnnemyClass? m_DeadPrefab;
    public EnnemyClass? m_RevivePrefab;
    public bool m_noAttack;
    /// <summary>
    /// Rebuilt in Awake, so entries set before that are lost. CheckIfCanSkill shuffles it in place,
    /// which does no harm because PlanNext picks by random index.
    /// </summary>
    public List<string> m_Skills = [];

    /// <summary>
    /// Null means nothing is drawn yet; the empty text means a draw was made from an empty list.
    /// ActiveSkill sets it back to null, so a warning that reads PlanNext shows the same skill that
    /// is then taken.
    /// </summary>
    private string? m_Planned;
    /// <summary>
    /// Forced effect for the next action, set by Weapon.CheckEffect; empty when there is none.
    /// </summary>
    public string m_OverrideWeapon = "";

    /// <summary>The owner; its character follows it, so an equipped weapon fights as the new owner.</summary>
    public SceneObject? Character
    {
        get => m_Character;
        set
        {
            m_Character = value;
            m_Charac = CharacterOf(value);
        }
    }

    public int Damage { get => m_Damage; set => m_Damage = value; }

    public int InitDamage { get => m_InitDamage; set => m_InitDamage = value; }

    public int HealValue { get => m_Heal; set => m_Heal = value; }

    public int VampiricValue { get => m_Vampiric; set => m_Vampiric = value; }

    public bool HasVampiric { get => m_HasVampiric; set => m_HasVampiric = value; }

    public bool HasBlind { get => m_HasBlindness; set => m_HasBlindness = value; }

    public bool HasRevive => m_HasRevive;

    public bool IsFinalReviveForm => m_IsFinalReviveForm;

    public EnnemyClass? RevivePrefab { get => m_RevivePrefab; set => m_RevivePrefab = value; }

    public bool NoAttack { get => m_noAttack; set => m_noAttack = value; }

    public string OveriddeWeapon { set => m_OverrideWeapon = value; }

    private bool OwnerIsPlayer => m_Character is { Tag: PlayerTag };

    private bool OwnerIsCompanion => m_Character is { Tag: "Companion" };

    /// <summary>
    /// Defined by exclusion, so a missing owner or one with another tag also takes the enemy paths.
    /// </summary>
    private bool OwnerIsEnemy => !OwnerIsPlayer && !OwnerIsCompanion;

    private static Interface.PoolBattleFloatingText? BattleText => Fight.FightManager.Instance?.BattleText;

    protected override void Awake()
    {
        // Runs before the player fallback below, so a shield goes only to an owner that was
        // already assigned.
        if (m_BeginWithShield)
        {
            BeginWithShield();
        }

        BuildSkills();
        // An executor with no assigned owner, or one whose owner is gone, falls to the player.
        if (!m_Character.Exists())
        {
            m_Character = Scene.FindWithTag(PlayerTag);
        }

        // Resolved last because the lookup above may just have supplied the owner.
        m_Charac = CharacterOf(m_Character);
    }

    private void BuildSkills()
    {
        m_Skills = [];
        // With m_noAttack set, "Attack" cannot be drawn, and ActiveSkill answers a failed skill
        // with CheckIfCanSkill instead of a blow.
        if (!m_noAttack)
        {
            m_Skills.Add("Attack");
        }

        (bool On, string Name)[] switches =
        [
            (m_HasHeal, "Heal"), (m_HasBoost, "Boost"), (m_HasInvoke, "Invoke"), (m_HasRevive, "Revive"),
            (m_HasBlindness, "Blindness"), (m_HasVampiric, "Vampiric"), (m_HasBuffAttack, "BuffAttack"),
            (m_HasBuffDefense, "BuffDefense"), (m_BlindnessPlusAttack, "BlindnessPlusAttack"),
        ];
        foreach (var (on, name) in switches)
        {
            if (on)
            {
                m_Skills.Add(name);
            }
        }
    }

    /// <summary>
    /// The enemy component wins over PlayerData; an owner with neither gives null, and the callers
    /// then skip the owner's part.
    /// </summary>
    private static ACharacter? CharacterOf(SceneObject? owner) =>
        owner is null ? null : owner.GetComponent<EnnemyClass>() ?? (ACharacter?)owner.GetComponent<PlayerData>();

    /// <summary>The player when the target is the player's object, else none.</summary>
    private static PlayerData? PlayerTarget(ACharacter target) =>
        target.SceneObject.Tag == PlayerTag ? target as PlayerData : null;

    /// <summary>Acts once against the target: a drawn skill, or the weapon's forced effect.</summary>
    /// <summary>
    /// The skill the next action will use, drawn once ahead of time so that a warning can show what is coming;
    /// the empty text for an executor with nothing to choose from.
    /// </summary>
    public string PlanNext() => m_Planned ??= m_Skills.Count > 0 ? m_Skills[Host.Random.Range(0, m_Skills.Count)] : "";

    /// <summary>The skill drawn for the next action, if it was drawn yet.</summary>
    public string? PlannedSkill => m_Planned;

    public void ActiveSkill(ACharacter target)
    {
        // The dead form spends its action on reviving, so no skill is drawn and any forced effect
        // is dropped.
        if (m_IsFinalReviveForm)
        {
            Revive();
            m_OverrideWeapon = "";
            return;
        }

        // The draw is spent even when a forced effect replaces it, so the following action gets a
        // fresh one.
        var skill = PlanNext();
        m_Planned = null;
        if (m_OverrideWeapon.Length > 0)
        {
            skill = m_OverrideWeapon;
        }

        // An executor with nothing to choose from has no action.
        if (skill.Length > 0 && Perform(skill, target) is { } failure)
        {
            Host.Log.Write(failure);
            // The failed skill must not waste the action: an attacker strikes instead, while an
            // owner without attacks tries its list in random order.
            if (m_noAttack)
            {
                CheckIfCanSkill(target);
            }
            else
            {
                Attack(target, 0);
            }
        }

        // Cleared after the action, so one successful roll of the weapon forces one effect.
        m_OverrideWeapon = "";
    }

    /// <summary>Runs the named skill; the failure message when it could not be done.</summary>
    private string? Perform(string skill, ACharacter target)
    {
        // Only the five skills that return a message can fail. The others count as done even if
        // the target turns out to be immune, so no fallback attack follows them.
        switch (skill)
        {
            case "Heal":
                return Heal() ? null : "Cant heal, attack enemy";
            case "Boost":
                return Boost() ? null : "Cant boost, attack enemy";
            case "Invoke":
                return Invoke() ? null : "Cant invoke, attack enemy";
            case "BuffAttack":
                return BoostAttack() ? null : "Cant boost attack, attack enemy";
            case "BuffDefense":
                return BoostDefense() ? null : "Cant boost defense, attack enemy";
            case "Blindness":
                Blindness(target);
                break;
            case "BlindnessPlusAttack":
                BlindnessPlusAttack(target);
                break;
            case "Execute":
                Execute(target);
                break;
            case "Stuned":
                Stuned(target);
                break;
            case "ReplaceMonster":
                ReplaceMonster(target);
                break;
            case "DecreaseAttack":
                DecreaseAttack(target);
                break;
            default:
                // "Attack", "Revive", "Vampiric" and any unknown name: the drain is part of every attack.
                Attack(target, 0);
                break;
        }

        return null;
    }

    /// <summary>The attack's prologue (drain, bleed, relic reports, feedback), then the hit.</summary>
    public void Attack(ACharacter target, int preDodge = 0)
    {
        // The preDodge value carries the player's dodge result: 0 is undecided, 1 is checked and
        // not dodged, 2 is dodged. It has no effect on other targets.
        var player = PlayerTarget(target);
        if (m_HasVampiric)
        {
            if (player is null || preDodge == 2)
            {
                Vampiric(target);
            }
            else if (player.HasEsquive())
            {
                // The miss is shown here, and 2 makes AttackEnemy end the hit without showing it a
                // second time.
                ShowMiss(player.FloatTextPosition);
                preDodge = 2;
            }
            else
            {
                // The dodge check has failed, so the drain counts, and 1 keeps AttackEnemy from
                // letting a second check cancel the blow.
                Vampiric(target);
                preDodge = 1;
            }
        }

        if (m_HasBleed)
        {
            // Listed before the hit is resolved, so neither a shield nor a blinded owner keeps the
            // target off the list.
            Fight.FightManager.Instance?.ListBleeds.Add(target);
        }

        if (OwnerIsPlayer)
        {
            (m_Charac as PlayerData ?? PlayerData.Instance)?.LastMobAttack = target as EnnemyClass;
            ReportToRelics(GameEvent.PlayerAttack);
        }
        else if (OwnerIsCompanion)
        {
            // A companion's blow has no relic report or attack trigger of its own, and it passes 0
            // rather than the caller's dodge result.
            AttackEnemy(target, 0);
            target.AnimController?.SetTrigger("touched");
            return;
        }
        else
        {
            // An enemy with no damage only plays its gesture; returning here means no relic
            // report, no shake and no hit.
            if (m_Damage == 0)
            {
                m_Charac?.AnimController?.SetTrigger("Invoke");
                return;
            }

            var hurt = player ?? PlayerData.Instance;
            hurt?.LastMobHurtPlayer = m_Charac as EnnemyClass;
            ReportToRelics(GameEvent.MobAttack);
            m_Charac?.AnimController?.SetTrigger("attack");
            if (hurt?.Body is { } body && FeedBackManager.Instance is { } feedback)
            {
                feedback.ShakeObject(body, 0.5f, 0.3f);
                feedback.CallFeedBack(body.Position);
            }
        }

        AttackEnemy(target, preDodge);
    }

    /// <summary>Resolves one hit: dodge, blindness, critical roll, damage or shield break.</summary>
    public void AttackEnemy(ACharacter target, int preDoge = 0)
    {
        var player = PlayerTarget(target);
        if (player is not null)
        {
            // The dodge was settled and shown by the caller; only the attack buff still has to be
            // used up.
            if (preDoge == 2)
            {
                EndEnemyBuff();
                return;
            }

            // Checked even when preDoge is 1, but the result then has no effect.
            var dodged = player.HasEsquive();
            if (preDoge == 0 && dodged)
            {
                EndEnemyBuff();
                ShowMiss(player.FloatTextPosition);
                return;
            }

            // Decided before the hit is resolved: an unshielded player recoils from a sighted
            // owner, a blind owner shows a miss, and a shielded player shows neither.
            if (player.Defense <= 0 && m_Charac is not { IsBlind: true })
            {
                PlayerAnimator.Instance?.AnimationTrigger("touched");
            }
            else if (player.Defense <= 0)
            {
                ShowMiss(player.FloatTextPosition);
            }
        }

        // Blindness costs the owner this one hit. The flag is cleared and the method returns
        // before the critical, damage and shield steps, so the target keeps its life and its
        // shield.
        if (m_Charac is { IsBlind: true } blindOwner)
        {
            if (OwnerIsEnemy)
            {
                (blindOwner as EnnemyClass)?.BlindAnim?.SetTrigger("unblind");
            }
            else
            {
                // A drag skips the tap's hit test, which is where the blinded player's overlay is lifted.
                FeedBackManager.Instance?.BlindNess(false);
            }

            blindOwner.IsBlind = false;
            return;
        }

        if (player is not null)
        {
            ReportToRelics(GameEvent.UpdateLifeBar);
        }

        // Rolled before the shield is looked at, so the critical effect also plays on a blow that
        // only breaks a shield.
        var critical = RollCritical(target);
        if (target.Defense <= 0)
        {
            // The spread is 15 percent either way, and a critical doubles the roll before the
            // fraction is cut. With m_Damage 20 the roll lies between about 17 and 23; a roll of
            // 19.6 deals 19, or 39 as a critical.
            var roll = Host.Random.Range(m_Damage * 0.85f, m_Damage * 1.15f);
            if (critical)
            {
                roll += roll;
            }

            var damage = (int)roll;
            // Stored before the mission report below, so the amount of this hit is already in
            // place when the report runs.
            StatManager.instance?.Dammage = damage;
            if (player is not null)
            {
                MissionReports.ActiveMission(this, GameEvent.MobAttack, Game.Scene.Fight, StatID.damageSubi);
            }

            target.Life -= damage;
            BattleText?.ShowFloatingDamage(target, damage, AttackType.Damage);
        }

        // Must come after the roll, because it puts m_Damage back to its base: an enemy with base
        // 10 and a buff hits from 30 here and from 10 next time.
        EndEnemyBuff();
        // A shield takes the whole blow whatever its size: life was left alone above, and the
        // shield is reset here.
        if (target.Defense > 0)
        {
            target.ResetDefense();
        }
    }

    private bool RollCritical(ACharacter target)
    {
        if (OwnerIsEnemy)
        {
            if (m_Charac is EnnemyClass enemy && enemy.HasCrit())
            {
                (PlayerTarget(target) ?? PlayerData.Instance)?.CritFX();
                return true;
            }

            return false;
        }

        // A companion's blow uses the player's critical chance, since its own character is not
        // PlayerData.
        if ((m_Charac as PlayerData ?? PlayerData.Instance)?.HasCrit() == true)
        {
            CharacterEffects.Show((target as EnnemyClass)?.GetCriticAnim());
            return true;
        }

        return false;
    }

    private void EndEnemyBuff()
    {
        if (OwnerIsEnemy)
        {
            RemoveFeedBackAttack();
        }
    }

    private static void ReportToRelics(GameEvent evt) => Player.PlayerRelicManager.Instance?.ActiveRelics(Game.Scene.Fight, evt);

    private static void ShowMiss(SceneObject? anchor)
    {
        if (anchor.Exists())
        {
            FeedBackManager.Instance?.MissFeedBack(anchor.Position);
        }
    }

    /// <summary>The living enemies on the field, in scene order; the dying are neither healed nor buffed.</summary>
    private List<EnnemyClass> LivingEnemies()
    {
        var enemies = new List<EnnemyClass>();
        foreach (var obj in Scene.FindAllWithTag("Enemy"))
        {
            if (obj.GetComponent<EnnemyClass>() is { m_IsAlive: true, Life: > 0 } enemy)
            {
                enemies.Add(enemy);
            }
        }

        return enemies;
    }

    /// <summary>
    /// Null on an empty list, which the callers treat as a failed skill.
    /// </summary>
    private T? PickOne<T>(List<T> list) where T : class => list.Count == 0 ? null : list[Host.Random.Range(0, list.Count)];

    /// <summary>Replaces the dying owner by its dead form.</summary>
    public void StartRevive(ACharacter character)
    {
        // Without a dead form the owner is neither removed nor destroyed.
        if (m_DeadPrefab is null || !m_Character.Exists())
        {
            return;
        }

        // Spawned while the owner still exists, because its position and parent are read; the
        // owner is destroyed at the end for the same reason.
        var deadForm = SpawnInOwnersPlace(m_DeadPrefab);
        var fight = Fight.FightManager.Instance;
        if (deadForm is not null)
        {
            fight?.AddEnnemy(deadForm);
        }

        if (m_Charac is EnnemyClass owner)
        {
            fight?.RemoveInListEnnemy(owner);
        }

        if (deadForm is not null)
        {
            FeedBackManager.Instance?.CallFxSmoke(deadForm.SceneObject.Position, 0.7f);
        }

        Destroy(m_Character);
    }

    /// <summary>The dead form's only action: the revived form takes its place.</summary>
    public void Revive()
    {
        Host.Log.Write("Skill: Revive");
        // With no revived form set, the action passes and the dead form stays.
        if (m_RevivePrefab is null || !m_Character.Exists())
        {
            return;
        }

        var revived = SpawnInOwnersPlace(m_RevivePrefab);
        var fight = Fight.FightManager.Instance;
        if (revived is not null)
        {
            // The revived form starts its count toward an attack from zero.
            revived.CurrentTurn = 0;
            fight?.AddEnnemy(revived);
        }

        if (m_Charac is EnnemyClass owner)
        {
            fight?.RemoveInListEnnemy(owner);
        }

        Destroy(m_Character);
    }

    /// <summary>
    /// Both callers check that the owner exists first, which the null-forgiving read of m_Character
    /// relies on. The parent is passed on, so the new form sits in the same slot.
    /// </summary>
    private EnnemyClass? SpawnInOwnersPlace(EnnemyClass template) =>
        Instantiate(template.SceneObject, m_Character!.Position, m_Character.Parent).GetComponent<EnnemyClass>();

    public bool Heal()
    {
        // The owner can be among the wounded and heal itself. When nobody is wounded the skill
        // fails, and ActiveSkill falls back.
        var wounded = LivingEnemies().FindAll(e => e.Life < e.MaxLife);
        if (PickOne(wounded) is not { } healed)
        {
            return false;
        }

        // Capped at the maximum: life 95 of 100 with a heal of 20 gives 100.
        healed.Life = Math.Min(healed.Life + m_Heal, healed.MaxLife);
        CharacterEffects.Replay(m_Charac?.AnimController, "Heal");
        CharacterEffects.Replay(healed.AnimController, "Heal");
        BattleText?.ShowFloatingDamage(healed, m_Heal, AttackType.Heal);
        AudioManager.instance?.PlayAudioFx(0);
        if (m_Character.Exists() && healed.FloatTextPosition.Exists())
        {
            FeedBackManager.Instance?.RobeLife(m_Character.Position, healed.FloatTextPosition.Position, 0.2f, 0f);
        }

        return true;
    }

    /// <summary>Speeds up the first enemy whose attack is not due yet.</summary>
    public bool Boost()
    {
        foreach (var enemy in LivingEnemies())
        {
            // An enemy at 2 of 3 moves to 3; one already at 3 is skipped, so the count is not
            // pushed past its limit here.
            if (enemy.CurrentTurn < enemy.NbBeforeAttack)
            {
                enemy.PlayChrono();
                enemy.CurrentTurn += 1;
                Host.Log.Write("Skill: Boost");
                return true;
            }
        }

        return false;
    }

    /// <summary>Triples one enemy's damage until its next attack.</summary>
    public bool BoostAttack()
    {
        // One enemy is drawn, and the skill fails if that one is already buffed or cannot attack;
        // no second enemy is tried. The check on BuffedAttack keeps the tripling from stacking.
        if (PickOne(LivingEnemies()) is not { BuffedAttack: false, SkillManager: { NoAttack: false } skills } target)
        {
            return false;
        }

        target.BuffedAttack = true;
        // This is the target's own executor, not this one. Its RemoveFeedBackAttack undoes the
        // change after its next resolved hit.
        skills.Damage *= 3;
        CharacterEffects.Replay(m_Charac?.AnimController, "Heal");
        CharacterEffects.Replay(target.AnimController, "Heal");
        if (FeedBackManager.Instance?.FxAttackMob is { } effect)
        {
            // Attached to the target so that it follows it, and remembered there so that
            // RemoveFeedBackAttack can destroy it.
            var shown = Instantiate(effect, target.SceneObject.Position, target.SceneObject);
            shown.SetActive(true);
            target.BuffedAttackGameObject = shown;
        }

        Host.Log.Write("Skill: Boost attack");
        return true;
    }

    public bool BoostDefense()
    {
        if (PickOne(LivingEnemies()) is not { BuffedDefense: false } target)
        {
            return false;
        }

        CharacterEffects.Replay(m_Charac?.AnimController, "Heal");
        CharacterEffects.Replay(target.AnimController, "Heal");
        target.BuffDefense();
        Host.Log.Write("Skill: Boost defense");
        return true;
    }

    /// <summary>Summons a monster from the pool onto a free place of the fight.</summary>
    public bool Invoke()
    {
        // The gesture plays even if the summon then fails for lack of a pool, a fight or room.
        m_Charac?.AnimController?.SetTrigger("Invoke");
        if (m_InvokeMonsters.Length == 0 || Fight.FightManager.Instance is not { } fight)
        {
            return false;
        }

        var template = m_InvokeMonsters[Host.Random.Range(0, m_InvokeMonsters.Length)];
        // Set before the creation call, so the fight already has it while creating the monster.
        fight.IsInvoke = true;
        var placed = template.DoubleCase ? fight.CreateDoubleMob(template) : fight.CreateSimpleMob(template);
        if (!placed)
        {
            // Without room nothing was created, so the next enemy the fight creates is not a summon.
            fight.IsInvoke = false;
            return false;
        }

        Host.Log.Write("Skill: Invoke");
        return true;
    }

    public void Blindness(ACharacter target)
    {
        if (PlayerTarget(target) is { } player)
        {
            // Immunity or a shield makes the skill do nothing, yet the action is spent.
            if (player.CantBlind || player.Defense > 0)
            {
                return;
            }

            FeedBackManager.Instance?.BlindNess(true);
            player.IsBlind = true;
            return;
        }

        if (target.IsBlind || target.Defense > 0)
        {
            return;
        }

        CharacterEffects.Replay((target as EnnemyClass)?.BlindAnim, "blind");
        target.IsBlind = true;
    }

    public void BlindnessPlusAttack(ACharacter target)
    {
        if (PlayerTarget(target) is { } player)
        {
            // The dodge is checked once for both halves: a dodge avoids the blindness too, and 2
            // tells Attack that the blow missed.
            if (player.HasEsquive())
            {
                ShowMiss(player.FloatTextPosition);
                Attack(target, 2);
                return;
            }

            if (!player.CantBlind && player.Defense <= 0)
            {
                FeedBackManager.Instance?.BlindNess(true);
                player.IsBlind = true;
            }
        }
        else if (target is EnnemyClass enemy && !enemy.IsBlind && enemy.Defense <= 0 && !enemy.HasEsquive())
        {
            enemy.BlindAnim?.SetTrigger("blind");
            enemy.IsBlind = true;
        }

        // The dodge check is already done, so 1 is passed. The blindness just set is the target's,
        // not the owner's, so it does not stop this blow.
        Attack(target, 1);
    }

    /// <summary>Kills a wounded enemy below a fifth of its maximum life outright; otherwise a plain attack.</summary>
    public void Execute(ACharacter target)
    {
        // Integer arithmetic with a strict comparison: a maximum of 57 gives 1140 / 100 = 11, so
        // life 10 is executed and 11 is not. A shield prevents it.
        if (target is EnnemyClass enemy && enemy.Life < enemy.MaxLife * 20 / 100 && enemy.Defense <= 0)
        {
            CharacterEffects.Show(enemy.GetCriticAnim());
            enemy.Life = 0;
            enemy.CheckLifePoint();
            return;
        }

        Attack(target, 0);
    }

    public void Stuned(ACharacter target)
    {
        // Tested before the hit, because AttackEnemy resets the shield; tested afterwards, a blow
        // that broke the shield could stun as well.
        if (target.Defense <= 0 && target is EnnemyClass enemy)
        {
            enemy.Stuned = true;
            CharacterEffects.Show(enemy.FxStuned);
        }

        // Goes straight to AttackEnemy, so the drain, bleed and relic report of Attack do not take
        // place.
        AttackEnemy(target, 0);
    }

    /// <summary>Halves the target's damage until it is next reset to its base.</summary>
    public void DecreaseAttack(ACharacter target)
    {
        // Damage stops at 1 (3 becomes 1, and 1 stays), since an enemy whose damage is 0 would no
        // longer strike in Attack. Repeated halvings add up, as 20, 10, 5.
        if (target is EnnemyClass { SkillManager: { Damage: > 1 } skills } && target.Defense <= 0)
        {
            skills.Damage /= 2;
        }

        FeedBackManager.Instance?.CallFxSmoke(target.SceneObject.Position, 0.3f);
        AttackEnemy(target, 0);
    }

    /// <summary>Turns an ordinary enemy into a monster of the pool, which takes its place in the fight.</summary>
    public void ReplaceMonster(ACharacter target)
    {
        // Summoned monsters, bosses and the player are not replaced, nor is anyone when the pool
        // is empty; they take a plain hit.
        if (target is not EnnemyClass enemy || enemy.Type is EnemyType.Invocation or EnemyType.Boss
            || m_InvokeMonsters.Length == 0)
        {
            AttackEnemy(target, 0);
            return;
        }

        var slot = enemy.SceneObject.Parent;
        FeedBackManager.Instance?.InvokeFeedBack(enemy.SceneObject.Position, 1.5f);
        var template = m_InvokeMonsters[Host.Random.Range(0, m_InvokeMonsters.Length)];
        var created = Instantiate(template.SceneObject, slot?.Position ?? enemy.SceneObject.Position, slot);
        // The newcomer cannot be targeted through its collider or seen until RevealReplacement
        // switches both back on a second later.
        created.GetComponent<BoxCollider2D>()?.Enabled = false;
        if (created.GetComponent<EnnemyClass>() is { } newcomer)
        {
            newcomer.Graphics?.SetActive(false);
            StartCoroutine(RevealReplacement(newcomer));
            if (Fight.FightManager.Instance is { } fight)
            {
                // Read before the removal, while the enemy is still listed, so the newcomer can
                // take over its place in the order.
                var index = fight.GetIndexInListEnnemy(enemy);
                fight.RemoveInListEnnemy(enemy);
                if (index >= 0)
                {
                    fight.AddEnnemyAtIndex(newcomer, index);
                }
                else
                {
                    // The enemy was not in the list, so there is no place to inherit and the
                    // newcomer is appended.
                    fight.AddEnnemy(newcomer);
                }
            }
        }

        Destroy(enemy.SceneObject);
    }

    private static IEnumerator RevealReplacement(EnnemyClass newcomer)
    {
        yield return new WaitForSeconds(1f);
        // The newcomer may have been destroyed during the wait.
        if (!newcomer.Exists())
        {
            yield break;
        }

        if (newcomer.Graphics.Exists())
        {
            FeedBackManager.Instance?.CallFxSmoke(newcomer.Graphics.Position, 0.3f);
            newcomer.Graphics.SetActive(true);
        }

        newcomer.AnimController?.SetTrigger("Heal");
        newcomer.GetComponent<BoxCollider2D>()?.Enabled = true;
    }

    /// <summary>Heals the owner by a share of its base damage, drawn from the target.</summary>
    public void Vampiric(ACharacter target)
    {
        if (m_Charac is not { } owner)
        {
            return;
        }

        // Taken from the base damage, so a tripled attack drains no more. The product is divided
        // last and rounded down: base 25 at 10 percent is 250 / 100 = 2.
        var heal = m_InitDamage * m_Vampiric / 100;
        owner.Life += heal;
        var from = PlayerTarget(target) is { } player ? player.FloatTextPosition : target.SceneObject;
        if (from.Exists() && owner.Body.Exists())
        {
            FeedBackManager.Instance?.RobeLife(from.Position, owner.Body.Position, 0.2f, 0f);
        }

        BattleText?.ShowFloatingDamage(owner, heal, AttackType.Heal);
    }

    /// <summary>The owner starts the fight behind a shield.</summary>
    public void BeginWithShield()
    {
        // Looks the enemy up through m_Character because Awake calls this before m_Charac is set.
        // An owner that is not an enemy gets no shield.
        if (m_Character?.GetComponent<EnnemyClass>() is { } owner)
        {
            CharacterEffects.Replay(owner.AnimController, "Heal");
            owner.BuffDefense();
        }
    }

    /// <summary>Ends the owner's attack buff: damage back to its base, effect removed.</summary>
    public void RemoveFeedBackAttack()
    {
        // Without a buff nothing is reset, so damage lowered by DecreaseAttack stays low. With
        // one, both changes go: base 10, tripled to 30, halved to 15, returns to 10.
        if (m_Charac is EnnemyClass { BuffedAttack: true } owner)
        {
            m_Damage = m_InitDamage;
            owner.BuffedAttack = false;
            Destroy(owner.BuffedAttackGameObject);
            owner.BuffedAttackGameObject = null;
        }
    }

    /// <summary>For owners without plain attacks: the first skill of a shuffled list that succeeds.</summary>
    public void CheckIfCanSkill(ACharacter target)
    {
        // Shuffles by swapping each position with a random one from itself to the end, so every
        // order can come up.
        for (var i = 0; i < m_Skills.Count; i++)
        {
            var j = Host.Random.Range(i, m_Skills.Count);
            (m_Skills[i], m_Skills[j]) = (m_Skills[j], m_Skills[i]);
        }

        foreach (var skill in m_Skills)
        {
            // Blindness reports no result, so it ends the search even when the target is immune.
            if (skill == "Blindness")
            {
                Blindness(target);
                return;
            }

            // Entries such as "Revive" or "Vampiric" count as failed here and the next one is
            // tried. If none succeeds, the action passes without effect.
            var done = skill switch
            {
                "Heal" => Heal(),
                "Boost" => Boost(),
                "Invoke" => Invoke(),
                "BuffAttack" => BoostAttack(),
                "BuffDefense" => BoostDefense(),
                _ => false,
            };
            if (done)
            {
                return;
            }
        }
    }
}
