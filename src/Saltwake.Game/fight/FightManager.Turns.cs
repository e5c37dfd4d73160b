using System.Collections;

namespace Fight;

/// <summary>The running fight: priority, zone neighbours, the turn advance, the enemy sequence, bleed and victory.</summary>
public sealed partial class FightManager
{
    public bool CheckPriority(int m_Priority) => throw new NotImplementedException();

    public void ShowPrio(List<EnnemyClass> tmp) => throw new NotImplementedException();

    public void Zoned(EnnemyClass enemy) => throw new NotImplementedException();

    public void ZonedDouble(EnnemyClass enemy) => throw new NotImplementedException();

    public void IncreaseNumberAttack() => throw new NotImplementedException();

    public void DecreaseNumberAttack() => throw new NotImplementedException();

    public IEnumerator WaitBeforeAttack(List<EnnemyClass> enemies, CompanionManager? companion) => throw new NotImplementedException();

    public void BleedDamages() => throw new NotImplementedException();

    public void EnableButton(bool bo) => throw new NotImplementedException();

    public void ResetStuned() => throw new NotImplementedException();

    public void RemoveEnnemy(EnnemyClass enemy) => throw new NotImplementedException();

    public bool CheckIfWin() => throw new NotImplementedException();

    public void CheckIfNewTable() => throw new NotImplementedException();

    public IEnumerator MovePlayer(bool k) => throw new NotImplementedException();

    public void SelectBoss() => throw new NotImplementedException();

    public void FindTreasur() => throw new NotImplementedException();

    public void BeginWithTreasur() => throw new NotImplementedException();

    public IEnumerator MoveToPosition() => throw new NotImplementedException();

    public IEnumerator IEPetitPas() => throw new NotImplementedException();

    public void PetitPas() => throw new NotImplementedException();

    public void EndBoss() => throw new NotImplementedException();

    public void EndFight() => throw new NotImplementedException();

    public void LastFight() => throw new NotImplementedException();

    public void LoadWinScene() => throw new NotImplementedException();

    public void PlayPlayerAnim(string n) => throw new NotImplementedException();

    public void ActivePlayerCamera() => throw new NotImplementedException();

    public void ActiveDefaultCamera() => throw new NotImplementedException();

    public void ActiveEnemyCamera() => throw new NotImplementedException();
}
