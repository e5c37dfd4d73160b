/// <summary>Raises the weapon's damage by a percentage; the per-frame refresh undoes it, so it lifts the hit being resolved.</summary>
public sealed class Damage : ARelic
{
    public int m_Percent;

    public override void Active(PlayerData player)
    {
        CheckSingleUse();
        player.Host.Log.Write("Active change damage relic");
        if (player.Inventory?.Weapon?.SkillManager is { } skill)
        {
            skill.Damage += skill.Damage * m_Percent / 100;
        }
    }
}
