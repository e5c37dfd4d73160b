using Saltwake.Engine;

/// <summary>An enemy-group template: the enemies placed together, in order.</summary>
public sealed class EnnemyGroup : Component
{
    public List<EnnemyClass> m_enemy = [];

    public List<EnnemyClass> GetEnnemy() => m_enemy;
}
