using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>The autoplayer and the missions: it counts successes, closes their panel, claims rewards and sets sail.</summary>
internal sealed class MissionScreen
{
    private readonly HashSet<SceneObject> m_SucceededSeen = [];
    private bool m_Primed;

    /// <summary>Counts the held missions that succeeded since the autoplayer started (those already won at start do not count).</summary>
    public void Track(AutoplayReport report, EngineHost host)
    {
        if (MissionManager.Live(host) is not { isReady: true } missions)
        {
            return;
        }

        foreach (var mission in missions.GameMission)
        {
            if (MissionManager.Primary(mission) is { Succes: true } check && m_SucceededSeen.Add(mission) && m_Primed)
            {
                report.MissionsCompleted++;
                report.Line("mission complete: " + EnumNames.Name(check.AMissionType));
            }
        }

        m_Primed = true;
    }

    /// <summary>On the mission screen: claim each waiting reward, then set sail once the leave button is shown.</summary>
    public static bool Act(AutoPlayer player, LoadedScene scene)
    {
        if (scene.Name != SaltwakeGame.MissionsScene || MissionUI.instance is not { } screen || !screen.Exists())
        {
            return false;
        }

        foreach (var row in screen.m_Quest)
        {
            if (row.m_BtnReward?.GetComponent<UIButton>() is { } claim && UiProbe.IsPressable(claim))
            {
                player.Report.RewardsClaimed++;
                player.Press(claim);
                return true;
            }
        }

        if (screen.m_BtnNext?.GetComponent<UIButton>() is { } leave && UiProbe.IsPressable(leave))
        {
            player.Press(leave);
            return true;
        }

        return false;
    }

    /// <summary>Share of the panel's showing by which it has popped in and can be read.</summary>
    public const float ReadAt = 0.34f;

    /// <summary>Closes the mission-complete panel, as a player would once it is read, so it covers nothing.</summary>
    public static bool ClosePanel(AutoPlayer player)
    {
        if (Interface.InterfaceManager.Instance is not { m_WinMission: { ActiveInHierarchy: true } panel }
            || panel.GetComponentInChildren<UIButton>() is not { } close || !UiProbe.IsPressable(close))
        {
            return false;
        }

        // Its shade takes every click until then: nothing under it can be done meanwhile.
        if (!IsRead(panel))
        {
            return true;
        }

        player.Press(close);
        return true;
    }

    /// <summary>The panel's body has popped in with all its words.</summary>
    public static bool IsRead(SceneObject panel) =>
        panel.GetComponent<Interface.ModalPanel>()?.m_Body is { ActiveInHierarchy: true } body
        && body.GetComponent<Animator>() is { NormalizedTime: >= ReadAt }
        && body.GetComponentsInChildren<UIText>().All(t => t.Text.Length > 0);
}
