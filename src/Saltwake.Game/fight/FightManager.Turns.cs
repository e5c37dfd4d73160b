using System.Collections;
using System.Globalization;
using System.Numerics;
using Game;
using Saltwake.Engine;

namespace Fight;

/// <summary>The running fight: priority, zone neighbours, the turn advance, the enemy sequence, bleed and victory.</summary>
public sealed partial class FightManager
{
    /// <summary>Whether an enemy of this priority may be tapped: no living enemy may rank above it.</summary>
    public bool CheckPriority(int m_Priority)
    {
        if (Player?.CantPrio == true)
        {
            return true;
        }

        var higher = m_Ennemy.FindAll(e => e.Exists() && e.m_Priority > m_Priority);
        if (higher.Count == 0)
        {
            return true;
        }

        ShowPrio(higher);
        return false;
    }

    public void ShowPrio(List<EnnemyClass> tmp)
    {
        Interface.InterfaceManager.Instance?.ActiveError();
        foreach (var enemy in tmp)
        {
            enemy.m_FeedBackPrio?.SetActive(true);
        }
    }

    public void Zoned(EnnemyClass enemy)
    {
        foreach (var neighbour in ZoneNeighbours(enemy, doubleWidth: false))
        {
            neighbour.AttackedInZone();
        }
    }

    public void ZonedDouble(EnnemyClass enemy)
    {
        foreach (var neighbour in ZoneNeighbours(enemy, doubleWidth: true))
        {
            neighbour.AttackedInZone();
        }
    }

    /// <summary>
    /// The nearest enemy on each side of the target's slot, read from the slot's name. A single-width target
    /// looks one slot away, or two for a double-width neighbour; a double-width target looks two, or three.
    /// </summary>
    internal List<EnnemyClass> ZoneNeighbours(EnnemyClass enemy, bool doubleWidth)
    {
        var found = new List<EnnemyClass>();
        if (!int.TryParse(enemy.SceneObject.Parent?.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var p))
        {
            return found;
        }

        var n = m_SpawnPoints.Length;
        var reach = doubleWidth ? 2 : 1;
        var left = p >= reach ? OccupantEnemy(p - reach) : null;
        if (left is null && p >= reach + 1 && OccupantEnemy(p - reach - 1) is { m_Doublecase: true } leftDouble)
        {
            left = leftDouble;
        }

        if (left is not null)
        {
            found.Add(left);
        }

        if (p >= n - reach)
        {
            return found;
        }

        var right = OccupantEnemy(p + reach);
        if (right is null && p < n - reach - 1 && OccupantEnemy(p + reach + 1) is { m_Doublecase: true } rightDouble)
        {
            right = rightDouble;
        }

        if (right is not null)
        {
            found.Add(right);
        }

        return found;
    }

    /// <summary>The turn advances: bleed soon, the parrot's countdown, every enemy's counter, then the enemy sequence.</summary>
    public void IncreaseNumberAttack()
    {
        Invoke(nameof(BleedDamages), 0.3f);
        var companion = Player?.Companion;
        companion?.m_CurrentTurn -= 1;

        var due = new List<EnnemyClass>();
        foreach (var enemy in m_Ennemy.ToArray())
        {
            if (!enemy.Exists())
            {
                continue;
            }

            var t = enemy.m_CurrentTurn;
            if (!enemy.m_Stuned)
            {
                t += 1;
                enemy.m_CurrentTurn = t;
            }

            if (t >= enemy.m_NbBeforeAttack)
            {
                due.Add(enemy);
                EnableButton(false);
                enemy.NbTurnToZero();
            }

            enemy.PlayChrono();
        }

        if (m_Ennemy.Count > 0)
        {
            StartCoroutine(WaitBeforeAttack(due, companion));
        }
    }

    public void DecreaseNumberAttack()
    {
        foreach (var enemy in m_Ennemy)
        {
            if (enemy.Exists() && !enemy.m_Stuned)
            {
                enemy.m_CurrentTurn -= 1;
            }
        }
    }

    /// <summary>
    /// The enemies' turn: the parrot first when due, then the due enemies from the last created, one per second.
    /// The fight is lost here only, right after an enemy's attack.
    /// </summary>
    public IEnumerator WaitBeforeAttack(List<EnnemyClass> enemies, CompanionManager? companion)
    {
        EnableButton(false);
        if (companion.Exists() && companion.IsCurrentTurn)
        {
            yield return new WaitForSeconds(0.5f);
            companion.ActivateTurn();
        }

        Interface.InterfaceManager.Instance?.EnableFightCard(false);
        var attacked = false;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            var enemy = enemies[i];
            if (!IsStanding(enemy))
            {
                continue;
            }

            enemy.EnableSpriteAttack(true);
            if (enemy.UI_AttackICON?.GetComponent<Animator>() is { } icon)
            {
                icon.SetTrigger("Done");
                ActiveEnemyCamera();
            }

            yield return new WaitForSeconds(1f);

            // An enemy that bled to death while it waited keeps its object a moment longer, but does not strike.
            if (!IsStanding(enemy))
            {
                continue;
            }

            attacked = true;
            enemy.EnableSpriteAttack(false);
            enemy.Attack();
            if (Player is { } player && player.Life <= 0)
            {
                Game.Logbook.RunLog.Of(Host).Current?.KilledBy = EnumNames.Name(enemy.m_IDEnnemy);
                GameManager.Instance?.GameOver();
                yield break;
            }

            Cameras?.ShakeCamera(0.3f, 2f, 0.5f);
        }

