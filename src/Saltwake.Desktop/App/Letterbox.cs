using System.Numerics;

namespace Saltwake.Desktop.App;

/// <summary>The canvas scaled to fit a window, keeping its aspect, centred between bars.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static readonly Vector2 Canvas = new(1280, 720);

    public static Letterbox For(float windowWidth, float windowHeight)
    {
        var scale = MathF.Max(MathF.Min(windowWidth / Canvas.X, windowHeight / Canvas.Y), 1e-3f);
        var size = Canvas * scale;
        return new Letterbox(scale, (new Vector2(windowWidth, windowHeight) - size) / 2f);
    }

    public Vector2 Size => Canvas * Scale;

    /// <summary>A window point in canvas pixels; points on the bars land outside 0..1280 x 0..720.</summary>
    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvas) => (canvas * Scale) + Offset;
}
