/*
 * Moves its own node to the pointer while it is held, and shifts the fight camera by a small share
 * of the pointer's travel.
 */
using System.Numerics;
using Saltwake.Engine;

/// <summary>The node that follows the finger while aiming; the fight camera drifts slightly with it.</summary>
public sealed class MouseMove2D : Component
{
    public SceneObject? m_FightCam;
    public Vector2 mousePosition;
    public Vector2 m_previousPos;

    protected override void OnEnable()
    {
        // Seeds both positions, so travel is first measured from where the pointer was on
        // enabling.
        mousePosition = Host.Input.PointerWorld;
        m_previousPos = mousePosition;
    }

    protected override void Update()
    {
        if (!Host.Input.PointerHeld)
        {
            return;
        }

        mousePosition = Host.Input.PointerWorld;
        SceneObject.Position = mousePosition;
        if (m_FightCam is not null)
        {
            var cam = m_FightCam.Transform;
            // A 50-unit move in a 0.02 s frame shifts the camera 2 units, before the clamp.
            cam.Position += (mousePosition - m_previousPos) * Time.DeltaTime * 2f;
            cam.LocalPosition = new Vector2(Math.Clamp(cam.LocalPosition.X, 20f, 26f), Math.Clamp(cam.LocalPosition.Y, 3f, 6f));
        }

        m_previousPos = mousePosition;
    }
}
