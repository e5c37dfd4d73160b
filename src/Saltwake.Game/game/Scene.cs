namespace Game;

/// <summary>The screen or place where a game event happens.</summary>
public enum Scene
{
    Map,
    Fight,
    Shop,
    Treasure,
    Ossel,
}
