using Game;

namespace Saltwake.Game.Tests.Play;

/// <summary>A relic effect that counts how often it ran, and writes its trigger into a shared journal when given one.</summary>
internal sealed class CountingRelic : ARelic
{
    public int Runs { get; private set; }

    public List<GameEvent>? Journal { get; set; }

    public override void Active(PlayerData player)
    {
        Runs++;
        Journal?.Add(m_Event);
    }
}
