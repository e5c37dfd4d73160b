using Saltwake.Engine;

/// <summary>
/// The sounds of the interface: a select for every button that takes a click and an error for a press on one
/// that is off, each placed where the button stands.
/// </summary>
public sealed class InterfaceSounds : Component
{
    public PlayerAudio? m_Voice;

    protected override void OnEnable()
    {
        Host.ButtonClicked += OnClicked;
        Host.DisabledButtonPressed += OnRefused;
    }

    protected override void OnDisable() => OnDestroy();

    protected override void OnDestroy()
    {
        Host.ButtonClicked -= OnClicked;
        Host.DisabledButtonPressed -= OnRefused;
    }

    private void OnClicked(UIButton button)
    {
        if (Follow(button))
        {
            m_Voice!.Select();
        }
    }

    private void OnRefused(UIButton button)
    {
        if (Follow(button))
        {
            m_Voice!.Error();
        }
    }

    /// <summary>Moves the voice onto the button, for its place between the speakers; false when there is nothing to play.</summary>
    private bool Follow(UIButton button)
    {
        if (!m_Voice.Exists() || !button.Exists() || button.SceneObject.Scene != SceneObject.Scene)
        {
            return false;
        }

        SceneObject.Position = button.SceneObject.Position;
        return true;
    }
}
