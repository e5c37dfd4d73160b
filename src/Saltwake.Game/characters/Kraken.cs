using Saltwake.Engine;

/// <summary>The sea monster boss: its body can be hit only once both tentacles are dead.</summary>
public sealed class Kraken : Component
{
    public SceneObject[] Tentacles = [];
    public List<EnnemyClass> m_TentacleEnnemy = [];
    public BoxCollider2D? k_collider;
}
