using System.Collections;
using Saltwake.Engine;

/// <summary>Hides its own object a set time after each time it is shown.</summary>
public sealed class DisabledOnTime : Component
{
    public float m_Delay;

    protected override void OnEnable() => StartCoroutine(HideLater());

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(m_Delay);
        SceneObject.SetActive(false);
    }
}
