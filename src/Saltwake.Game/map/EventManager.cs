using Game;
using Saltwake.Engine;

namespace UIsland;

/// <summary>Places the island of an event on the stage, removes it, and hands over to the treasure step when it ends.</summary>
public sealed class EventManager : Component
{
    public static EventManager? Instance;

    public SceneObject? m_spawnEventIsland;
    public SceneObject? m_FightPanel;
    public SceneObject[] m_EventIsland = [];
    public int m_NbPotionForParrot;

    /// <summary>The interface node, on a screen canvas, where the event's speech and buttons are shown.</summary>
    public SceneObject? m_EventCanvas;

    public int NbPotionForParrot { get => m_NbPotionForParrot; set => m_NbPotionForParrot = value; }

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    public void StartEventIsland(int index)
    {
        DestroyEvent();
        if (m_spawnEventIsland is null || index < 0 || index >= m_EventIsland.Length)
        {
            return;
        }

        var template = m_EventIsland[index];
        var island = Instantiate(template, template.LocalPosition, m_spawnEventIsland);
        island.Transform.LocalRotation = template.Transform.LocalRotation;
        if (island.GetComponent<EventIsland>()?.GetBackground() is { } background)
        {
            Fight.FightManager.Instance?.InitBackground(background);
        }

        VideoCamera.CameraManager.Instance?.ActivePirateCamera();
        Fight.FightManager.Instance?.ResetPositionForEvent();
        m_FightPanel?.SetActive(true);
    }

    public void DestroyEvent()
    {
        if (m_spawnEventIsland is null)
        {
            return;
        }

        foreach (var child in m_spawnEventIsland.Children.ToArray())
        {
            Destroy(child);
        }
    }

    public void EndEvent() => Fight.FightManager.Instance?.PetitPas();
}
