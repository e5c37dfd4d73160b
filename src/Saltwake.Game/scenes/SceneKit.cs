using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Small building blocks the scene builders share.</summary>
public static class SceneKit
{
    public static readonly Vector2 CanvasCenter = new(640, 360);

    /// <summary>The size of full-screen backdrops: the canvas and a margin for camera shakes.</summary>
    public static readonly Vector2 Overscan = new(1280 * 1.05f, 720 * 1.05f);

    /// <summary>What the fight views may show: the canvas itself, where the scenery is.</summary>
    public static readonly (Vector2 Min, Vector2 Max) WorldBounds = (Vector2.Zero, new Vector2(1280, 720));

    /// <summary>A world object drawing a sprite from the game's resources.</summary>
    public static SpriteRenderer AddSprite(LoadedScene scene, string name, string sprite, Vector2 position,
        SceneObject? parent = null, int order = 0, Vector2? pivot = null)
    {
        var obj = scene.Create(name, parent, position);
        obj.SortingOrder = order;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Host.Resources.Sprite(sprite);
        renderer.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return renderer;
    }

    /// <summary>A screen-space root for interface elements.</summary>
    public static SceneObject AddCanvas(LoadedScene scene, string name, int order = 0)
    {
        var obj = scene.Create(name);
        obj.AddComponent<Canvas>().Order = order;
        return obj;
    }

    public static UIText AddText(LoadedScene scene, SceneObject parent, string name, string text, Vector2 position,
        int fontSize, Vector2 size, Rgba? color = null)
    {
        var obj = scene.Create(name, parent, position);
        var label = obj.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Size = size;
        label.Color = color ?? Rgba.White;
        return label;
    }

    /// <summary>The default camera that frames the 1280x720 canvas.</summary>
    public static VirtualCamera AddCamera(LoadedScene scene, string name, Vector2 center, int priority = 10)
    {
        var obj = scene.Create(name, null, center);
        var cam = obj.AddComponent<VirtualCamera>();
        cam.Priority = priority;
        return cam;
    }
}
