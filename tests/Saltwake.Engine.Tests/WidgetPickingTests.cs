/*
 * Checks that EngineHost.TopWidget gives the right widget right after the interface changes under
 * a fixed point. Build makes two overlapping images on separate canvases, front above back. The
 * tests first pick front, then change something and pick again, with no frame in between except
 * after a destroy.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

/// <summary>
/// A pointer at rest is picked again every frame (the hover tooltip asks), and the pick is kept while the interface
/// does not change: every change that moves what is under the pointer must show at once.
/// </summary>
public class WidgetPickingTests
{
    private static readonly Vector2 s_Centre = new(640, 360);

    // Off the centre, so that a widget shrunk about its centre leaves it.
    private static readonly Vector2 s_Point = s_Centre + new Vector2(20, 20);

    /// <summary>
    /// These names must match the cases of the switch below. A name without a case changes nothing,
    /// so front stays on top and the test fails.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "front hidden", "front parent hidden", "front moved away", "front parent moved away", "front shrunk",
        "front scaled down", "front stops catching", "front disabled", "front removed", "front destroyed",
        "front put under the back", "front canvas in the world", "front canvas lowered", "front canvas removed",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_under_a_resting_pointer_changes_the_pick(string change)
    {
        using var host = Build(out var front, out var back);
        var scene = host.Scene;
        Assert.Same(front, EngineHost.TopWidget(scene, s_Point));
        // Asked again with nothing changed, so a pick kept from the first call must still be
        // right.
        Assert.Same(front, EngineHost.TopWidget(scene, s_Point));

        var frontObject = front.SceneObject;
        // Panel nests the image in a panel and the panel in a canvas, so the canvas is two parents
        // up.
        var frontCanvas = frontObject.Parent!.Parent!;
        switch (change)
        {
            case "front hidden": frontObject.SetActive(false); break;
            case "front parent hidden": frontObject.Parent!.SetActive(false); break;
            case "front moved away": frontObject.LocalPosition += new Vector2(500, 0); break;
            case "front parent moved away": frontObject.Parent!.LocalPosition += new Vector2(0, 300); break;
            // The point is 20 from the centre on both axes. A size of 10 reaches 5 to each side,
            // and the scale of 0.1 below turns 200 into 20, which reaches 10.
            case "front shrunk": front.Size = new Vector2(10, 10); break;
            case "front scaled down": frontObject.LocalScale = new Vector2(0.1f, 0.1f); break;
            case "front stops catching": front.RaycastTarget = false; break;
            case "front disabled": front.Enabled = false; break;
            case "front removed": front.DestroySelf(); break;
            case "front destroyed": scene.Destroy(frontObject); host.Step(); break;
            // Both images now share a panel, so the canvas order no longer separates them; the
            // order of -1 puts front below back.
            case "front put under the back": frontObject.SetParent(back.SceneObject.Parent); frontObject.SortingOrder = -1; break;
            case "front canvas in the world": frontCanvas.GetComponent<Canvas>()!.WorldSpace = true; break;
            // Back's canvas has order 1, so -5 puts the whole front canvas beneath it.
            case "front canvas lowered": frontCanvas.GetComponent<Canvas>()!.Order = -5; break;
            case "front canvas removed": frontCanvas.GetComponent<Canvas>()!.DestroySelf(); break;
        }

        Assert.Same(back, EngineHost.TopWidget(scene, s_Point));
    }

    [Fact]
    public void A_widget_added_under_a_resting_pointer_is_picked()
    {
        using var host = Build(out var front, out _);
        Assert.Same(front, EngineHost.TopWidget(host.Scene, s_Point));

        // Made outside the scene and joined to it only through its parent, so the pick must notice
        // a widget that arrives by SetParent, without a frame.
        var cover = new SceneObject("cover");
        cover.SetParent(front.SceneObject.Parent);
        cover.SortingOrder = 3;
        var image = cover.AddComponent<UIImage>();

        Assert.Same(image, EngineHost.TopWidget(host.Scene, s_Point));
    }

    /// <summary>Two canvases with an image each under the point; the front one on the higher canvas.</summary>
    private static HeadlessHost Build(out UIImage front, out UIImage back)
    {
        // A lambda cannot capture out parameters, so the builder fills these locals and they are
        // copied once the scene has loaded.
        UIImage? made = null, under = null;
        var host = TestScene.Load(scene =>
        {
            under = Panel(scene, "back", 1);
            made = Panel(scene, "front", 2);
        });
        host.Step();
        front = made!;
        back = under!;
        return host;
    }

    private static UIImage Panel(LoadedScene scene, string name, int order)
    {
        var canvas = scene.Create(name + " canvas");
        canvas.AddComponent<Canvas>().Order = order;
        var panel = scene.Create(name + " panel", canvas, s_Centre);
        var image = scene.Create(name, panel).AddComponent<UIImage>();
        // Centred on (640, 360), the image spans 540 to 740 across and 260 to 460 down, which
        // covers the test point (660, 380).
        image.Size = new Vector2(200, 200);
        return image;
    }
}
