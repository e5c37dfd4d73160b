using System.Numerics;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>Finds what a player would press, and where it is on the screen.</summary>
internal static class UiProbe
{
    // The buttons of a scene, gathered again at each look: the player looks several times a frame.
    [ThreadStatic]
    private static List<UIButton>? s_Buttons;

    /// <summary>A shown, interactable button whose click runs the method of that name.</summary>
    public static UIButton? ButtonBoundTo(LoadedScene scene, string methodName)
    {
        var buttons = s_Buttons ??= [];
        scene.FindComponents(buttons);
        foreach (var button in buttons)
        {
            if (button.Interactable && button.IsActiveAndEnabled && button.SceneObject.IsOnCanvas && Runs(button, methodName))
            {
                return button;
            }
        }

        return null;
    }

    private static bool Runs(UIButton button, string methodName)
    {
        var actions = button.OnClick;
        for (var i = 0; i < actions.Count; i++)
        {
            foreach (var single in Delegate.EnumerateInvocationList(actions[i]))
            {
                if (single.Method.Name == methodName)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Where a drag starts: the captain's drag source, or, while the guided fight holds the drag input off, the
    /// guide's own touch area over the captain, which hands the touch over.
    /// </summary>
    public static Collider2D? DragStart(LoadedScene scene) =>
        scene.FindComponent<EnableDragAndDrop>()?.GetComponent<Collider2D>()
        ?? (global::Tutorial.Instance is { IsGuiding: true } guide && guide.Exists() ? guide.GetComponent<Collider2D>() : null);

    public static bool IsPressable(UIButton? button) =>
        button.Exists() && button.IsActiveAndEnabled && button.Interactable;

    /// <summary>The canvas point of a world collider's centre under the shown camera.</summary>
    public static Vector2 ScreenOf(EngineHost host, Collider2D collider) =>
        host.Cameras.WorldToScreen(collider.SceneObject.Transform.TransformPoint(collider.Offset));

    public static bool IsOnScreen(Vector2 screen) =>
        screen.X is > 8 and < 1272 && screen.Y is > 8 and < 712;
}
