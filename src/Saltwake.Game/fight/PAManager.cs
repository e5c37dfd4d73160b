/*
 * Holds the gem count of a fight and turns gems into either a stronger next attack or a shield.
 * The attack multiplier and the defense value live in PlayerData; the gem count, its maximum and
 * the boost index live here. BuffAttaque, AttackZone and BuffDefense each play their effects, take
 * gems off the row through InterfaceManager, lower m_PA and report to the missions. Boosts add up
 * until ResetBuff and shields until ResetDefense; ResetPa runs both and empties the gems, and
 * StartFight calls it before it places a wave.
 */
using System.Collections;
using Game;
using Saltwake.Engine;

namespace ActionPoint;

/// <summary>The player's action points (gems), the pending boost of the next attack, and the shield.</summary>
public sealed class PAManager : Component
{
    public static PAManager? Instance;

    public int m_PA;
    public int m_MaxPA = 2;
    public int m_PaNumberAttackCost = 1;
    public int m_PaNumberDefenseCost = 2;
    public int m_FuturCost = 1;
    /// <summary>
    /// Boosts stacked so far; BuffAttaque reads it as the level of the boost being bought, then
    /// adds one.
    /// </summary>
    public int m_PaNumberAttackIndex;
    public int m_CurrentIDPower;
    public bool m_buff;
    public int m_DefenseValue = 40;
    public PlayerData? m_Player;
    public SceneObject[] m_FxPlayer = [];
    public SceneObject? m_FxShield;
    public Animator? m_AnimFxShield;
    /// <summary>
    /// Entry 0 marks a pending attack boost, entry 1 a raised shield.
    /// </summary>
    public SceneObject[] m_BuffUiPlayer = [];

    /// <summary>Shake duration of an attack boost by boost level; amplitude 2 and frequency 0.5 for all.</summary>
    private static readonly float[] s_BoostShake = [0.3f, 0.6f, 0.8f, 1.0f];

    public int GetActionPoint => m_PA;

    public int MaxPa => m_MaxPA;

    public int GetDefenseCost => m_PaNumberDefenseCost;

    public int GetAttackCost => m_FuturCost;

    public int PaNumberAttackIndex => m_PaNumberAttackIndex;

    public int CurrentIDPower => m_CurrentIDPower;

    private PlayerData? Player => m_Player ?? PlayerData.Instance;

    private static Animator? PlayerAnim => PlayerAnimator.Instance?.Animator;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    public void BuffAttaque()
    {
        if (m_PA - m_PaNumberAttackCost < 0)
        {
            return;
        }

        var level = 0;
        // The first boost finds index 0 and plays level 0; the second to fourth play levels 1 to
        // 3. Beyond that the level is 0 again, which stays inside the four entries of
        // s_BoostShake, and m_CurrentIDPower keeps its last value.
        if (m_PaNumberAttackIndex is >= 1 and <= 3)
        {
            level = m_PaNumberAttackIndex;
            m_CurrentIDPower = m_PaNumberAttackIndex;
        }

        VideoCamera.CameraManager.Instance?.ShakeCamera(s_BoostShake[level], 2f, 0.5f);
        ActiveFXPlayer(level);
        AudioManager.instance?.PlayAudioFx(m_PaNumberAttackIndex == 0 ? 1 : 2);
        PowerUpAnimation();
        // Set before the deduction, so m_PA falls by 1 like the row does, whatever cost the check
        // above used.
        m_PaNumberAttackCost = 1;
        // Doubles on top of earlier boosts: from 1, three boosts give 2, 4, then 8.
        Player?.PaMultiplicateur *= 2;
        Interface.InterfaceManager.Instance?.DecreasePaUi(1);
        Show(m_BuffUiPlayer, 0, true);
        if (m_PA > 0)
        {
            m_PA -= m_PaNumberAttackCost;
        }

        m_buff = true;
        m_PaNumberAttackIndex += 1;
        MissionReports.ActiveMission(this, GameEvent.Sort, Game.Scene.Fight, StatID.attaqueBuff);
    }

    /// <summary>The zone card takes 3 gems without checking: the card is only playable with enough of them.</summary>
    public void AttackZone()
    {
        // Takes the state of level 2 whatever was boosted before, so a BuffAttaque that follows
        // plays level 2 again and moves the index to 3.
        m_CurrentIDPower = 2;
        m_buff = true;
        m_PaNumberAttackIndex = 2;
        VideoCamera.CameraManager.Instance?.ShakeCamera(s_BoostShake[2], 2f, 0.5f);
        ActiveFXPlayer(2);
        AudioManager.instance?.PlayAudioFx(2);
        PowerUpAnimation();
        Player?.PaMultiplicateur *= 2;
        Interface.InterfaceManager.Instance?.DecreasePaUi(3);
        if (m_PA > 0)
        {
            m_PA -= 3;
        }

        MissionReports.ActiveMission(this, GameEvent.Sort, Game.Scene.Fight, StatID.attaqueZone);
    }

