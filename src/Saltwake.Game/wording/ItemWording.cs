namespace Wording;

/// <summary>The texts of one item; the three comparison lines may be empty, which items show as "-".</summary>
public sealed class ItemWording
{
    /// <summary>An <see cref="Game.ItemName"/> name.</summary>
    public string Id = "";

    public string Name = "";

    public string Description = "";

    public string Story = "";

    public string Attack = "";

    public string Life = "";

    public string Special = "";
}
