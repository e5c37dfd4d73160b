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

        cameras["twin"].SceneObject.SetActive(false);
        cameras["wide"].Priority = 1;
        host.Step();
        Assert.Same(cameras["wide"], host.Engine.Cameras.Shown);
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

        Assert.Equal(shakes, offsets.Any(o => o != Vector2.Zero));
        Assert.All(offsets, o => Assert.True(o.Length() <= amplitude * 3f));
    }
}
