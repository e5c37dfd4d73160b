/// <summary>The dialogues of one table.</summary>
public sealed class Dialogues
{
    /// <summary>A <see cref="Game.DialogueType"/> name.</summary>
    public string Type = "";

    public Dialogue[] ListDialogues = [];
}
