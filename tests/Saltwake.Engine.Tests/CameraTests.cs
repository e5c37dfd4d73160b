/*
 * Checks which VirtualCamera the engine shows and how the view is shaken and kept inside bounds.
 * Tests add cameras to a headless scene, step the host so that the choice is refreshed, and read
 * the result from Engine.Cameras. Confine is also tested directly, without a scene. The expected
 * positions assume a 1280x720 view, whose visible part shrinks as zoom grows.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class CameraTests
{
    [Fact]
    public void The_enabled_camera_with_the_highest_priority_is_shown()
    {
        var cameras = new Dictionary<string, VirtualCamera>();
        using var host = TestScene.Load(scene =>
        {
            // wide and twin share priority 10 to set up a tie, which goes to twin, the later one
            // created, once close is disabled.
            foreach (var (name, priority) in new[] { ("wide", 10), ("close", 20), ("twin", 10) })
            {
                var camera = scene.Create(name).AddComponent<VirtualCamera>();
                camera.Priority = priority;
                cameras[name] = camera;
            }
        });
        host.Step();
        Assert.Same(cameras["close"], host.Engine.Cameras.Shown);
        Assert.Same(cameras["close"], CameraBrain.Highest(host.Scene));

        cameras["close"].Enabled = false;
        host.Step();
        Assert.Same(cameras["twin"], host.Engine.Cameras.Shown);

        // An inactive object takes its camera out of the choice just as a disabled component does,
        // so wide wins even with its priority lowered to 1.
        cameras["twin"].SceneObject.SetActive(false);
        cameras["wide"].Priority = 1;
        host.Step();
        Assert.Same(cameras["wide"], host.Engine.Cameras.Shown);
    }

    [Fact]
    public void Cameras_added_removed_or_destroyed_during_play_are_shown_or_dropped_at_once()
    {
        using var host = TestScene.Load(scene => scene.Create("wide").AddComponent<VirtualCamera>());
        host.Step();
        var wide = host.Engine.Cameras.Shown;
        Assert.NotNull(wide);

        var close = host.Scene.Create("close").AddComponent<VirtualCamera>();
        close.Priority = 20;
        host.Step();
        Assert.Same(close, host.Engine.Cameras.Shown);

        close.DestroySelf();
        host.Step();
        Assert.Same(wide, host.Engine.Cameras.Shown);

        // This camera sits on a child of the instantiated tree, so it is shown only if components
        // below the root are picked up as well.
        var boss = host.Scene.Instantiate(CameraTemplate(30), default);
        host.Step();
        Assert.Same(boss.GetComponentInChildren<VirtualCamera>(), host.Engine.Cameras.Shown);

        host.Scene.Destroy(boss);
        // Destroying an object takes effect at the end of a frame, so a second step lets the
        // choice run without the boss camera.
        host.Step(2);
        Assert.Same(wide, host.Engine.Cameras.Shown);
    }

    [Fact]
    public void A_camera_kept_across_loads_is_shown_in_the_next_scene_and_not_in_the_last()
    {
        using var host = new HeadlessHost(scenes =>
        {
            scenes.Register("Port", 0, scene => scene.Create("port").AddComponent<VirtualCamera>());
            scenes.Register("Sea", 1, scene => scene.Create("sea").AddComponent<VirtualCamera>().Priority = 5);
        });
        host.Load("Port");
        var kept = host.Scene.Create("kept").AddComponent<VirtualCamera>();
        // 8 beats the 5 of the Sea camera, so the kept camera must win after the load, and sea can
        // take over only once it is destroyed.
        kept.Priority = 8;
        host.Engine.Scenes.DontDestroyOnLoad(kept.SceneObject);

        host.Engine.Scenes.Load("Sea");
        // The requested load is carried out while the host steps, not inside the call to Load.
        host.Step(2);
        Assert.Equal("Sea", host.Scene.Name);
        Assert.Same(kept, host.Engine.Cameras.Shown);

        host.Scene.Destroy(kept.SceneObject);
        host.Step(2);
        Assert.Equal("sea", host.Engine.Cameras.Shown?.SceneObject.Name);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(6f, true)]
    public void Noise_on_the_shown_camera_shakes_the_view(float amplitude, bool shakes)
    {
        VirtualCamera? camera = null;
        using var host = TestScene.Load(scene =>
        {
            camera = scene.Create("fight").AddComponent<VirtualCamera>();
            camera.AmplitudeGain = amplitude;
            camera.FrequencyGain = 2f;
        });

        var offsets = new List<Vector2>();
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            offsets.Add(host.Engine.Cameras.ShakeOffset);
        }

        // One non-zero offset is enough, as noise may pass through zero in single frames. With
        // amplitude 0 the limit below is 0 too, so the view must stay perfectly still.
        Assert.Equal(shakes, offsets.Any(o => o != Vector2.Zero));
        Assert.All(offsets, o => Assert.True(o.Length() <= amplitude * CameraBrain.PixelsPerAmplitude * 3f));
    }

    /// <summary>
    /// At zoom 1.15 half the view is 640 / 1.15 = 556.5 wide and 360 / 1.15 = 313 high, so the
    /// centre may lie between 556.5 and 723.5 across and at most at 407 down. At zoom 0.5 the view
    /// is larger than the bounds, and the centre falls back to their middle.
    /// </summary>
    [Theory]
    [InlineData(830f, 430f, 1.15f, 723.5f, 407f)]
    [InlineData(470f, 430f, 1.15f, 556.5f, 407f)]
    [InlineData(640f, 360f, 1.15f, 640f, 360f)]
    [InlineData(900f, 100f, 0.5f, 640f, 360f)]
    public void A_bounded_view_slides_back_inside_its_bounds(float x, float y, float zoom, float expectedX, float expectedY)
    {
        var bounds = (Vector2.Zero, new Vector2(1280, 720));

        var center = CameraBrain.Confine(new Vector2(x, y), zoom, bounds);

        Assert.Equal(expectedX, center.X, 0.5f);
        Assert.Equal(expectedY, center.Y, 0.5f);
    }

    [Fact]
    public void The_shown_centre_of_a_bounded_close_up_keeps_the_whole_view_on_the_scenery()
    {
        using var host = TestScene.Load(scene =>
        {
            var cam = scene.Create("close", null, new Vector2(1200, 700)).AddComponent<VirtualCamera>();
            cam.Zoom = 2f;
            cam.Bounds = (Vector2.Zero, new Vector2(1280, 720));
        });

        host.Step(60);

        var brain = host.Engine.Cameras;
        // At zoom 2 the half view is 320x180, so the centre stops at (1280 - 320, 720 - 180) =
        // (960, 540), and the bottom right of the screen lands exactly on the corner of the
        // bounds.
        Assert.Equal(new Vector2(1280, 720), brain.ScreenToWorld(new Vector2(1280, 720)));
        Assert.Equal(new Vector2(960, 540), brain.Center);
    }

    /// <summary>
    /// Builds a detached tree with the camera on the child, for use with Instantiate.
    /// </summary>
    private static SceneObject CameraTemplate(int priority)
    {
        var root = new SceneObject("boss");
        var eye = new SceneObject("eye");
        eye.SetParent(root);
        eye.AddComponent<VirtualCamera>().Priority = priority;
        return root;
    }
}
