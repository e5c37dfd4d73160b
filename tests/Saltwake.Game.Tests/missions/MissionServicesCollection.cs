namespace Saltwake.Game.Tests.Missions;

/// <summary>Scenes whose controllers register in static instances run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MissionServicesCollection
{
    public const string Name = "Mission services scenes";
}
