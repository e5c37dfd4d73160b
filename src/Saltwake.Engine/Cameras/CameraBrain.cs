/*
 * Chooses the camera to show each frame and works out the view from it: a centre, a zoom and a
 * separate shake offset. Update blends from the view held at the last switch, confines the result
 * to the camera's bounds, then adds noise. WorldToScreen and ScreenToWorld read that stored view,
 * so between updates they answer for the last one. EngineHost.Step maps the pointer before it
 * calls Update, so input is matched to the previous frame's view.
 */
using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Picks the shown virtual camera and turns its noise into a shake offset, with short blends between cameras.</summary>
public sealed class CameraBrain
{
    public const float BlendSeconds = 0.6f;

    /// <summary>Canvas pixels of shake for one unit of noise amplitude.</summary>
    public const float PixelsPerAmplitude = 4f;

    private VirtualCamera? m_Shown;
    private Vector2 m_BlendFromCenter;
    private float m_BlendFromZoom = 1f;
    /// <summary>
    /// Starts as a finished blend, so the first camera is shown at once instead of gliding in from
    /// the default view.
    /// </summary>
    private float m_BlendElapsed = BlendSeconds;

    public static readonly Vector2 CanvasSize = new(1280, 720);

    public VirtualCamera? Shown => m_Shown;

    public Vector2 Center { get; private set; } = CanvasSize / 2f;

    public float Zoom { get; private set; } = 1f;

    public Vector2 ShakeOffset { get; private set; }

    /// <summary>The player's screen-shake setting: when off, camera noise moves nothing.</summary>
    public bool ShakeEnabled { get; set; } = true;

    /// <summary>The enabled camera with the highest priority; among equals, the one created last.</summary>
    public static VirtualCamera? Highest(LoadedScene? scene)
    {
        if (scene is null)
        {
            return null;
        }

        VirtualCamera? best = null;
        var cameras = scene.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.IsActiveAndEnabled && (best is null || cam.Priority >= best.Priority))
            {
                best = cam;
            }
        }

        return best;
    }

    internal void Update(LoadedScene? scene, GameTime time)
    {
        var next = Highest(scene);
        if (next != m_Shown)
        {
            if (m_Shown is not null && next is not null)
            {
                // Starting from the current view, not the old camera's, keeps a switch in
                // mid-blend from jumping.
                m_BlendFromCenter = Center;
                m_BlendFromZoom = Zoom;
                m_BlendElapsed = 0f;
            }

            m_Shown = next;
        }

        if (m_Shown is null)
        {
            Center = CanvasSize / 2f;
            Zoom = 1f;
            ShakeOffset = Vector2.Zero;
            return;
        }

        m_BlendElapsed = Math.Min(BlendSeconds, m_BlendElapsed + time.UnscaledDeltaTime);
        var t = m_BlendElapsed / BlendSeconds;
        // Eases both ends: 0.15 s into the blend, t goes from 0.25 to about 0.16.
        t = t * t * (3f - (2f * t));
        Zoom = m_BlendFromZoom + ((m_Shown.Zoom - m_BlendFromZoom) * t);
        // Needs this frame's Zoom, set just above, because the zoom decides how much of the bounds
        // the view covers.
        Center = Confine(Vector2.Lerp(m_BlendFromCenter, m_Shown.SceneObject.Position, t), Zoom, m_Shown.Bounds);

        var amp = m_Shown.AmplitudeGain;
        if (amp <= 0f || !ShakeEnabled)
        {
            ShakeOffset = Vector2.Zero;
            return;
        }

        var phase = (float)time.Time * MathF.Tau * Math.Max(m_Shown.FrequencyGain, 0.01f);
        var pixels = amp * PixelsPerAmplitude;
        // Each axis stays within 1.5 times pixels, so an amplitude of 1 gives at most 6 before
        // zoom.
        ShakeOffset = new Vector2(
            (MathF.Sin(phase * 1.7f) + (0.5f * MathF.Sin(phase * 3.1f))) * pixels,
            (MathF.Cos(phase * 1.3f) + (0.5f * MathF.Sin(phase * 2.3f))) * pixels);
    }

    /// <summary>The centre nearest to <paramref name="center"/> whose view at that zoom stays inside the bounds.</summary>
    public static Vector2 Confine(Vector2 center, float zoom, (Vector2 Min, Vector2 Max)? bounds)
    {
        if (bounds is not { } b || zoom <= 0f)
        {
            return center;
        }

        var half = CanvasSize / (2f * zoom);
        // At zoom 2 half the width is 320, so bounds 0 to 1000 keep x within 320 to 680. At zoom 1
        // the view is wider than the bounds and centres on 500; clamping there would throw, as min
        // would exceed max.
        static float Axis(float c, float min, float max, float h) => max - min <= 2f * h ? (min + max) / 2f : Math.Clamp(c, min + h, max - h);
        return new Vector2(Axis(center.X, b.Min.X, b.Max.X, half.X), Axis(center.Y, b.Min.Y, b.Max.Y, half.Y));
    }

    public Vector2 WorldToScreen(Vector2 world) => ((world - Center - ShakeOffset) * Zoom) + (CanvasSize / 2f);

    /// <summary>
    /// Exact inverse of WorldToScreen, shake included; change both together or taps miss what is
    /// drawn.
    /// </summary>
    public Vector2 ScreenToWorld(Vector2 screen) => ((screen - (CanvasSize / 2f)) / Zoom) + Center + ShakeOffset;
}
