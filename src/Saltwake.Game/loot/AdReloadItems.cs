using Saltwake.Engine;

/// <summary>The shop's restock reward: a new stock and a new selection of the first case.</summary>
public sealed class AdReloadItems : Component
{
    public ShopManager? m_Manager;

    /// <summary>What a finished rewarded advert runs.</summary>
    public void ReloadItems() => m_Manager?.ActiveShop();
}
