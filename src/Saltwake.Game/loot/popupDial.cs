#pragma warning disable IDE1006 // The scenes know the shop's two popups by these names.

/// <summary>The shopkeeper's greeting: a tap, once it has been up for 1.5 s, opens the buying panel.</summary>
public sealed class popupDial : TimedTapPopup
#pragma warning restore IDE1006
{
    protected override void OnTapped() => InterfaceShop.Instance?.ActiveShop();
}
