namespace Game;

/// <summary>Kind of an enemy; also the enemy filter of a relic.</summary>
public enum EnemyType
{
    All,
    Invoker,
    Invocation,
    Boss,
}
