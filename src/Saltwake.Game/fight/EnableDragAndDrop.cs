using System.Numerics;
using Saltwake.Engine;

/// <summary>The drag source: a touch starts the aiming line, a release over an enemy attacks it.</summary>
public sealed class EnableDragAndDrop : Component
{
    public SceneObject? LineCurve;
    public SpriteRenderer? m_sprite;
    public Rgba[] m_Color = [];
    public SceneObject? m_tmpEnnemy;
    public SceneObject? m_FightCam;
    public Vector2 m_initCameraPos;

    public SceneObject? GetTmpEnnemy() => m_tmpEnnemy;

    public void SetTmpEnnemy(SceneObject? enemy) => m_tmpEnnemy = enemy;
}
