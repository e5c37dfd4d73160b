using Saltwake.Engine;

/// <summary>A relic description panel; the screens fill its texts.</summary>
public sealed class RelicInterface : Component
{
    public UIText? Title;
    public UIText? Description;
    public UIText? Attack;
    public UIText? Life;
    public UIText? Special;
}
