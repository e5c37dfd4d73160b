/// <summary>Counts matching reports up to its goal. With <see cref="IsUniq"/>, one report per launch of the game counts.</summary>
public class Compteur : AMission
{
    public bool IsUniq;

    // Not saved: after a restart of the game the mission counts again, once.
    protected bool cantActive;

    public override void CheckMission()
    {
        if (cantActive || m_Succes)
        {
            return;
        }

        m_Value += Step();
        if (m_Value >= m_InitValue)
        {
            Succeed();
            return;
        }

        SaveMissionData();
        if (IsUniq)
        {
            cantActive = true;
        }
    }

    public override void InitMission() => InitOnce();

    /// <summary>How much one report adds.</summary>
    protected virtual int Step() => 1;
}