        if (attacked)
        {
            Invoke(nameof(ActivePlayerCamera), 1f);
        }

        yield return new WaitForSeconds(1f);
        Interface.InterfaceManager.Instance?.EnableFightCard(true);
        EnableButton(true);
    }

    /// <summary>Everyone who bled last turn loses a tenth of their maximum life; this turn's bleeders wait a turn.</summary>
    public void BleedDamages()
    {
        foreach (var character in m_BleedNextTurns)
        {
            if (!character.Exists() || character.Life <= 0)
            {
                continue;
            }

            var bleed = character.MaxLife * 10 / 100;
            m_BattleText?.ShowFloatingDamage(character, bleed, AttackType.Damage);
            character.BleedAnimation?.SetActive(true);
            character.Life -= bleed;
        }

        m_BleedNextTurns = [.. m_ListBleeds];
        m_ListBleeds.Clear();
    }

    /// <summary>Switches the touch areas of the enemies on or off.</summary>
    public void EnableButton(bool bo)
    {
        foreach (var enemy in m_Ennemy)
        {
            if (enemy.Exists() && enemy.GetComponent<Collider2D>() is { } touch)
            {
                touch.Enabled = bo;
            }
        }
    }

    public void ResetStuned()
    {
        foreach (var enemy in m_Ennemy)
        {
            if (enemy.Exists())
            {
                enemy.m_FxStuned?.SetActive(false);
            }
        }
    }

    /// <summary>An enemy died: the wave ends with the last one, then the next wave or the treasure follows.</summary>
    public void RemoveEnnemy(EnnemyClass enemy)
    {
        m_Ennemy.Remove(enemy);
        m_EndingPlays |= enemy.m_DontDestroyOnDie && enemy.GetComponent<FeedBack.Animation.FinalBossEnding>() is not null;
        if (!CheckIfWin())
        {
            return;
        }

        ActiveDefaultCamera();
        if (m_NbTable <= 0 && !m_Fortress)
        {
            FindTreasur();
        }
        else
        {
            CheckIfNewTable();
        }
    }

    public bool CheckIfWin() => !m_Ennemy.Exists(e => e.Exists());

    /// <summary>Whether an enemy still stands to be fought: the fight cards are played only then.</summary>
    public bool HasFoe => m_Ennemy.Exists(e => e.Exists() && e.m_IsAlive);

    public void CheckIfNewTable()
    {
        m_NbTable -= 1;
        ResetEnnemy();
        if (m_NbTable <= 0)
        {
            if (!m_Fortress)
            {
                FindTreasur();
                return;
            }

            PlayerAnim?.ResetTrigger("attack");
        }

        StartCoroutine(MovePlayer(m_NbTable <= 0));
    }

    /// <summary>Walks the player on to the next wave, or to the boss when <paramref name="k"/> is set.</summary>
    public IEnumerator MovePlayer(bool k)
    {
        yield return new WaitForSeconds(0.6f);
        FeedBackManager.Instance?.FadeScreen(true, 0.5f);
        PlayerAnim?.ResetTrigger("attack");
        PlayerAnim?.SetBool("walk", true);
        Interface.InterfaceManager.Instance?.NextStep?.SetTrigger("nextStep");
        yield return WalkTo(m_PlayerTarget, 15f);
        PlayerAnim?.SetBool("walk", false);
        PlayerAnim?.ResetTrigger("attack");
        if (k)
        {
            SelectBoss();
        }
        else
        {
            StartFight(GameManager.Instance?.CurrentLevel ?? 0);
        }

        PlayerRenderer?.Position = m_InitPlayerPos;
        FeedBackManager.Instance?.FadeScreen(false, 0f);
    }

    public void SelectBoss()
    {
        m_Fortress = false;
        TreasureStep?.EndForteress();
    }

    /// <summary>The fight is won: the victory scene after the last fight, else the chest and the treasure step.</summary>
    public void FindTreasur()
    {
        PlayPlayerAnim("cheer");

        // A last boss with an ending of its own ends the run when its ending does.
        if (m_lastFight && !m_EndingPlays)
        {
            FinishRun();
        }

        if (m_DontMoove)
        {
            return;
        }

        var treasure = TreasureStep;
        treasure?.InitTreasur();
        if (treasure is null || (!treasure.HasChest() && !treasure.Boss))
        {
            m_Result?.Show(Interface.FightResult.Drop.Nothing, boss: false);
            StartCoroutine(IEPetitPas());
            return;
        }

        var index = 0;
        if (treasure.Boss || treasure.BossRelic())
        {
            index = 2;
            treasure.SetHasRelic(true);
        }
        else if (treasure.HasRelic())
        {
            index = 1;
            treasure.SetHasRelic(true);
        }

        m_Result?.Show(index switch
        {
            2 => Interface.FightResult.Drop.BossChest,
            1 => Interface.FightResult.Drop.RelicChest,
            _ => Interface.FightResult.Drop.Chest,
        }, treasure.Boss);

        if (treasure.GetPrefabTreasur(index) is { } chest && m_SpawnTreasur is not null)
        {
            m_Treasure = Instantiate(chest, m_SpawnTreasur.Position, m_ImgIslandBackground);
            m_Treasure.Transform.LocalRotation = 0f;
        }

        Interface.InterfaceManager.Instance?.NextStep?.SetTrigger("nextStep");
        if (treasure.Boss)
        {
            Interface.InterfaceManager.Instance?.OpenWinPanel();
        }
        else
        {
            StartCoroutine(MoveToPosition());
        }
    }

    public void BeginWithTreasur()
    {
        m_FightPanel?.SetActive(true);
        ResetEnnemy();
        Destroy(m_Treasure);
        FindTreasur();
    }

    /// <summary>Walks the player up to the chest.</summary>
    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(0.6f);
        Cameras?.ActiveFollowCamera();
        PlayerAnim?.ResetTrigger("attack");
        PlayerAnim?.SetBool("walk", true);
        yield return WalkTo(m_SpawnTreasur?.Parent, 25f);
        PlayerAnim?.SetBool("walk", false);
        PlayerAnim?.ResetTrigger("attack");
    }

    /// <summary>A few steps on when there is no chest, then the choice between the next island and the shop.</summary>
    public IEnumerator IEPetitPas()
    {
        yield return new WaitForSeconds(0.6f);
        PlayerAnim?.ResetTrigger("attack");
        PlayerAnim?.SetBool("walk", true);
        yield return WalkTo(m_SpawnTreasur?.Parent, 75f);
        PlayerAnim?.SetBool("walk", false);
        TreasureStep?.ShowChoicePanel();
        PlayerAnim?.ResetTrigger("attack");
    }

    public void PetitPas() => StartCoroutine(IEPetitPas());

    public void EndBoss() => StartCoroutine(MoveToPosition());

    public void EndFight()
    {
        Interface.InterfaceManager.Instance?.EnableGameOverPanel(false);
        m_FightPanel?.SetActive(false);
    }

    public void LastFight() => m_lastFight = true;

    /// <summary>The run is won: the screen darkens, the run is no longer one to continue, and the victory scene follows.</summary>
    public void FinishRun()
    {
        Game.Logbook.RunTracker.Snapshot(Host);
        Game.Logbook.RunLog.Of(Host).Finish(Game.Logbook.RunResult.Victory);
        if (FeedBackManager.Instance is { } feedback)
        {
            feedback.StartCoroutine(feedback.Fade(true, 0f));
        }

        Host.Prefs.SetInt("Continu", 0);
        Invoke(nameof(LoadWinScene), 1.5f);
    }

    public void LoadWinScene()
    {
        RunTally.Instance?.KeepForVictory();
        Host.Scenes.Load(4);
    }

    public void PlayPlayerAnim(string n) => PlayerAnim?.SetTrigger(n);

    public void ActivePlayerCamera() => Cameras?.ActivePirateCamera();

    public void ActiveDefaultCamera() => Cameras?.ActiveDefaultCamera();

    public void ActiveEnemyCamera() => Cameras?.ActiveEnemyCamera();

    private static bool IsStanding(EnnemyClass enemy) => enemy.Exists() && enemy.Life > 0;

    /// <summary>Moves the player's renderer toward the node at 30 units a second until it is within reach.</summary>
    private IEnumerator WalkTo(SceneObject? target, float reach)
    {
        var renderer = PlayerRenderer;
        if (renderer is null || target is null)
        {
            yield break;
        }

        while (Vector2.Distance(renderer.Position, target.Position) > reach)
        {
            var offset = target.Position - renderer.Position;
            var step = 30f * Time.DeltaTime;
            renderer.Position += offset.Length() <= step ? offset : Vector2.Normalize(offset) * step;
            yield return null;
        }
    }
}
