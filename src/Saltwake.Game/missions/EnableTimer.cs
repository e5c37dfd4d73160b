using Game;
using Saltwake.Engine;

/// <summary>Starts the countdown of a timed mission, its goal in seconds, unless the mission already succeeded.</summary>
public sealed class EnableTimer : AMission
{
    public override void CheckMission()
    {
        foreach (var check in SceneObject.GetComponents<AMission>())
        {
            if (check.Succes)
            {
                return;
            }
        }

        if (Timer.instance is { } timer && timer.Exists())
        {
            timer.EnableTimer(m_InitValue);
            timer.SetCaption(WordingManager.Instance is { } wording && wording.Exists() ? wording.GetWord(MissionName) : "");
        }
    }

    public override void InitMission() => InitOnce();
}
