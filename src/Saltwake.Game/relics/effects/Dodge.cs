using Game;
using Saltwake.Engine;

/// <summary>A chance to blind the enemy whose attack is being resolved, so that its hit misses.</summary>
public sealed class Dodge : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        if (player.Host.Random.Percent() > m_Percent)
        {
            return;
        }

        CheckSingleUse();
        player.Host.Log.Write("Dodge relic");
        if (Fight.FightManager.Instance?.BattleText is { } text && text.Exists())
        {
            text.ShowFloatingText(player, WordingManager.Instance?.GetWord(WordingId.Dodge) ?? "", AttackType.Blocked);
        }

        if (player.LastMobHurtPlayer is { } attacker && attacker.Exists())
        {
            attacker.IsBlind = true;
        }
    }
}
