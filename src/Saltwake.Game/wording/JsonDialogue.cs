/// <summary>Root of the dialogue resource once wrapped.</summary>
public sealed class JsonDialogue
{
    public Dialogues[] result = [];
}
