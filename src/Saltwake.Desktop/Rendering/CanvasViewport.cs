using Raylib_cs;
using Saltwake.Desktop.App;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Where the 1280x720 canvas lands in the current render target: a viewport over the letterboxed rectangle and a
/// projection in canvas pixels, so the scene is drawn straight at the window's size with no canvas copy. Clipping
/// to the viewport keeps what lies outside the canvas off the bars.
/// </summary>
public readonly record struct CanvasViewport(int X, int Y, int Width, int Height, int TargetWidth, int TargetHeight)
{
    /// <summary>The letterboxed canvas in a window (or target) of a size, in whole pixels.</summary>
    public static CanvasViewport For(int targetWidth, int targetHeight)
    {
        var box = Letterbox.For(targetWidth, targetHeight);
        var x = (int)MathF.Round(box.Offset.X);
        var y = (int)MathF.Round(box.Offset.Y);
        return new CanvasViewport(x, y, (int)MathF.Round(box.Size.X), (int)MathF.Round(box.Size.Y), targetWidth, targetHeight);
    }

    /// <summary>Draws from here on go to the canvas rectangle, in canvas pixels.</summary>
    public void Apply()
    {
        Rlgl.DrawRenderBatchActive();

        // GL counts viewport rows from the bottom of the target.
        Rlgl.Viewport(X, TargetHeight - Y - Height, Width, Height);
        Project(Letterbox.Canvas.X, Letterbox.Canvas.Y);
    }

    /// <summary>Back to the whole target in its own pixels, as raylib expects between frames.</summary>
    public void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, TargetWidth, TargetHeight);
        Project(TargetWidth, TargetHeight);
    }

    private static void Project(float width, float height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }
}
