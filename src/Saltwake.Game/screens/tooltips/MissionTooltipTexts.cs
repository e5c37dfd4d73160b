using System.Globalization;
using Game;

namespace Interface;

/// <summary>What the tooltips of the mission board say about a held mission, in the player's language.</summary>
public static class MissionTooltipTexts
{
    /// <summary>How far the mission of a slot has come, read when shown so it follows a claim or a switch of language.</summary>
    public static string Progress(int slot)
    {
        var missions = MissionManager.instance?.GameMission;
        var check = missions is not null && slot < missions.Count ? MissionManager.Primary(missions[slot]) : null;
        return check is null
            ? ""
            : TooltipTexts.Format(UiWord.TipMissionProgress, Math.Min(check.ValueMission, check.InitValue).ToString(CultureInfo.InvariantCulture), check.InitValue.ToString(CultureInfo.InvariantCulture));
    }

    public static string Reward() => TooltipTexts.Word(UiWord.TipMissionReward);

    public static string Complete() => TooltipTexts.Word(UiWord.TipMissionComplete);
}
