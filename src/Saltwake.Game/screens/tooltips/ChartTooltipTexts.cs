using Game;
using UIsland;

namespace Interface;

/// <summary>What the tooltips say about the sea chart and the island events, in the player's language.</summary>
public static class ChartTooltipTexts
{
    public static string Crit() => TooltipTexts.Format(UiWord.TipChartCrit, CarteStat.CritChance, CarteStat.OwnCrit, CarteStat.WeaponCrit);

    public static string Dodge() => TooltipTexts.Format(UiWord.TipChartDodge, CarteStat.DodgeChance);

    /// <summary>A stage's island by where the ship stands: behind it, to sail to now, sailed to, or still ahead.</summary>
    public static string Island(int stage, bool canSail)
    {
        var reached = CarteManager.instance?.GetIndexMap() ?? 0;
        var said = stage < reached ? UiWord.TipChartDone
            : canSail ? UiWord.TipChartSail
            : stage == reached ? UiWord.TipChartHere
            : UiWord.TipChartAhead;
        return TooltipTexts.Format(said, TooltipTexts.Word(CarteManager.StageNames[stage]));
    }

    public static string Toll(int price) => TooltipTexts.Format(UiWord.TipEventToll, price);

    public static string Heal(int price) => TooltipTexts.Format(UiWord.TipEventHeal, price);

    /// <summary>A give button: how many of the potions held, how many the parrot still costs, and the gold it brings.</summary>
    public static string Give(int count, int goldBack)
    {
        var held = PlayerData.Instance?.Inventory?.NbPotions ?? 0;
        var owed = Math.Max(0, EventManager.Instance?.NbPotionForParrot ?? 0);
        var said = TooltipTexts.Format(UiWord.TipEventGive, count, held, owed);
        return goldBack > 0 ? said + "\n" + TooltipTexts.Format(UiWord.TipEventGiveGold, goldBack) : said;
    }

    /// <summary>A chest of a chest island: its gold, and how many are still to open before the last stays shut.</summary>
    public static string Chest(TreasurIslandEvent chest) =>
        TooltipTexts.Format(UiWord.TipEventChest, chest.m_MinGold, chest.m_MaxGold - 1, chest.m_EventIsland?.m_NumberChest ?? 0);
}
