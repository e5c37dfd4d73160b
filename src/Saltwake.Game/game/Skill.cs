namespace Game;

/// <summary>The first six enemy skill kinds.</summary>
public enum Skill
{
    Attack,
    Heal,
    Boost,
    Invoke,
    Vampiric,
    Blindness,
}
