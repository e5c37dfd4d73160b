using System.Numerics;
using Saltwake.Engine;

/// <summary>The sea monster boss: its body can be hit only once both tentacles are dead.</summary>
public sealed class Kraken : Component
{
    public SceneObject[] Tentacles = [];
    public List<EnnemyClass> m_TentacleEnnemy = [];
    public BoxCollider2D? k_collider;

    protected override void Awake()
    {
        if (Fight.FightManager.Instance is { } fight)
        {
            for (var i = 0; i < 2 && i < Tentacles.Length; i++)
            {
                var template = Tentacles[i];
                var tentacle = Instantiate(template, Vector2.Zero, fight.GetSpawn(i + 1));
                tentacle.LocalPosition = template.Position;
                tentacle.Transform.LocalRotation = 0f;
                if (tentacle.GetComponent<EnnemyClass>() is { } enemy)
                {
                    fight.AddEnnemy(enemy);
                    m_TentacleEnnemy.Add(enemy);
                }
            }
        }

        k_collider = GetComponent<BoxCollider2D>();
    }

    /// <summary>The body can be touched only once both tentacles are dead, and only while it lives itself.</summary>
    protected override void Update()
    {
        if (k_collider is null)
        {
            return;
        }

        var bodyAlive = GetComponent<EnnemyClass>() is not { m_IsAlive: false };
        k_collider.Enabled = bodyAlive && m_TentacleEnnemy.TrueForAll(t => !t.Exists() || t.Life <= 0);
    }
}
