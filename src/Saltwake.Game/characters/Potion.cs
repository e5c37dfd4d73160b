using Saltwake.Engine;

/// <summary>The potion button of the fight screen: one gem heals a share of the player's maximum life.</summary>
public sealed class Potion : Component
{
    public int m_HealValue = 30;
    public UIText? m_NbPotion;

    public void Heal() => throw new NotImplementedException();

    public void Temporise() => throw new NotImplementedException();
}
