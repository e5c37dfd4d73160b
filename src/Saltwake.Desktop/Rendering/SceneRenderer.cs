using System.Numerics;
using Raylib_cs;
using Saltwake.Desktop.Sprites;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// Draws a host's active scene from its scene graph alone: the backdrop, the world through the shown camera, then
/// the canvases, into the canvas rectangle of the current target. With caches on (the game's way), the still bottom
/// of the world comes from one composed texture and texts from textures of their own; without, everything is drawn
/// as it is every frame, which is the reference the cached frame keeps to.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Rgba s_SwitchOn = new(96, 186, 84);
    private static readonly Rgba s_SwitchOff = new(120, 112, 104);

    private readonly DrawListBuilder m_DrawList = new();
    private readonly List<Vector2> m_Fan = [];
    private readonly List<(Sprite, float, float)> m_Wanted = [];
    private readonly List<(UIText, Matrix3x2)> m_WantedTexts = [];
    private readonly SpriteTextures m_Textures;
    private readonly TextPainter m_Text;
    private readonly StillLayers? m_Still;
    private Matrix3x2 m_View;
    private long m_LastFrame = -1;
    private Rgba? m_Light;
    private bool m_TidyAsked;
    private LoadedScene? m_Scene;

    public SceneRenderer(ResourceStore resources, EngineLog log, bool caches = true)
    {
        m_Textures = new SpriteTextures(resources, log);
        m_Text = new TextPainter(Typeface.Load(resources, log), log) { CacheTexts = caches };
        m_Still = caches ? new StillLayers() : null;
    }

    public static Color Backdrop { get; } = new(22, 38, 56, 255);

    /// <summary>Bytes of the sprite textures, and of the glyph atlases and text textures, held; for the memory benchmark.</summary>
    public (long Sprites, long Texts) HeldBytes => (m_Textures.HeldBytes, m_Text.HeldBytes);

    /// <summary>Draws the frame into the canvas rectangle of the target <paramref name="viewport"/> describes.</summary>
    public void Draw(EngineHost host, CanvasViewport viewport)
    {
        m_DrawList.Build(host.Scenes.Active);

        // A scene that replaces another leaves all its art and objects behind, as an island does.
        if (host.Scenes.Active != m_Scene)
        {
            m_TidyAsked |= m_Scene is not null;
            m_Scene = host.Scenes.Active;
        }

        if (m_TidyAsked)
        {
            m_TidyAsked = false;
            Tidy(host);
        }

        viewport.Apply();
        m_Text.Viewport = viewport;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        m_View = PoseMath.CameraView(host.Cameras);
        // The scene's light falls on the world's sprites; labels and bars over characters stay readable.
        m_Light = host.Scenes.Active?.AmbientLight is { } ambient && ambient != Rgba.White ? ambient : null;
        var world = m_DrawList.World;
        var still = m_Still?.Update(world, m_View, m_Light, viewport, Backdrop, DrawWorld) ?? 0;
        if (still > 0)
        {
            m_Still!.Draw();
        }
        else
        {
            Raylib.DrawRectangle(0, 0, (int)App.Letterbox.Canvas.X, (int)App.Letterbox.Canvas.Y, Backdrop);
        }

        for (var i = still; i < world.Count; i++)
        {
            var node = world[i];
            DrawObject(node.Object, node.Transform * m_View, node.Alpha, m_Light);
        }

        var screen = m_DrawList.Screen;
        for (var i = 0; i < screen.Count; i++)
        {
            var node = screen[i];
            DrawObject(node.Object, node.Transform, node.Alpha, null);
        }

        Raylib.EndBlendMode();
        viewport.Restore();
        // What goes undrawn is released after so many game frames, however few of them are drawn.
        var frames = m_LastFrame < 0 ? 1 : Math.Max(1, host.Time.FrameCount - m_LastFrame);
        m_LastFrame = host.Time.FrameCount;
        m_Text.EndFrame(frames);
        m_Textures.EndFrame(frames);
    }

    /// <summary>
    /// Asks for the memory of screens that are gone back before the next frame is drawn: the sprite textures that frame
    /// does not draw, then the managed heap's garbage. For a moment the player cannot see a pause.
    /// </summary>
    public void TidyAtNextFrame() => m_TidyAsked = true;

    /// <summary>
    /// Rasterizes the sprites and glyphs the scene shows now at the sizes they are drawn at, without drawing, so the
    /// next frame only uploads them. It touches no graphics state: the window may still be opening on another thread.
    /// </summary>
    public void Prepare(EngineHost host)
    {
        m_DrawList.Build(host.Scenes.Active);
        WantDrawList(host);
        Parallel.Invoke(() => m_Textures.Prepare(m_Wanted), () =>
        {
            foreach (var (text, m) in m_WantedTexts)
            {
                m_Text.Prepare(text, m);
            }
        });
    }

    public void Dispose()
    {
        m_Textures.Dispose();
        m_Text.Dispose();
        m_Still?.Dispose();
    }

    /// <summary>
    /// Before the frame is drawn: releases the sprite textures it will not draw (the still layers' sprites count as
    /// drawn: they are needed again when the layers are composed anew), so the next stage's art is not rasterized
    /// beside the last one's, then hands the managed heap's garbage and the C heap's free pages back.
    /// </summary>
    private void Tidy(EngineHost host)
    {
        WantDrawList(host);
        m_Textures.KeepDrawn(m_Wanted);
        m_Textures.ReleaseUndrawn();
        Platform.ManagedHeap.GiveBack();
        Platform.NativeHeap.GiveBack();
    }

    /// <summary>The sprites and texts of the draw list built, at the sizes they are drawn at.</summary>
    private void WantDrawList(EngineHost host)
    {
        var view = PoseMath.CameraView(host.Cameras);
        m_Wanted.Clear();
        m_WantedTexts.Clear();
        foreach (var node in m_DrawList.World)
        {
            Want(node.Object, node.Transform * view);
        }

        foreach (var node in m_DrawList.Screen)
        {
            Want(node.Object, node.Transform);
        }
    }

    /// <summary>The first world nodes, as the still layers compose them.</summary>
    private void DrawWorld(int count)
    {
        var world = m_DrawList.World;
        for (var i = 0; i < count; i++)
        {
            DrawObject(world[i].Object, world[i].Transform * m_View, world[i].Alpha, m_Light);
        }
    }

    /// <summary>The sprites an object draws, at the sizes its draw methods ask the textures for, and its texts.</summary>
    private void Want(SceneObject obj, in Matrix3x2 m)
    {
        var axis = PoseMath.AxisScale(m);
        foreach (var component in obj.Components)
        {
            if (component is UIText text && text.Enabled)
            {
                m_WantedTexts.Add((text, m));
            }

            var (sprite, size) = component switch
            {
                SpriteRenderer r when (obj.Pose.Sprite ?? r.Sprite) is { } s => (s, r.Size ?? new Vector2(s.Width, s.Height)),
                UIImage image when (obj.Pose.Sprite ?? image.Sprite) is { } s => (s, ImageHalf(image, s) * 2f),
                UIButton button => (button.CurrentSprite, button.Size),
                UISwitch toggle => (toggle.IsOn ? toggle.OnSprite : toggle.OffSprite, toggle.Size),
                _ => (null, Vector2.Zero),
            };
            if (component.Enabled && sprite is not null)
            {
                m_Wanted.Add((sprite, size.X * axis.X, size.Y * axis.Y));
            }
        }
    }

    private void DrawObject(SceneObject obj, in Matrix3x2 m, float alpha, Rgba? light)
    {
        if (alpha <= 0f)
        {
            return;
        }

        var tint = obj.Pose.Tint;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Enabled)
            {
                continue;
            }

            switch (components[i])
            {
                case SpriteRenderer r:
                    DrawSprite(r, obj.Pose.Sprite ?? r.Sprite, m, alpha, light is { } l ? Tinted(l, tint) : tint);
                    break;
                case UIImage image:
                    DrawImage(image, obj.Pose.Sprite ?? image.Sprite, m, alpha, tint);
                    break;
                case UIButton button:
                    DrawButton(button, m, alpha, tint);
                    break;
                case UISwitch toggle:
                    DrawSwitch(toggle, m, alpha, tint);
                    break;
                case UIText text:
                    m_Text.Draw(text, m, alpha, tint);
                    break;
            }
        }
    }

    private void DrawSprite(SpriteRenderer r, Sprite? sprite, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        if (sprite is null)
        {
            return;
        }

        var size = r.Size ?? new Vector2(sprite.Width, sprite.Height);
        // The pivot is a fraction of the size that lands on the object's origin: size 100x40 with
        // pivot (0.5, 1) spans (-50, -40) to (50, 0).
        var min = -r.Pivot * size;
        var max = min + size;
        // Flipping swaps only the horizontal texture ends, so the picture mirrors inside the same
        // rectangle and the pivot stays put.
        var uv0 = r.FlipX ? new Vector2(1, 0) : Vector2.Zero;
        var uv1 = r.FlipX ? new Vector2(0, 1) : Vector2.One;
        DrawTextured(sprite, m, min, max, uv0, uv1, Painter.Premultiply(Tinted(r.Color, tint), alpha), alpha);
    }

    private void DrawImage(UIImage image, Sprite? sprite, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        var half = ImageHalf(image, sprite);

        FillGeometry.Build(image.FillMethod, image.FillAmount, m_Fan);
        var color = Painter.Premultiply(Tinted(image.Color, tint), alpha);
        if (m_Fan.Count == 0 || color.A == 0)
        {
            return;
        }

        if (sprite is null)
        {
            Painter.FlatFan(m_Fan, m, -half, half, color);
            return;
        }

        var axis = PoseMath.AxisScale(m);
        if (m_Textures.TryGet(sprite, half.X * 2f * axis.X, half.Y * 2f * axis.Y, out var texture))
        {
            Painter.Fan(texture, m_Fan, m, -half, half, Vector2.Zero, Vector2.One, color);
        }
        else
        {
            Painter.MissingBox(m, -half, half, alpha);
        }
    }

    /// <summary>Half the size an image's sprite fills: its box, or the box's largest part of the sprite's shape.</summary>
    private static Vector2 ImageHalf(UIImage image, Sprite? sprite)
    {
        var half = image.Size / 2f;
        if (sprite is not null && image.PreserveAspect && sprite.Height > 0 && image.Size.Y > 0)
        {
            var aspect = sprite.Width / sprite.Height;
            half = image.Size.X / image.Size.Y > aspect ? new Vector2(half.Y * aspect, half.Y) : new Vector2(half.X, half.X / aspect);
        }

        return half;
    }

    private void DrawButton(UIButton button, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        var half = button.Size / 2f;
        var color = Painter.Premultiply(Tinted(button.CurrentTint, tint), alpha);
        if (button.CurrentSprite is { } sprite)
        {
            DrawTextured(sprite, m, -half, half, Vector2.Zero, Vector2.One, color, alpha);
            return;
        }

        // The panel covers the upright bounds of the transformed rectangle, so a rotated button
        // grows instead of turning, and the rim stays 3 pixels wide at any scale.
        Painter.Panel(m, -half, half, color, Painter.Premultiply(Rgba.Outline, button.CurrentTint.Alpha * alpha), 3f);
    }

    private void DrawSwitch(UISwitch toggle, in Matrix3x2 m, float alpha, Rgba? tint)
    {
        var half = toggle.Size / 2f;
        var look = toggle.Interactable ? alpha : alpha * 0.6f;
        var color = Tinted(toggle.Color, tint);
        if ((toggle.IsOn ? toggle.OnSprite : toggle.OffSprite) is { } sprite)
        {
            DrawTextured(sprite, m, -half, half, Vector2.Zero, Vector2.One, Painter.Premultiply(color, look), look);
            return;
        }

        // Without art: a track coloured by the state and a knob on the side it points to.
        var track = color.Multiply(toggle.IsOn ? s_SwitchOn : s_SwitchOff);
        Painter.Panel(m, -half, half, Painter.Premultiply(track, look), Painter.Premultiply(Rgba.Outline, color.Alpha * look), 3f);
        // The knob is inset from the track's end: an 80x40 switch has half (40, 20), so the knob
        // reaches 16 each way around x = 20 when on and x = -20 when off, leaving a gap of 4.
        var knobHalf = new Vector2(half.Y, half.Y) * 0.8f;
        var knobCenter = new Vector2(toggle.IsOn ? half.X - half.Y : half.Y - half.X, 0);
        Painter.Panel(m, knobCenter - knobHalf, knobCenter + knobHalf, Painter.Premultiply(Rgba.White, color.Alpha * look),
            Painter.Premultiply(Rgba.Outline, color.Alpha * look), 2f);
    }

    /// <summary>
    /// Takes alpha beside the premultiplied colour because the missing box ignores the tint and
    /// premultiplies its own magenta.
    /// </summary>
    private void DrawTextured(Sprite sprite, in Matrix3x2 m, Vector2 min, Vector2 max, Vector2 uv0, Vector2 uv1, Color color, float alpha)
    {
        if (color.A == 0)
        {
            return;
        }

        var axis = PoseMath.AxisScale(m);
        var size = max - min;
        if (m_Textures.TryGet(sprite, size.X * axis.X, size.Y * axis.Y, out var texture))
        {
            Painter.Quad(texture, m, min, max, uv0, uv1, color);
        }
        else
        {
            Painter.MissingBox(m, min, max, alpha);
        }
    }

    /// <summary>
    /// Must run before Premultiply, which folds the result's alpha into its channels.
    /// </summary>
    private static Rgba Tinted(Rgba color, Rgba? tint) => tint is { } t ? color.Multiply(t) : color;
}
