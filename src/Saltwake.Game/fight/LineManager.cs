using Saltwake.Engine;

/// <summary>The aiming line: a curve through its start, middle and end nodes.</summary>
public sealed class LineManager : Component
{
    public SceneObject? m_FirstStep;
    public SceneObject? m_LastStep;
    public SceneObject? m_Middle;

    public void Moyenne() => throw new NotImplementedException();

    public void ResetLine() => throw new NotImplementedException();
}
