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

    /// <summary>Forces a redraw, for a card given a new item.</summary>
    public void Reset() => IsUpdate = false;

    /// <summary>Shows this item now, so that a card dealt this frame is never drawn blank.</summary>
    public void Show(GameItem? item)
    {
        Relic = item;
        IsUpdate = false;
        Update();
    }

    protected override void Update()
    {
        if (IsUpdate || !Relic.Exists())
        {
            return;
        }

        IsUpdate = true;
        Title?.Text = Relic.NameItem;
        Description?.Text = Relic.Description;
        Attack?.Text = Relic.Attack;
        Life?.Text = Relic.Life;
        Special?.Text = Relic.Special;
        Icon?.Sprite = ItemIcon.ForCard(Host.Resources, Relic.ItemId);
    }
}
