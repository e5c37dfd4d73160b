namespace Saltwake.Game.Tests.Characters;

/// <summary>Scene tests that use the controllers' static instances run one at a time, apart from every other test.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ScenesCollection
{
    public const string Name = "Scenes";
}
