using Saltwake.Engine;

/// <summary>The shop's close button: saves the run and shows the farewell.</summary>
public sealed class CloseShop : Component
{
    public SceneObject? m_ShopPanel;

    protected override void Start() => GetComponent<UIButton>()?.OnClick.Add(Close);

    public void Close()
    {
        if (Player.PlayerRelicManager.Instance.Exists())
        {
            Host.Prefs.SetString("Relics", Player.PlayerRelicManager.Instance.ToString());
        }

        SaveManager.Instance?.SaveData();
        InterfaceShop.Instance?.LeaveShop();
    }

    /// <summary>Hides the shop's view; bound to the end of the farewell.</summary>
    public void DisableUI() => m_ShopPanel?.SetActive(false);
}
