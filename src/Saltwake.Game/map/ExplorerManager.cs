/*
 * Makes its whole choice in Awake: shuffles the islands in place, takes the first and draws one
 * group from a random difficulty. CurrentGroup then keeps that result, and stays null if nothing
 * could be drawn and the scene set none.
 */
using Game;
using Saltwake.Engine;

namespace UIsland;

/// <summary>Chooses, once, the enemy group the fight places in explorer mode: a shuffled island, a random difficulty.</summary>
public sealed class ExplorerManager : Component
{
    public static ExplorerManager? instance;

    public List<ExplorerIsand> m_explorerIsland = [];
    public SceneObject? m_currentGroup;

    public SceneObject? CurrentGroup => m_currentGroup;

    protected override void Awake()
    {
        SingleInstance.Plain(ref instance, this);
        var random = Host.Random;
        for (var i = 0; i < m_explorerIsland.Count; i++)
        {
            // Drawing from i onwards leaves the places already settled alone.
            var j = random.Range(i, m_explorerIsland.Count);
            (m_explorerIsland[i], m_explorerIsland[j]) = (m_explorerIsland[j], m_explorerIsland[i]);
        }

        if (m_explorerIsland.Count == 0)
        {
            return;
        }

        var island = m_explorerIsland[0];
        var groups = random.Range(0, 3) switch
        {
            0 => island.m_CommonGroup,
            1 => island.m_MediumGroup,
            _ => island.m_HardGroup,
        };
        // An empty difficulty is not replaced by another one.
        if (groups.Count > 0)
        {
            m_currentGroup = groups[random.Range(0, groups.Count)];
        }
    }
}
