using System.Numerics;
using Saltwake.Engine;

/// <summary>The node that follows the finger while aiming; the fight camera drifts slightly with it.</summary>
public sealed class MouseMove2D : Component
{
    public SceneObject? m_FightCam;
    public Vector2 mousePosition;
    public Vector2 m_previousPos;
}
