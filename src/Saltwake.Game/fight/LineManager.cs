using System.Numerics;
using Saltwake.Engine;

/// <summary>The aiming line: a curve through its start, middle and end nodes.</summary>
public sealed class LineManager : Component
{
    public SceneObject? m_FirstStep;
    public SceneObject? m_LastStep;
    public SceneObject? m_Middle;

    protected override void Update() => Moyenne();

    /// <summary>Puts the middle node halfway, facing the end, and lifts it with the length so the line bows.</summary>
    public void Moyenne()
    {
        if (m_FirstStep is null || m_LastStep is null || m_Middle is null)
        {
            return;
        }

        var first = m_FirstStep.Position;
        var last = m_LastStep.Position;
        var toLast = last - first;
        var parentRotation = m_Middle.Parent?.Transform.Rotation ?? 0f;
        m_Middle.Transform.LocalRotation = (MathF.Atan2(toLast.Y, toLast.X) * 180f / MathF.PI) - parentRotation;
        var upY = -MathF.Cos(m_FirstStep.Transform.Rotation * MathF.PI / 180f);
        m_Middle.Position = ((first + last) * 0.5f) + new Vector2(0f, upY * (toLast.Length() / 15f));
    }

    public void ResetLine()
    {
        if (m_FirstStep is null)
        {
            return;
        }

        m_LastStep?.Position = m_FirstStep.Position;
        m_Middle?.Position = m_FirstStep.Position;
    }
}
