namespace Saltwake.Engine;

/// <summary>An on/off switch; a tap flips it and reports the new state.</summary>
public sealed class UISwitch : Widget
{
    private readonly List<Action<bool>> m_OnValueChanged = [];
    private bool m_IsOn;

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public bool Interactable { get; set; } = true;

    public IList<Action<bool>> OnValueChanged => m_OnValueChanged;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value)
            {
                return;
            }

            m_IsOn = value;
            foreach (var action in m_OnValueChanged.ToArray())
            {
                action(value);
            }
        }
    }

    /// <summary>Sets the state without telling the listeners (for restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => m_IsOn = value;

    internal void Toggle()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            IsOn = !IsOn;
        }
    }
}
