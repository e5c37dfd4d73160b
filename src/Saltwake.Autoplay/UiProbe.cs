using System.Numerics;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>Finds what a player would press, and where it is on the screen.</summary>
internal static class UiProbe
{
    /// <summary>A shown, interactable button whose click runs the method of that name.</summary>
    public static UIButton? ButtonBoundTo(LoadedScene scene, string methodName)
    {
        foreach (var button in scene.FindComponents<UIButton>())
        {
            if (button.Interactable && button.IsActiveAndEnabled && button.SceneObject.IsOnCanvas
                && button.OnClick.Any(a => a.GetInvocationList().Any(d => d.Method.Name == methodName)))
            {
                return button;
            }
        }

        return null;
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
