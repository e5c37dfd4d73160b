namespace Saltwake.Engine;

/// <summary>
/// Sends a frame's pointer event where it belongs: a press to the top-most interface element, else to the top-most
/// collider under it; a release clicks the button pressed if still under the pointer and tells the pressed collider.
/// </summary>
internal sealed class PointerRouter(EngineHost host)
{
    private UIButton? m_PressedButton;
    private Collider2D? m_PressedCollider;

    /// <summary>The press held now will click nothing when it ends (it became a long press).</summary>
    public void CancelPress()
    {
        m_PressedButton?.IsPressed = false;
        m_PressedButton = null;
    }

    public void Route(LoadedScene scene, InputState.PointerEventKind kind)
    {
        var screen = host.Input.PointerScreen;
        if (kind == InputState.PointerEventKind.Release)
        {
            ReleaseCollider();
            var released = m_PressedButton;
            m_PressedButton = null;
            if (released is not null)
            {
                released.IsPressed = false;
                if (released.Exists() && released.ContainsScreenPoint(screen))
                {
                    released.Click();
                }
            }

            return;
        }

        var widget = WidgetPicking.Top(scene, screen);
        switch (widget)
        {
            case UIButton { Interactable: true } button:
                button.IsPressed = true;
                m_PressedButton = button;
                return;
            case UIButton { IsActiveAndEnabled: true } off:
                host.OnDisabledButtonPressed(off);
                return;
            case UISwitch toggle:
                toggle.Toggle();
                return;
            case not null:
                return;
        }

        var hit = scene.OverlapPoint(host.Cameras.ScreenToWorld(screen));
        if (hit is not null)
        {
            m_PressedCollider = hit;
            foreach (var c in hit.SceneObject.Components.ToArray())
            {
                if (c.IsActiveAndEnabled)
                {
                    c.OnTouchDown();
                }
            }
        }
    }

    /// <summary>The collider a touch went down on hears the release, wherever it happens.</summary>
    private void ReleaseCollider()
    {
        var pressed = m_PressedCollider;
        m_PressedCollider = null;
        if (pressed is null || !pressed.Exists())
        {
            return;
        }

        foreach (var c in pressed.SceneObject.Components.ToArray())
        {
            if (c.IsActiveAndEnabled)
            {
                c.OnTouchUp();
            }
        }
    }
}
