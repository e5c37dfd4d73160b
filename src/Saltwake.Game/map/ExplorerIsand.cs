using Saltwake.Engine;

namespace UIsland;

/// <summary>An island of the explorer mode: its scenery and its enemy groups by difficulty.</summary>
public sealed class ExplorerIsand
{
    public List<SceneObject> m_IslandBackgroud = [];
    public List<SceneObject> m_CommonGroup = [];
    public List<SceneObject> m_MediumGroup = [];
    public List<SceneObject> m_HardGroup = [];
}
