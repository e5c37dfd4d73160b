namespace Saltwake.Engine;

/// <summary>What an advert is asked for with: the game asks with no targeting and no extras.</summary>
public sealed record AdRequest
{
    public static AdRequest Default { get; } = new();
}
