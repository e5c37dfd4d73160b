namespace Game;

/// <summary>Which dialogue table a dialogue belongs to.</summary>
public enum DialogueType
{
    Start,
    Shop,
    Restart,
    Fight,
    Luck,
}
