/*
 * Collects counters while the autoplayer plays and passes text lines to the output delegate given
 * at construction. Code in this assembly raises the counters as play goes on, and HeadlessRunner
 * prints Summary on its way out, whether the runs finished, got stuck or threw.
 */
using System.Globalization;

namespace Game.Autoplay;

/// <summary>What the autoplayer saw: one line per level and the closing summary.</summary>
public sealed class AutoplayReport(Action<string> output)
{
    public int Runs { get; internal set; }

    /// <summary>
    /// HeadlessRunner.Run plays on while Victories + Defeats is below the runs asked for: with 3
    /// asked, 2 victories and 1 defeat end its main loop.
    /// </summary>
    public int Victories { get; internal set; }

    public int Defeats { get; internal set; }

    /// <summary>Lost runs brought back by the rewarded advert.</summary>
    public int Revives { get; internal set; }

    public int LevelsPlayed { get; internal set; }

    public int Attacks { get; internal set; }

    public int CardsPlayed { get; internal set; }

    public int PotionsDrunk { get; internal set; }

    public int ChestsOpened { get; internal set; }

    public int RelicsTaken { get; internal set; }

    public int ShopVisits { get; internal set; }

    public int Purchases { get; internal set; }

    public int DeepestLevel { get; internal set; }

    public int IslandsSailed { get; internal set; }

    public int EventsPlayed { get; internal set; }

    public int ZoneAttacks { get; internal set; }

    public int MissionsCompleted { get; internal set; }

    public int RewardsClaimed { get; internal set; }

    internal void Line(string text) => output(text);

    /// <summary>
    /// The invariant culture keeps a point as decimal mark on any machine: 90.26 wall seconds print
    /// as "90.3 s".
    /// </summary>
    public string Summary(double gameSeconds, double wallSeconds) => string.Create(CultureInfo.InvariantCulture,
        $"summary: runs {Runs}, victories {Victories}, defeats {Defeats}, revives {Revives}, levels {LevelsPlayed}, deepest level {DeepestLevel}, " +
        $"attacks {Attacks}, cards {CardsPlayed}, potions {PotionsDrunk}, chests opened {ChestsOpened}, relics taken {RelicsTaken}, " +
        $"shop visits {ShopVisits}, purchases {Purchases}, missions completed {MissionsCompleted}, rewards claimed {RewardsClaimed}, islands sailed to {IslandsSailed}, events played {EventsPlayed}, zone attacks made {ZoneAttacks}, game time {gameSeconds:F0} s, wall time {wallSeconds:F1} s");
}
