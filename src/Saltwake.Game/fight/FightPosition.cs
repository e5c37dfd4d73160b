/*
 * Jumps the player and one enemy to fixed nodes and back: the player's return spot is recorded
 * once in Start, an enemy's by each MoveEnemy call, so ResetEnemy restores only the enemy moved
 * last.
 */
using System.Numerics;
using Game;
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

    private static SceneObject? PlayerRenderer => PlayerData.Instance?.PlayerRenderer;

    protected override void Awake() => SingleInstance.Plain(ref instance, this);

    protected override void Start()
    {
        if (PlayerRenderer is { } renderer)
        {
            m_InitPlayerPos = renderer.Position;
        }
    }

    public void MovePlayer(SceneObject player)
    {
        if (m_posPlayer is not null)
        {
            player.Position = m_posPlayer.Position;
        }
    }

    public void ResetPlayer() => PlayerRenderer?.Position = m_InitPlayerPos;

    /// <summary>
    /// Holds a single enemy and its return position, so call ResetEnemy before moving another one.
    /// </summary>
    public void MoveEnemy(SceneObject enemy)
    {
        m_Enemy = enemy;
        m_EnemyPos = enemy.Position;
        if (m_posEnemy is not null)
        {
            enemy.Position = m_posEnemy.Position;
        }
    }

    public void ResetEnemy()
    {
        // The enemy may have been destroyed since it was moved, or none was moved yet.
        if (m_Enemy.Exists())
        {
            m_Enemy.Position = m_EnemyPos;
        }
    }
}
