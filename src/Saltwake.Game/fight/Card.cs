using System.Globalization;
using ActionPoint;
using Game;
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

    private NumberText m_PotionText;

    protected override void Update()
    {
        CheckCard(m_NumberOfPa);
        if (m_IsPotionCard)
        {
            UpdatePotionText();
        }

        if (m_DoubleAttack)
        {
            UpdateAttackText();
        }
    }

    public void CheckCard(int numberOfPa)
    {
        // Without a PAManager the card keeps the look it last had.
        if (PAManager.Instance is not { } pa)
        {
            return;
        }

        var available = pa.m_PA >= numberOfPa && CardRuleHolds(pa);
        Show(1, available);
        Show(0, !available);
    }

    /// <summary>Every label reads potions "/" maximum, as in "2/9".</summary>
    public void UpdatePotionText()
    {
        if (PlayerData.Instance?.Inventory is not { } inventory)
        {
            return;
        }

        var text = m_PotionText.Of(inventory.NbPotions, inventory.MaxPotions, static (potions, max) =>
            potions.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture));
        foreach (var label in m_Texts)
        {
            label?.Text = text;
        }
    }

    /// <summary>Labels read the multiplier the next boost gives: "x2" at boost level 0, "x4" at level 1.</summary>
    public void UpdateAttackText()
    {
        // The level last written is remembered so the text is rebuilt only on a change; the
        // initial -1 lets level 0 through the first time.
        if (PAManager.Instance is not { } pa || m_CurrentBoost == pa.m_PaNumberAttackIndex)
        {
            return;
        }

        var level = pa.m_PaNumberAttackIndex;
        // Shifting 1 by level + 1 doubles the multiplier per level: level 0 gives 2, level 2 gives
        // 8.
        var text = "x" + (1L << (level + 1)).ToString(CultureInfo.InvariantCulture);
        foreach (var label in m_Texts)
        {
            label?.Text = text;
        }

        m_CurrentBoost = level;
    }

    private bool CardRuleHolds(PAManager pa)
    {
        // Once the last enemy falls nothing is left to spend gems on: a shield would drop at the next fight's start.
        if (Fight.FightManager.Instance is not { HasFoe: true })
        {
            return false;
        }

        if (m_IsDefenseCard && (PlayerData.Instance?.Defense ?? 0) > 0)
        {
            return false;
        }

        if (m_IsPotionCard && (PlayerData.Instance?.Inventory?.NbPotions ?? 0) < 1)
        {
            return false;
        }

        if (m_DoubleAttack && pa.m_PaNumberAttackIndex > 0)
        {
            return false;
        }

        return !m_TripleAttack || pa.m_CurrentIDPower != 2;
    }

    /// <summary>
    /// Index 0 is the unavailable look and 1 the available one; a card with fewer renderers skips
    /// the missing one.
    /// </summary>
    private void Show(int index, bool active)
    {
        if (index < m_CardRenderer.Length)
        {
            m_CardRenderer[index]?.SetActive(active);
        }
    }
}
