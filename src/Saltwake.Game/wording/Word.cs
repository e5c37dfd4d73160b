namespace Wording;

/// <summary>One entry of the global table.</summary>
public sealed class Word
{
    /// <summary>A <see cref="Game.WordingId"/> name, or a weapon name key (rarity name followed by item name).</summary>
    public string Id = "";

    public string Value = "";
}
