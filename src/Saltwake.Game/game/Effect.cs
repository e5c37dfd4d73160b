namespace Game;

/// <summary>A lasting effect on a character.</summary>
public enum Effect
{
    Blind,
}
