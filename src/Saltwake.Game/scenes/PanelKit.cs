using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Interface pieces the treasure and shop layouts are made of.</summary>
internal static class PanelKit
{
    public const string Hud = "Graphics/UI/Hud/";

    public static readonly Rgba Ink = Rgba.Hex("#3b2414");
    public static readonly Rgba Gold = Rgba.Hex("#ffcc33");

    /// <summary>An empty interface node, hidden when asked.</summary>
    public static SceneObject Node(LoadedScene scene, SceneObject parent, string name, Vector2 position, bool shown = true)
    {
        var node = scene.Create(name, parent, position);
        node.SetActive(shown);
        return node;
    }

    /// <summary>A picture that lets taps through to what is below it.</summary>
    public static UIImage Image(LoadedScene scene, SceneObject parent, string name, string? sprite, Vector2 position, Vector2 size)
    {
        var image = scene.Create(name, parent, position).AddComponent<UIImage>();
        image.Sprite = sprite is null ? null : scene.Host.Resources.Sprite(sprite);
        image.Size = size;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button drawn with the HUD's button art.</summary>
    public static UIButton Button(LoadedScene scene, SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var res = scene.Host.Resources;
        var button = scene.Create(name, parent, position).AddComponent<UIButton>();
        button.Size = size;
        button.NormalSprite = res.Sprite(Hud + "button");
        button.PressedSprite = res.Sprite(Hud + "button_pressed");
        button.DisabledSprite = res.Sprite(Hud + "button_disabled");
        return button;
    }

    /// <summary>A button with no look of its own, over art drawn by its object or its children.</summary>
    public static UIButton HitArea(SceneObject obj, Vector2 size)
    {
        var button = obj.AddComponent<UIButton>();
        button.Size = size;
        button.Color = Rgba.Clear;
        return button;
    }

    public static UIText Text(LoadedScene scene, SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize,
        Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var text = SceneKit.AddText(scene, parent, name, "", position, fontSize, size, color);
        text.Align = align;
        return text;
    }

    /// <summary>Dark text without an outline, for light parchment and bubbles.</summary>
    public static UIText InkText(LoadedScene scene, SceneObject parent, string name, Vector2 position, Vector2 size, int fontSize,
        TextAlign align = TextAlign.Center)
    {
        var text = Text(scene, parent, name, position, size, fontSize, Ink, align);
        text.Outline = false;
        return text;
    }

    /// <summary>A text filled once from the wording in the player's language.</summary>
    public static UIText Word(LoadedScene scene, SceneObject parent, string name, WordingId id, Vector2 position, Vector2 size,
        int fontSize, Rgba? color = null)
    {
        var text = Text(scene, parent, name, position, size, fontSize, color);
        text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return text;
    }
}
