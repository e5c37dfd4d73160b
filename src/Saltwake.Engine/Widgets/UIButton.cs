namespace Saltwake.Engine;

/// <summary>A pressable element; clicks fire on release over the button, when it is interactable.</summary>
public sealed class UIButton : Widget
{
    private readonly List<Action> m_OnClick = [];

    public bool Interactable { get; set; } = true;

    public Sprite? NormalSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    public Rgba PressedTint { get; set; } = new(200, 200, 200);

    public Rgba DisabledTint { get; set; } = new(150, 150, 150, 200);

    public bool IsPressed { get; internal set; }

    public IList<Action> OnClick => m_OnClick;

    /// <summary>The sprite for the current look; null draws a plain panel.</summary>
    public Sprite? CurrentSprite =>
        !Interactable ? DisabledSprite ?? NormalSprite : IsPressed ? PressedSprite ?? NormalSprite : NormalSprite;

    public Rgba CurrentTint => !Interactable ? Color.Multiply(DisabledTint) : IsPressed ? Color.Multiply(PressedTint) : Color;

    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        Host.OnButtonClicked(this);

        // Copy first: a click may rebuild the listeners.
        foreach (var action in m_OnClick.ToArray())
        {
            action();
        }
    }
}
