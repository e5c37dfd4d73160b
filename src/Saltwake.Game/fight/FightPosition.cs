using System.Numerics;
using Saltwake.Engine;

/// <summary>Two fixed nodes that scripted animations move the player and an enemy to, and back.</summary>
public sealed class FightPosition : Component
{
    public static FightPosition? instance;

    public SceneObject? m_posPlayer;
    public SceneObject? m_posEnemy;
    public Vector2 m_InitPlayerPos;
    public SceneObject? m_Enemy;
    public Vector2 m_EnemyPos;

    public void MovePlayer(SceneObject player) => throw new NotImplementedException();

    public void ResetPlayer() => throw new NotImplementedException();

    public void MoveEnemy(SceneObject enemy) => throw new NotImplementedException();

    public void ResetEnemy() => throw new NotImplementedException();
}
