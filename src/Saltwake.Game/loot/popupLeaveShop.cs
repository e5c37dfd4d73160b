using System.Collections;
using Item;
using Saltwake.Engine;

#pragma warning disable IDE1006 // The scenes know the shop's two popups by these names.

/// <summary>The shopkeeper's farewell: a tap, once it has been up for 1.5 s, sails on to the next level.</summary>
public sealed class popupLeaveShop : Component
#pragma warning restore IDE1006
{
    public const float IgnoreTapsSeconds = 1.5f;

    public bool m_CanActive;

    protected override void OnEnable()
    {
        m_CanActive = false;
        StartCoroutine(AcceptTapsLater());
    }

    /// <summary>One tap per showing: a second one would start the level twice.</summary>
    protected override void Update()
    {
        if (!m_CanActive || !Host.Input.PointerDown)
        {
            return;
        }

        m_CanActive = false;
        GetComponent<Animator>()?.SetTrigger("next");
        if (TreasureManager.Instance is { Boss: true } treasure)
        {
            // The map screen that would be revealed after a boss is not part of this build.
            treasure.Boss = false;
        }

        GameManager.Instance?.StartLevel();
    }

    private IEnumerator AcceptTapsLater()
    {
        yield return new WaitForSeconds(IgnoreTapsSeconds);
        m_CanActive = true;
    }
}
