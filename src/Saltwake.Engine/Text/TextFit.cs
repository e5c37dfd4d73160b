using System.Numerics;

namespace Saltwake.Engine;

/// <summary>A text laid out in its box: the size it is drawn at, its lines, and whether it still overflows there.</summary>
public sealed record FittedText(float Size, IReadOnlyList<TextLine> Lines, bool Overflows);

/// <summary>
/// Fits a text into its box: laid out at the size asked for, wrapped to the width when the text wraps, then made a
/// pixel smaller at a time until every line fits the width and the block fits the height, never below
/// <see cref="MinimumSize"/>, the smallest size that reads well on the 1280x720 canvas. Sizes and boxes are in the
/// text's own units; <c>scale</c> is its layout scale on the canvas, so the minimum holds for the drawn size.
/// </summary>
public static class TextFit
{
    public const float MinimumSize = 14f;

    /// <summary>Room left for rounding, so a text measured exactly at its box's width still fits.</summary>
    private const float Slack = 0.01f;

    public static FittedText Fit(Typeface face, string text, FontWeight weight, float size, Vector2 box, bool wrap, float scale = 1f)
    {
        var minimum = MinimumSize / MathF.Max(MathF.Abs(scale), 1e-3f);
        var metrics = new SizedTypeface(face, weight, MathF.Max(size, minimum));
        var lines = new List<TextLine>();
        while (true)
        {
            TextLayout.Layout(text, metrics, wrap ? box.X + Slack : float.PositiveInfinity, lines);
            var fits = Fits(face, lines, metrics.Size, box);
            if (fits || metrics.Size - 1f < minimum)
            {
                return new FittedText(metrics.Size, lines, !fits);
            }

            metrics.Size -= 1f;
        }
    }

    /// <summary>Height of a block of lines: one em for the first line, a line height for each further one.</summary>
    public static float BlockHeight(Typeface face, int lines, float size) => size * (1f + (Math.Max(lines - 1, 0) * face.LineHeight));

    /// <summary>Distance from the top of the block to the first baseline: the capitals and descenders centred in the em.</summary>
    public static float FirstBaseline(Typeface face, float size) => size * (face.CapHeight + ((1f - face.CapHeight - face.Descender) / 2f));

    private static bool Fits(Typeface face, List<TextLine> lines, float size, Vector2 box)
    {
        if (BlockHeight(face, lines.Count, size) > box.Y + Slack)
        {
            return false;
        }

        foreach (var line in lines)
        {
            if (line.Width > box.X + Slack)
            {
                return false;
            }
        }

        return true;
    }
}