    public void BuffDefense()
    {
        if (m_PA - m_PaNumberDefenseCost < 0)
        {
            return;
        }

        // Adds to a shield already up: two uses at the default 40 give 80.
        Player?.Defense += m_DefenseValue;
        Interface.InterfaceManager.Instance?.DecreasePaUi(2);
        m_FxShield?.SetActive(true);
        Show(m_BuffUiPlayer, 1, true);
        PlayerAnim?.SetTrigger("shield");
        if (m_PA > 0)
        {
            m_PA -= m_PaNumberDefenseCost;
        }

        MissionReports.ActiveMission(this, GameEvent.Sort, Game.Scene.Fight, StatID.shieldUse);
    }

    public void InCreasePa(int increaseNumber)
    {
        // Never past the maximum: the guide's two gems on top of one earned would light a card the row cannot show.
        if (m_PA < m_MaxPA)
        {
            m_PA = Math.Min(m_PA + increaseNumber, m_MaxPA);
        }
    }

    public void DecreasePa(int decreaseNumber)
    {
        if (m_PA > 0)
        {
            m_PA -= decreaseNumber;
        }
    }

    /// <summary>
    /// Raises only the maximum; the gem itself must still be earned through InCreasePa. Unlike
    /// AddGem, it leaves the row undrawn.
    /// </summary>
    public void WinGem() => m_MaxPA += 1;

    public void AddGem(int n)
    {
        m_MaxPA += n;
        Interface.InterfaceManager.Instance?.IncreasePAView(m_MaxPA);
    }

    /// <summary>
    /// Leaves m_MaxPA alone, so won gems outlast the fight while the count restarts at 0.
    /// </summary>
    public void ResetPa()
    {
        m_PaNumberAttackCost = 1;
        m_PA = 0;
        m_PaNumberAttackIndex = 0;
        m_FuturCost = 1;
        ResetBuff();
        ResetDefense();
    }

    public void ResetBuff()
    {
        // The neutral value is 1, not 0, because boosts multiply it.
        Player?.PaMultiplicateur = 1;
        foreach (var fx in m_FxPlayer)
        {
            fx?.SetActive(false);
        }

        Show(m_BuffUiPlayer, 0, false);
        m_buff = false;
        m_CurrentIDPower = 0;
        m_PaNumberAttackIndex = 0;
    }

    /// <summary>Drops the shield. Writes the player's defense directly: the player's own ResetDefense calls this.</summary>
    public void ResetDefense()
    {
        // Without a shield up there is nothing to burst: a level starting shieldless shows and sounds no shatter.
        var hadShield = Player is { Defense: > 0 };
        // Must come after hadShield is read, or the shatter would never play. A second call in a
        // row finds 0 and stops early.
        Player?.Defense = 0;
        Show(m_BuffUiPlayer, 1, false);
        if (!hadShield)
        {
            return;
        }

        // The effect object has to be active to show the burst; the coroutine below hides it one
        // second later.
        m_FxShield?.SetActive(true);
        m_AnimFxShield?.SetTrigger("block");
        if (m_FxShield is not null)
        {
            StartCoroutine(EnableWithTime(m_FxShield, false, 1f));
        }
    }

    /// <summary>Shows only the boost effect of the given level.</summary>
    public void ActiveFXPlayer(int index)
    {
        // An index outside the array switches every effect off.
        for (var i = 0; i < m_FxPlayer.Length; i++)
        {
            m_FxPlayer[i]?.SetActive(i == index);
        }
    }

    public IEnumerator EnableWithTime(SceneObject go, bool bo, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The object may have been destroyed during the wait.
        if (go.Exists())
        {
            go.SetActive(bo);
        }
    }

    private static void PowerUpAnimation()
    {
        var anim = PlayerAnim;
        if (anim is null)
        {
            return;
        }

        // Drops triggers still pending, so that no earlier attack or hit animation cuts into the
        // power-up.
        anim.ResetTrigger("attack");
        anim.ResetTrigger("touched");
        anim.ResetTrigger("powerup");
        anim.SetTrigger("powerup");
    }

    private static void Show(SceneObject[] objects, int index, bool active)
    {
        // A shorter or empty array is accepted: a missing marker is simply not shown.
        if (index < objects.Length)
        {
            objects[index]?.SetActive(active);
        }
    }
}
