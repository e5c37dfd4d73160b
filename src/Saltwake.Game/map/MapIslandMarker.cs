using Saltwake.Engine;

/// <summary>Marks a stage's island on the chart: a flag while it can be sailed to, a tick once it is behind.</summary>
public sealed class MapIslandMarker : Component
{
    public int m_Stage;
    public UIButton? m_Button;
    public SceneObject? m_Flag;
    public SceneObject? m_Done;

    protected override void Update()
    {
        m_Flag?.SetActive(m_Button is { Interactable: true });
        m_Done?.SetActive(CarteManager.instance is { } map && map.GetIndexMap() > m_Stage);
    }
}
