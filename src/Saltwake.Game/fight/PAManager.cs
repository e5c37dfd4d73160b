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
    public int m_PaNumberAttackIndex;
    public int m_CurrentIDPower;
    public bool m_buff;
    public int m_DefenseValue = 40;
    public PlayerData? m_Player;
    public SceneObject[] m_FxPlayer = [];
    public SceneObject? m_FxShield;
    public Animator? m_AnimFxShield;
    public SceneObject[] m_BuffUiPlayer = [];

    public int GetActionPoint => m_PA;

    public int MaxPa => m_MaxPA;

    public int GetDefenseCost => m_PaNumberDefenseCost;

    public int GetAttackCost => m_FuturCost;

    public int PaNumberAttackIndex => m_PaNumberAttackIndex;

    public int CurrentIDPower => m_CurrentIDPower;

    public void BuffAttaque() => throw new NotImplementedException();

    public void AttackZone() => throw new NotImplementedException();

    public void BuffDefense() => throw new NotImplementedException();

    public void InCreasePa(int increaseNumber) => throw new NotImplementedException();

    public void DecreasePa(int decreaseNumber) => throw new NotImplementedException();

    public void WinGem() => throw new NotImplementedException();

    public void AddGem(int n) => throw new NotImplementedException();

    public void ResetPa() => throw new NotImplementedException();

    public void ResetBuff() => throw new NotImplementedException();

    public void ResetDefense() => throw new NotImplementedException();

    public void ActiveFXPlayer(int index) => throw new NotImplementedException();

    public System.Collections.IEnumerator EnableWithTime(SceneObject go, bool bo, float delay) => throw new NotImplementedException();
}
