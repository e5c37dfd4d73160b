namespace Saltwake.Engine;

/// <summary>A candidate view of the world: the enabled one with the highest priority is shown.</summary>
public sealed class VirtualCamera : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>World pixels are multiplied by this on screen; 1 shows a 1280x720 area.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Noise amplitude gain, in canvas pixels of shake; 0 is still.</summary>
    public float AmplitudeGain { get; set; }

    /// <summary>Noise frequency gain, in shakes per second.</summary>
    public float FrequencyGain { get; set; } = 1f;
}
