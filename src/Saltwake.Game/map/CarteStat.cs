using System.Globalization;
using Saltwake.Engine;

/// <summary>The statistics panel of the chart: critical and dodge chances, the inventory with its tutorial, abandon.</summary>
public sealed class CarteStat : Component
{
    private const int MaxChance = 100;

    public UIText[] m_NbPercent = [];
    public UIImage[] m_PercentStats = [];
    public SceneObject? m_Tutorial;

    protected override void OnEnable()
    {
        InitCrit();
        InitEsquive();
    }

    public void InitCrit()
    {
        var weaponCrit = Player.Inventory.Instance?.Weapon?.WeaponCritic ?? 0;
        Show(0, (PlayerData.Instance?.Crit ?? 0) + weaponCrit);
    }

    public void InitEsquive() => Show(1, PlayerData.Instance?.Esquive ?? 0);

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

    private void Show(int index, int chance)
    {
        var shown = Math.Min(chance, MaxChance);
        if (index < m_NbPercent.Length)
        {
            m_NbPercent[index].Text = shown.ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (index < m_PercentStats.Length)
        {
            m_PercentStats[index].FillAmount = shown / 100f;
        }
    }
}
