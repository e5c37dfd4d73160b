/*
 * Builds interface objects that belong to no scene yet. Node creates and attaches the object, and
 * the other helpers put one component on a new node and return that component, so a caller reaches
 * the object itself through SceneObject. None of the helpers adds anything to a scene, which
 * leaves the caller free to keep the tree as a template or to add its root later.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Interface pieces built outside a scene, for templates and for panels added to a canvas whole.</summary>
internal static class DetachedPanelKit
{
    public static readonly Rgba Gold = Rgba.Hex("#ffcc33");
    public static readonly Rgba Parchment = Rgba.Hex("#e8d8b8");

    /// <summary>A detached object at a position local to its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 local, int order = 0)
    {
        var obj = new SceneObject(name) { SortingOrder = order };
        // Attaching comes before positioning, so the offset is written against the final parent.
        obj.SetParent(parent);
        obj.LocalPosition = local;
        return obj;
    }

    public static UIImage Image(SceneObject parent, string name, Sprite? sprite, Vector2 local, Vector2 size,
        bool catchesTaps = false)
    {
        var image = Node(name, parent, local).AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Size = size;
        // Off unless asked for, so a decorative image does not take taps meant for something
        // behind it.
        image.RaycastTarget = catchesTaps;
        return image;
    }

    public static UIText Label(SceneObject parent, string name, string text, Vector2 local, int fontSize, Vector2 size,
        Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Node(name, parent, local).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Size = size;
        // Rgba.White cannot be a parameter default, so null stands for white.
        label.Color = color ?? Rgba.White;
        label.Align = align;
        return label;
    }

    /// <summary>A label filled from the global wording once it is loaded.</summary>
    public static UIText Translated(SceneObject parent, string name, WordingId id, Vector2 local, int fontSize,
        Vector2 size, Rgba? color = null)
    {
        var label = Label(parent, name, "", local, fontSize, size, color);
        label.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        return label;
    }

    public static UIButton Button(SceneObject parent, string name, Sprite normal, Vector2 local, Vector2 size,
        Sprite? pressed = null)
    {
        var button = Node(name, parent, local).AddComponent<UIButton>();
        button.NormalSprite = normal;
        button.PressedSprite = pressed;
        button.Size = size;
        return button;
    }
}
