using Saltwake.Engine;

/// <summary>The large presentation of one item: icon, name, description and the three comparison lines.</summary>
public sealed class RelicCard : Component
{
    public UIText? Title;
    public UIText? Description;
    public UIText? Attack;
    public UIText? Life;
    public UIText? Special;
    public UIImage? Icon;
    public GameItem? Relic;
    public bool IsUpdate;

    public void Reset() => IsUpdate = false;
}
