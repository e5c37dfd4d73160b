using System.Numerics;

namespace Saltwake.Engine;

/// <summary>A candidate view of the world: the enabled one with the highest priority is shown.</summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>World pixels are multiplied by this on screen; 1 shows a 1280x720 area.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>
    /// The world area the view may show; the shown centre is kept so that the view never leaves it (a zoomed-in
    /// close-up near the edge of the scenery slides back in). None shows anything.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    /// <summary>Noise amplitude gain; 0 is still. One unit shakes the view by a few canvas pixels.</summary>
    public float AmplitudeGain { get; set; }

    /// <summary>Noise frequency gain, in shakes per second.</summary>
    public float FrequencyGain { get; set; } = 1f;
}
