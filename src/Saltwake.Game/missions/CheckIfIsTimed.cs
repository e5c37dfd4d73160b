using Saltwake.Engine;

/// <summary>Succeeds when its report comes while the mission's countdown is still running, and stops the countdown.</summary>
public sealed class CheckIfIsTimed : AMission
{
    public override void CheckMission()
    {
        // A countdown that ran out, or never started, has nothing left: the goal was not reached in time.
        if (m_Succes || Timer.instance is not { } timer || !timer.Exists() || !timer.IsActive || timer.GetTime() < 0f)
        {
            return;
        }

        Succeed();
        timer.StopTime();
    }

    public override void InitMission() => InitOnce();
}
