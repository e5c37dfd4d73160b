using Saltwake.Engine;

/// <summary>A fight card with a gem cost; shows its available or unavailable look every frame.</summary>
public sealed class Card : Component
{
    public SceneObject[] m_CardRenderer = [];
    public int m_NumberOfPa;
    public bool m_IsDefenseCard;
    public bool m_IsPotionCard;
    public bool m_DoubleAttack;
    public bool m_TripleAttack;
    public UIText[] m_Texts = [];
    public int m_CurrentBoost = -1;

    public void CheckCard(int numberOfPa) => throw new NotImplementedException();

    public void UpdatePotionText() => throw new NotImplementedException();

    public void UpdateAttackText() => throw new NotImplementedException();
}
