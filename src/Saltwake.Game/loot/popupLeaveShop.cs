using Item;
using Saltwake.Engine;

#pragma warning disable IDE1006 // The scenes know the shop's two popups by these names.

/// <summary>The shopkeeper's farewell: a tap, once it has been up for 1.5 s, sails on to the next level.</summary>
public sealed class popupLeaveShop : TimedTapPopup
#pragma warning restore IDE1006
{
    protected override void OnTapped()
    {
        GetComponent<Animator>()?.SetTrigger("next");
        if (TreasureManager.Instance is { Boss: true } treasure)
        {
            CarteManager.instance?.UnHideMapFn();
            treasure.Boss = false;
        }

        GameManager.Instance?.StartLevel();
    }
}
