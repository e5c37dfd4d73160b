/*
 * Checks how buttons and switches turn pointer input into clicks and value reports. Tests of a
 * single button share OneButton, which returns the host, the button and a reader for the click
 * count; the others build their own canvases. The host has to step after input is queued before
 * its effect can be asserted.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class WidgetTests
{
    private static readonly Vector2 s_Centre = new(640, 360);

    [Fact]
    public void A_click_fires_on_release_over_the_button()
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;

        host.Engine.Input.QueuePress(s_Centre);
        host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks());

        // An offset of (30, 10) stays inside the 100 by 40 button, whose half size is 50 by 20, so
        // the release still counts.
        host.Engine.Input.QueueRelease(s_Centre + new Vector2(30, 10));
        host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Releasing_away_from_the_button_does_not_click()
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;

        // 200 units sideways is well past the half width of 50, so the press ends outside the
        // button.
        host.Drag(s_Centre, s_Centre + new Vector2(200, 0));

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_presses_nor_clicks()
    {
        var (host, button, clicks) = OneButton();
        using var _ = host;
        button.Interactable = false;

        // Both routes are tried, a click through the host and a direct call to Click, since
        // Interactable has to block each of them.
        host.Click(button);
        button.Click();
        Assert.Equal(0, clicks());

        button.Interactable = true;
        host.Click(button);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void The_button_on_the_higher_canvas_takes_the_tap()
    {
        var clicks = new List<string>();
        using var host = TestScene.Load(scene =>
        {
            // The front canvas is created first, so being added last can't be what wins it the
            // tap.
            foreach (var (name, order) in new[] { ("front", 5), ("back", 1) })
            {
                var canvas = scene.Create(name + " canvas");
                canvas.AddComponent<Canvas>().Order = order;
                scene.Create(name, canvas, s_Centre).AddComponent<UIButton>().OnClick.Add(() => clicks.Add(name));
            }
        });

        host.Tap(s_Centre);
        Assert.Equal(["front"], clicks);
    }

    [Fact]
    public void A_switch_flips_on_each_tap_and_reports_the_new_state()
    {
        UISwitch? toggle = null;
        var reports = new List<bool>();
        using var host = TestScene.Load(scene =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            toggle = scene.Create("music", canvas, s_Centre).AddComponent<UISwitch>();
            toggle.OnValueChanged.Add(reports.Add);
        });

        host.Tap(s_Centre);
        host.Tap(s_Centre);
        toggle!.Interactable = false;
        host.Tap(s_Centre);
        // Two taps left the switch off and the third was refused, so the final IsOn comes from
        // this call, which must add no third report.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], reports);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// Clicks is a function because the count is a captured local that changes later; a plain int
    /// would stay at 0. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, UIButton Button, Func<int> Clicks) OneButton()
    {
        UIButton? button = null;
        var clicks = 0;
        var host = TestScene.Load(scene =>
        {
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            button = scene.Create("ok", canvas, s_Centre).AddComponent<UIButton>();
            button.Size = new Vector2(100, 40);
            button.OnClick.Add(() => clicks++);
        });
        return (host, button!, () => clicks);
    }
}
