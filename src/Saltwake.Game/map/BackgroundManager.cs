/*
 * Keeps at most one background of m_Background active, picked by index; MapWeatherCue's animation
 * events reach it through the static instance.
 */
using Game;
using Saltwake.Engine;

/// <summary>Shows one of several backgrounds and hides the others.</summary>
public sealed class BackgroundManager : Component
{
    public static BackgroundManager? instance;

    public SceneObject[] m_Background = [];

    protected override void Awake() => SingleInstance.Plain(ref instance, this);

    /// <summary>
    /// An index outside the array hides them all.
    /// </summary>
    public void SwitchBackground(int index)
    {
        for (var i = 0; i < m_Background.Length; i++)
        {
            m_Background[i].SetActive(i == index);
        }
    }
}
