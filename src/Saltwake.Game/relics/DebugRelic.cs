/*
 * Rewrites one line of text on every update from the live lists of RelicManager, so a count falls
 * as soon as RemoveRelic takes a relic out.
 */
using Game;
using Player;
using Saltwake.Engine;

/// <summary>Developer readout of how many relics of each rarity the catalogue still offers.</summary>
public sealed class DebugRelic : Component
{
    public UIText? m_Text;

    protected override void Update()
    {
        // Without a text or a living catalogue, nothing is written and the last readout stays.
        if (m_Text is null || RelicManager.instance is not { } catalogue || !catalogue.Exists())
        {
            return;
        }

        m_Text.Text = "Common Relic Count = " + Count(catalogue, Rarity.Common)
            + " | Rare relic =" + Count(catalogue, Rarity.Rare)
            + " | Boss Relic count = " + Count(catalogue, Rarity.Boss);
    }

    private static string Count(RelicManager catalogue, Rarity rarity) =>
        catalogue.GetListByRarity(rarity).Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
