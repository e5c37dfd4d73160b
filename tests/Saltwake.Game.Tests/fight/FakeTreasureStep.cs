/*
 * Lets a test decide what the treasure step reports and see what it was told to do. Questions
 * return the values set on the object, while commands only add their name to one list, so their
 * order and repetition can be checked.
 */
using Fight;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Fight;

/// <summary>A treasure step with set answers that records what the fight asked of it.</summary>
internal sealed class FakeTreasureStep : ITreasureStep
{
    public bool Chest { get; init; }

    public bool Relic { get; init; }

    public bool BossChest { get; init; }

    /// <summary>
    /// Unlike the other answers, this one can be changed after construction, in the middle of a
    /// fight.
    /// </summary>
    public bool Boss { get; set; }

    public SceneObject[] Templates { get; } = [new("Plain chest"), new("Relic chest"), new("Boss chest")];

    public List<string> Calls { get; } = [];

    public void InitTreasur() => Calls.Add("InitTreasur");

    public bool HasChest() => Chest;

    public bool HasRelic() => Relic;

    public bool BossRelic() => BossChest;

    /// <summary>
    /// The argument becomes part of the entry, as in "SetHasRelic True".
    /// </summary>
    public void SetHasRelic(bool value) => Calls.Add("SetHasRelic " + value);

    /// <summary>
    /// Only indexes 0 to 2 are valid, in the order plain, relic, boss; another index throws.
    /// </summary>
    public SceneObject? GetPrefabTreasur(int index) => Templates[index];

    public void ShowChoicePanel() => Calls.Add("ShowChoicePanel");

    public void EndForteress() => Calls.Add("EndForteress");
}
