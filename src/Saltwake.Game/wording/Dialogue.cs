/// <summary>One dialogue: alternative lines of which one is shown.</summary>
public sealed class Dialogue
{
    /// <summary>A <see cref="Game.DialogueId"/> name.</summary>
    public string Id = "";

    /// <summary>Read with the record; no behaviour uses it.</summary>
    public bool isAlreadySeen;

    /// <summary>Read with the record; no behaviour uses it.</summary>
    public bool isUnique;

    public string[] Messages = [];
}
