namespace Saltwake.Desktop.Tests;

/// <summary>Tests that run the real game scenes, whose controllers keep static slots: one at a time, apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameScenes
{
    public const string Name = "Game scenes";
}
