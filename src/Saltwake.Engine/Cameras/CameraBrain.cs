using System.Numerics;

namespace Saltwake.Engine;

/// <summary>Picks the shown virtual camera and turns its noise into a shake offset, with short blends between cameras.</summary>
public sealed class CameraBrain
{
    public const float BlendSeconds = 0.6f;

    private VirtualCamera? m_Shown;
    private Vector2 m_BlendFromCenter;
    private float m_BlendFromZoom = 1f;
    private float m_BlendElapsed = BlendSeconds;

    public static readonly Vector2 CanvasSize = new(1280, 720);

    public VirtualCamera? Shown => m_Shown;

    public Vector2 Center { get; private set; } = CanvasSize / 2f;

    public float Zoom { get; private set; } = 1f;

    public Vector2 ShakeOffset { get; private set; }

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
        t = t * t * (3f - (2f * t));
        Center = Vector2.Lerp(m_BlendFromCenter, m_Shown.SceneObject.Position, t);
        Zoom = m_BlendFromZoom + ((m_Shown.Zoom - m_BlendFromZoom) * t);

        var amp = m_Shown.AmplitudeGain;
        if (amp <= 0f)
        {
            ShakeOffset = Vector2.Zero;
            return;
        }

        var phase = (float)time.Time * MathF.Tau * Math.Max(m_Shown.FrequencyGain, 0.01f);
        ShakeOffset = new Vector2(
            (MathF.Sin(phase * 1.7f) + (0.5f * MathF.Sin(phase * 3.1f))) * amp,
            (MathF.Cos(phase * 1.3f) + (0.5f * MathF.Sin(phase * 2.3f))) * amp);
    }

    public Vector2 WorldToScreen(Vector2 world) => ((world - Center - ShakeOffset) * Zoom) + (CanvasSize / 2f);

    public Vector2 ScreenToWorld(Vector2 screen) => ((screen - (CanvasSize / 2f)) / Zoom) + Center + ShakeOffset;
}
