using Saltwake.Engine;

namespace Game;

/// <summary>Draws the aiming line as dots along a smooth curve through its start, middle and end nodes.</summary>
public sealed class AimDotTrail : Component
{
    public SceneObject? m_First;
    public SceneObject? m_Middle;
    public SceneObject? m_Last;

    /// <summary>The marker at the end of the line; the dots take its colour.</summary>
    public SpriteRenderer? m_Marker;

    public SpriteRenderer[] m_Dots = [];

    protected override void Update()
    {
        if (m_First is null || m_Middle is null || m_Last is null)
        {
            return;
        }

        var start = m_First.Position;
        var end = m_Last.Position;
        // The control point that makes the curve pass through the middle node halfway along.
        var control = (2f * m_Middle.Position) - ((start + end) / 2f);
        for (var i = 0; i < m_Dots.Length; i++)
        {
            var t = (i + 1f) / (m_Dots.Length + 1f);
            var u = 1f - t;
            m_Dots[i].SceneObject.Position = (u * u * start) + (2f * u * t * control) + (t * t * end);
            if (m_Marker is not null)
            {
                m_Dots[i].Color = m_Marker.Color;
            }
        }
    }
}
