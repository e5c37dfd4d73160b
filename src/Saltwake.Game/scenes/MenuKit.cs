using System.Numerics;
using Interfaces.Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>The pieces the menus are built from: worded buttons, switches, pop-up panels and the focus ring.</summary>
internal static class MenuKit
{
    public const string Art = "Graphics/UI/Menu/";
    private const string Hud = "Graphics/UI/Hud/";

    /// <summary>A button with the HUD's wooden look and a worded label, filled into <paramref name="texts"/>.</summary>
    public static UIButton Button(SceneObject parent, string name, Vector2 local, Vector2 size, WordingId label, Action click,
        ResourceStore res, List<(UIText, WordingId)> texts, int fontSize = 26)
    {
        var button = TemplateKit.Button(name, parent, res.LoadSprite(Hud + "button"), local, size);
        button.PressedSprite = res.LoadSprite(Hud + "button_pressed");
        button.DisabledSprite = res.LoadSprite(Hud + "button_disabled");
        button.OnClick.Add(click);
        var text = TemplateKit.Text("Label", button.SceneObject, "", new Vector2(0, -3), fontSize, size - new Vector2(28, 20));
        texts.Add((text, label));
        return button;
    }

    /// <summary>What every screen around the runs starts with: the settings, the wording and the camera.</summary>
    public static void Basics(LoadedScene scene)
    {
        scene.Create("Settings").AddComponent<AppData>();
        scene.Create("Wording").AddComponent<WordingManager>();
        SceneKit.AddCamera(scene, "Main Camera", SceneKit.CanvasCenter);
    }

    /// <summary>A screen-space root, to be added to the scene once its children are in place (the pointer reaches canvases at the root only).</summary>
    public static SceneObject Canvas(string name, int order)
    {
        var canvas = TemplateKit.Node(name);
        canvas.AddComponent<Canvas>().Order = order;
        return canvas;
    }

    /// <summary>Fills the texts once from the wording, for screens that do not change language while shown.</summary>
    public static void Translate(List<(UIText Text, WordingId Id)> texts)
    {
        foreach (var (text, id) in texts)
        {
            text.SceneObject.AddComponent<TextTranslate>().m_Id = id;
        }
    }

    /// <summary>
    /// A labelled two-state switch: the whole row is its button, which flips the switch and then runs
    /// <paramref name="changed"/>.
    /// </summary>
    public static Switch Switch(SceneObject parent, string name, Vector2 local, WordingId label, Action changed, ResourceStore res,
        List<(UIText, WordingId)> texts)
    {
        var row = TemplateKit.Node(name, parent, local);
        texts.Add((Label(row), label));
        var toggle = row.AddComponent<Switch>();
        toggle.m_OnButtonPressed = TemplateKit.Image("On", row, res.LoadSprite(Hud + "switch_on"), new Vector2(170, 0), new Vector2(110, 54)).SceneObject;
        toggle.m_OffButtonPressed = TemplateKit.Image("Off", row, res.LoadSprite(Hud + "switch_off"), new Vector2(170, 0), new Vector2(110, 54)).SceneObject;
        toggle.IsActive = true;
        var hit = PanelKit.HitArea(row, new Vector2(460, 58));
        hit.OnClick.Add(toggle.Active);
        hit.OnClick.Add(changed);
        return toggle;
    }

    /// <summary>A labelled row whose button shows a value and moves it on (speed, language).</summary>
    public static UIText Chooser(SceneObject parent, string name, Vector2 local, WordingId label, Action next, ResourceStore res,
        List<(UIText, WordingId)> texts)
    {
        var row = TemplateKit.Node(name, parent, local);
        texts.Add((Label(row), label));
        var button = TemplateKit.Button("Value", row, res.LoadSprite(Hud + "button"), new Vector2(140, 0), new Vector2(200, 56));
        button.PressedSprite = res.LoadSprite(Hud + "button_pressed");
        button.OnClick.Add(next);
        return TemplateKit.Text("Text", button.SceneObject, "", new Vector2(0, -3), 22, new Vector2(170, 36), PanelKit.Gold);
    }

    /// <summary>A parchment panel under <paramref name="root"/> that pops open on "on" and closes on "off".</summary>
    public static (Animator Animator, SceneObject Panel) PopPanel(SceneObject root, string name, Vector2 center, Vector2 size, ResourceStore res,
        bool startOpen = false)
    {
        var holder = TemplateKit.Node(name, root, center);
        var animator = TemplateKit.Animate(holder, MenuLooks.PopPanel(startOpen));
        animator.UnscaledTime = true;
        var panel = TemplateKit.Node("Panel", holder);
        TemplateKit.Image("Back", panel, res.LoadSprite(Hud + "panel"), Vector2.Zero, size, catchesPointer: true);
        holder.AddComponent<ShownWhileOpen>().m_Panel = panel;
        panel.SetActive(startOpen);
        return (animator, panel);
    }

    /// <summary>A dark veil over the whole canvas that keeps the clicks away from what is under a panel.</summary>
    public static void Veil(SceneObject panel, ResourceStore res) => ModalKit.Shade(panel, panel.Position, res);

    /// <summary>Makes the buttons under <paramref name="obj"/> playable with the keyboard, with a pulsing ring on the focused one.</summary>
    public static FocusScope Focus(SceneObject obj, ResourceStore res, int priority, Action? cancel = null)
    {
        var scope = obj.AddComponent<FocusScope>();
        scope.m_Priority = priority;
        scope.m_OnCancel = cancel;
        var ring = TemplateKit.Image("FocusRing", obj, res.LoadSprite(Art + "focus_ring"), Vector2.Zero, new Vector2(100, 40));
        ring.SceneObject.SortingOrder = 1000;
        TemplateKit.Animate(ring.SceneObject, MenuLooks.FocusPulse()).UnscaledTime = true;
        ring.SceneObject.SetActive(false);
        obj.Scene?.Add(ring.SceneObject, obj);
        scope.m_Ring = ring;
        return scope;
    }

    private static UIText Label(SceneObject row)
    {
        var text = TemplateKit.Text("Label", row, "", new Vector2(-85, 0), 24, new Vector2(260, 40), PanelKit.Ink);
        text.Align = TextAlign.Left;
        text.Outline = false;
        return text;
    }
}
