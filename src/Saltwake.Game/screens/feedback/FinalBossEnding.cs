using System.Collections;
using Saltwake.Engine;

namespace FeedBack.Animation;

/// <summary>
/// The last boss's ending: its body stays where it fell; once the death animation has played, the ending panels
/// come up one after the other, and the last one's exit (<see cref="Animation.EndBossFinal"/>) ends the run.
/// </summary>
public sealed class FinalBossEnding : Component
{
    /// <summary>The death animation's length and a beat of silence after it.</summary>
    public float m_Delay = 1.6f;

    public SceneObject[] m_Panels = [];

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        StartCoroutine(ShowPanels());
    }

    private IEnumerator ShowPanels()
    {
        yield return new WaitForSeconds(m_Delay);
        // Each panel waits its turn behind the one before it.
        foreach (var panel in m_Panels)
        {
            panel.SetActive(true);
        }
    }
}
