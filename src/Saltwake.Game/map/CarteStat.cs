/*
 * Reads the critical and dodge chances afresh each time the panel is enabled and writes them as a
 * text and a fill. Slot 0 of both arrays is the critical chance, slot 1 the dodge. A change made
 * while the panel is open shows only once InitCrit or InitEsquive runs again.
 */
using System.Globalization;
using Saltwake.Engine;

/// <summary>The statistics panel of the chart: critical and dodge chances, the inventory with its tutorial, abandon.</summary>
public sealed class CarteStat : Component
{
    private const int MaxChance = 100;

    public UIText[] m_NbPercent = [];
    public UIImage[] m_PercentStats = [];
    public SceneObject? m_Tutorial;

    public static int OwnCrit => PlayerData.Instance?.Crit ?? 0;

    public static int WeaponCrit => Player.Inventory.Instance?.Weapon?.WeaponCritic ?? 0;

    /// <summary>
    /// The sum is clamped, not its parts: 70 own and 45 from the weapon show as 100.
    /// </summary>
    public static int CritChance => Math.Clamp(OwnCrit + WeaponCrit, 0, MaxChance);

    public static int DodgeChance => Math.Clamp(PlayerData.Instance?.Esquive ?? 0, 0, MaxChance);

    protected override void OnEnable()
    {
        InitCrit();
        InitEsquive();
    }

    public void InitCrit() => Show(0, CritChance);

    public void InitEsquive() => Show(1, DodgeChance);

    public void ShowTutorial()
    {
        if (m_Tutorial is not null)
        {
            m_Tutorial.SetActive(true);
            m_Tutorial.GetComponent<Animator>()?.Rebind();
        }

        Interfaces.Inventory.InventoryUI.Instance?.ShowInventory();
    }

    public void Abandon() => GameManager.Instance?.GameOver();

    /// <summary>
    /// Each array is checked on its own, so either may be shorter. A chance of 35 gives "35%" and a
    /// fill of 0.35.
    /// </summary>
    private void Show(int index, int chance)
    {
        if (index < m_NbPercent.Length)
        {
            m_NbPercent[index].Text = chance.ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (index < m_PercentStats.Length)
        {
            m_PercentStats[index].FillAmount = chance / 100f;
        }
    }
}
