using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Builds object trees outside any scene: templates, and scene parts added whole afterwards.</summary>
public static class TemplateKit
{
    public static SceneObject Node(string name, SceneObject? parent = null, Vector2 local = default, int order = 0)
    {
        var obj = new SceneObject(name) { SortingOrder = order };
        obj.LocalPosition = local;
        obj.SetParent(parent);
        return obj;
    }

    /// <summary>A sprite in the world; a missing sprite draws nothing.</summary>
    public static SpriteRenderer Sprite(string name, SceneObject parent, Sprite? sprite, Vector2 local, int order = 0,
        Vector2? pivot = null)
    {
        var renderer = Node(name, parent, local, order).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return renderer;
    }

    /// <summary>An image widget; decorative images do not catch the pointer.</summary>
    public static UIImage Image(string name, SceneObject parent, Sprite? sprite, Vector2 local, Vector2 size,
        bool catchesPointer = false)
    {
        var image = Node(name, parent, local).AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Size = size;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static UIText Text(string name, SceneObject parent, string text, Vector2 local, int fontSize, Vector2 size,
        Rgba? color = null)
    {
        var label = Node(name, parent, local).AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Size = size;
        label.Color = color ?? Rgba.White;
        return label;
    }

    /// <summary>The text in the typeface's display weight, for titles, numbers and banners.</summary>
    public static UIText Display(UIText text)
    {
        text.Weight = FontWeight.Display;
        return text;
    }

    public static UIButton Button(string name, SceneObject parent, Sprite? normal, Vector2 local, Vector2 size)
    {
        var button = Node(name, parent, local).AddComponent<UIButton>();
        button.NormalSprite = normal;
        button.Size = size;
        return button;
    }

    public static Animator Animate(SceneObject obj, AnimatorController controller)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A world-space canvas node: labels and bars that move with their object.</summary>
    public static SceneObject WorldCanvas(string name, SceneObject? parent, Vector2 local, int order)
    {
        var node = Node(name, parent, local, order);
        node.AddComponent<Canvas>().WorldSpace = true;
        return node;
    }

    /// <summary>An effect, hidden until shown, that plays its look once each time it is shown and then hides.</summary>
    public static SceneObject OneShot(SceneObject obj, AnimatorController look) => Hidden(PlaysOnce(obj, look));

    /// <summary>An effect shown as it is created (a clone of a template) that plays its look once and then hides.</summary>
    public static SceneObject PlaysOnce(SceneObject obj, AnimatorController look)
    {
        Animate(obj, look);
        obj.AddComponent<OneShotEffect>();
        return obj;
    }

    /// <summary>A one-shot burst (<see cref="CharacterLooks.Burst"/>) with a voice for its sound, when it has one.</summary>
    public static SceneObject Burst(SceneObject obj, float seconds, float fromScale, float toScale, Vector2 drift, string? sound = null)
    {
        if (sound is not null)
        {
            SoundKit.Voice(obj);
        }

        return OneShot(obj, CharacterLooks.Burst(seconds, fromScale, toScale, drift, sound));
    }

    /// <summary>
    /// A short-lived notice, hidden until shown: each time it is shown its look plays from the start and it hides
    /// itself <paramref name="seconds"/> later.
    /// </summary>
    public static SceneObject Notice(SceneObject obj, float seconds, string? sound = null)
    {
        Animate(obj, EffectLooks.Message(seconds, sound, endsItself: false));
        obj.AddComponent<RewindOnShow>();
        obj.AddComponent<DisabledOnTime>().m_Delay = seconds;
        return Hidden(obj);
    }

    public static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
