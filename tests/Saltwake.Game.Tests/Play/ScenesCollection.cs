namespace Saltwake.Game.Tests.Play;

/// <summary>
/// Every test whose scenes fill the controllers' static slots joins this one collection: they run one at a time,
/// apart from every other test.
/// </summary>
[CollectionDefinition(GamePlay.Collection, DisableParallelization = true)]
public sealed class ScenesCollection;
