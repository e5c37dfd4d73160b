using System.Collections;
using Saltwake.Engine;

#pragma warning disable IDE1006 // The scenes know the shop's two popups by these names.

/// <summary>The shopkeeper's greeting: a tap, once it has been up for 1.5 s, opens the buying panel.</summary>
public sealed class popupDial : Component
#pragma warning restore IDE1006
{
    public const float IgnoreTapsSeconds = 1.5f;

    public bool m_CanActive;

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    protected override void Update()
    {
        if (m_CanActive && Host.Input.PointerDown)
        {
            m_CanActive = false;
            InterfaceShop.Instance?.ActiveShop();
        }
    }

    private IEnumerator AcceptTapsLater()
    {
        yield return new WaitForSeconds(IgnoreTapsSeconds);
        m_CanActive = true;
    }
}
