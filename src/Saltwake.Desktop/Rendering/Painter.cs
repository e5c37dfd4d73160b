using System.Numerics;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Draws textured quads, triangle fans and panels through any 2D transform. Everything is drawn with
/// premultiplied alpha (textures and colours alike), so bilinear filtering leaves no dark fringes.
/// </summary>
public sealed class Painter
{
    public static readonly Color MissingColor = new(255, 0, 255, 255);

    private const float PanelRoundness = 0.35f;
    private const int PanelSegments = 8;

    /// <summary>A colour with its alpha multiplied in, and an extra alpha on top.</summary>
    public static Color Premultiply(Rgba c, float alpha)
    {
        var a = Math.Clamp(c.Alpha * alpha, 0f, 1f);
        return new Color((byte)MathF.Round(c.R * a), (byte)MathF.Round(c.G * a), (byte)MathF.Round(c.B * a), (byte)MathF.Round(a * 255f));
    }

    /// <summary>The rectangle <paramref name="min"/>..<paramref name="max"/> in local units, textured from uv0 (top left) to uv1.</summary>
    public static void Quad(Texture2D texture, in Matrix3x2 m, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Vertex(m, new Vector2(min.X, min.Y), new Vector2(uv0.X, uv0.Y));
        Vertex(m, new Vector2(min.X, max.Y), new Vector2(uv0.X, uv1.Y));
        Vertex(m, new Vector2(max.X, max.Y), new Vector2(uv1.X, uv1.Y));
        Vertex(m, new Vector2(max.X, min.Y), new Vector2(uv1.X, uv0.Y));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A triangle fan around its first point, given in unit coordinates of the rectangle min..max; the texture
    /// follows the same unit coordinates between uv0 and uv1.
    /// </summary>
    public static void Fan(Texture2D texture, List<Vector2> unit, in Matrix3x2 m, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1,
        Color color)
    {
        if (unit.Count < 3)
        {
            return;
        }

        // Each triangle goes out as a quad with a repeated corner: raylib keeps a draw call's texture only while
        // the mode stays the same, and quads are the mode everything else here uses.
        Rlgl.CheckRenderBatchLimit((unit.Count - 2) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        var size = max - min;
        var uvSize = uv1 - uv0;
        for (var i = 1; i < unit.Count - 1; i++)
        {
            Vertex(m, min + (unit[0] * size), uv0 + (unit[0] * uvSize));
            Vertex(m, min + (unit[i] * size), uv0 + (unit[i] * uvSize));
            Vertex(m, min + (unit[i + 1] * size), uv0 + (unit[i + 1] * uvSize));
            Vertex(m, min + (unit[i + 1] * size), uv0 + (unit[i + 1] * uvSize));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A flat-coloured fan, textured from the white texel raylib keeps for shapes.</summary>
    public static void FlatFan(List<Vector2> unit, in Matrix3x2 m, Vector2 min, Vector2 max, Color color)
    {
        var white = Raylib.GetShapesTexture();
        var r = Raylib.GetShapesTextureRectangle();
        var uv = new Vector2((r.X + (r.Width / 2f)) / white.Width, (r.Y + (r.Height / 2f)) / white.Height);
        Fan(white, unit, m, min, max, uv, uv, color);
    }

    /// <summary>A rounded panel on the screen-aligned bounds of the rectangle, with a dark rim.</summary>
    public static void Panel(in Matrix3x2 m, Vector2 min, Vector2 max, Color fill, Color rim, float rimWidth)
    {
        var rect = Bounds(m, min, max);
        Raylib.DrawRectangleRounded(rect, PanelRoundness, PanelSegments, fill);
        if (rimWidth > 0f && rim.A > 0)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, PanelRoundness, PanelSegments, rimWidth, rim);
        }
    }

    /// <summary>The outline of the rectangle in magenta, where a sprite could not be drawn.</summary>
    public static void MissingBox(in Matrix3x2 m, Vector2 min, Vector2 max, float alpha)
    {
        var color = Premultiply(new Rgba(MissingColor.R, MissingColor.G, MissingColor.B), alpha);
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        Raylib.DrawLineEx(a, b, 2f, color);
        Raylib.DrawLineEx(b, c, 2f, color);
        Raylib.DrawLineEx(c, d, 2f, color);
        Raylib.DrawLineEx(d, a, 2f, color);
    }

    public static Rectangle Bounds(in Matrix3x2 m, Vector2 min, Vector2 max)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(lo, hi - lo);
    }

    private static void Vertex(in Matrix3x2 m, Vector2 local, Vector2 uv)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
