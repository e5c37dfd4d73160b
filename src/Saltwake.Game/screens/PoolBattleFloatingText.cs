using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>A fixed set of floating texts used in strict rotation over characters.</summary>
public sealed class PoolBattleFloatingText : Component
{
    public List<Interfaces.BattleFloatingText> m_Texts = [];
    public Queue<Interfaces.BattleFloatingText> m_QueueText = new();
    public Rgba m_DamageColor = Rgba.Hex("#ff5a4a");
    public Rgba m_HealColor = Rgba.Hex("#5ee06a");
    public Rgba m_BlockedColor = Rgba.Hex("#9ad7ff");

    public void ShowFloatingDamage(ACharacter character, int damage, AttackType type) => throw new NotImplementedException();

    public void ShowFloatingText(ACharacter character, string strText, AttackType type) => throw new NotImplementedException();

    public Rgba GetColor(AttackType type) => throw new NotImplementedException();
}
