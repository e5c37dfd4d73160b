namespace Saltwake.Game.Tests.Run;

/// <summary>Scenes whose controllers register in static instances run alone, one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScenesCollection
{
    public const string Name = "Scenes";
}
