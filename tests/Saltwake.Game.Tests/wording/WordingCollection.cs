namespace Saltwake.Game.Tests.Wording;

/// <summary>The wording controller and the settings object register in static instances: one scene at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WordingCollection
{
    public const string Name = "Wording scenes";
}
