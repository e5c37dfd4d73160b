using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// One animated channel of a state, evaluated at the state's normalized time. Motions sample their own key
/// arrays: every animator applies them every frame, and arrays read faster than their read-only list views.
/// </summary>
public abstract class Motion
{
    internal abstract void Apply(float normalized, float seconds, ref AnimPose pose);

    /// <summary>Whether the motion gives the same pose at every time of its state.</summary>
    internal virtual bool IsConstant => false;

    protected static float Sample(float[] keys, float t)
    {
        if (keys.Length == 1)
        {
            return keys[0];
        }

        var (i, f) = Segment(keys.Length, t);
        return keys[i] + ((keys[i + 1] - keys[i]) * Smooth(f));
    }

    protected static Vector2 Sample(Vector2[] keys, float t)
    {
        if (keys.Length == 1)
        {
            return keys[0];
        }

        var (i, f) = Segment(keys.Length, t);
        return Vector2.Lerp(keys[i], keys[i + 1], Smooth(f));
    }

    /// <summary>The pair of evenly spaced keys (index, index + 1) that time t falls between, and how far along.</summary>
    protected static (int Index, float Fraction) Segment(int count, float t)
    {
        var pos = Math.Clamp(t, 0f, 1f) * (count - 1);
        var i = Math.Min((int)pos, count - 2);
        return (i, pos - i);
    }

    private static float Smooth(float f) => f * f * (3f - (2f * f));
}

/// <summary>Offsets the object through evenly spaced keys (lunge, recoil, bob).</summary>
public sealed class MoveMotion(params Vector2[] keys) : Motion
{
    public IReadOnlyList<Vector2> Keys => keys;

    internal override bool IsConstant => keys.Length == 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose) => pose.Offset += Sample(keys, normalized);
}

/// <summary>Scales the object through evenly spaced keys (squash, pop).</summary>
public sealed class ScaleMotion(params Vector2[] keys) : Motion
{
    public IReadOnlyList<Vector2> Keys => keys;

    internal override bool IsConstant => keys.Length == 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose) => pose.Scale *= Sample(keys, normalized);
}

/// <summary>Fades the object through evenly spaced alpha keys.</summary>
public sealed class FadeMotion(params float[] keys) : Motion
{
    public IReadOnlyList<float> Keys => keys;

    internal override bool IsConstant => keys.Length == 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose) => pose.Alpha *= Sample(keys, normalized);
}

/// <summary>Turns the object through evenly spaced angle keys, in degrees.</summary>
public sealed class RotateMotion(params float[] keys) : Motion
{
    public IReadOnlyList<float> Keys => keys;

    internal override bool IsConstant => keys.Length == 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose) => pose.Rotation += Sample(keys, normalized);
}

/// <summary>Shows sprites one after another, evenly over the state's length.</summary>
public sealed class FramesMotion(params Sprite[] frames) : Motion
{
    public IReadOnlyList<Sprite> Frames => frames;

    internal override bool IsConstant => frames.Length <= 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose)
    {
        if (frames.Length == 0)
        {
            return;
        }

        var i = Math.Clamp((int)(normalized * frames.Length), 0, frames.Length - 1);
        pose.Sprite = frames[i];
    }
}

/// <summary>Tints the object through a colour ramp (flash on a hit).</summary>
public sealed class TintMotion(params Rgba[] keys) : Motion
{
    public IReadOnlyList<Rgba> Keys => keys;

    internal override bool IsConstant => keys.Length == 1;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose)
    {
        if (keys.Length == 1)
        {
            pose.Tint = keys[0];
            return;
        }

        var (i, f) = Segment(keys.Length, normalized);
        pose.Tint = Rgba.Lerp(keys[i], keys[i + 1], f);
    }
}

/// <summary>Jitters the object; the amplitude decays over the state.</summary>
public sealed class ShakeMotion(float amplitude, float frequency) : Motion
{
    public float Amplitude { get; } = amplitude;

    public float Frequency { get; } = frequency;

    internal override void Apply(float normalized, float seconds, ref AnimPose pose)
    {
        var a = Amplitude * (1f - Math.Clamp(normalized, 0f, 1f));
        var phase = seconds * Frequency * MathF.Tau;
        pose.Offset += new Vector2(MathF.Sin(phase) * a, MathF.Cos(phase * 1.3f) * a * 0.5f);
    }
}
