/*
 * Drives a headless host through each screen in StartScenes.All: load the scene, let it settle,
 * invoke the optional open action, then step past the fade before checking. Names feeds the theory
 * from the dictionary's keys, so a screen added there is tested too.
 */
using Game;
using Saltwake.Desktop.Launch;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Launch;

/// <summary>Every screen --scene can open is a scene of the game, and the panel it opens is there to open.</summary>
[Collection(Audio.GameScenesCollection.Name)]
public class StartScenesTests
{
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_start_screen_opens_a_registered_scene_and_its_panel(string name)
    {
        var (sceneName, open) = StartScenes.All[name];
        using var host = new HeadlessHost(SaltwakeGame.RegisterScenes);
        host.Load(sceneName);
        host.Step(StartScenes.SettleFrames);

        open?.Invoke(host.Scene);
        host.StepSeconds(StartScenes.RunFadeSeconds + 0.5f);

        Assert.Equal(sceneName, host.Scene.Name);
        // Just "options" and "pause" expect a front focus scope of priority 50 or more; for any
        // other name, finding one fails the test.
        Assert.Equal(name is "options" or "pause", host.Scene.FindComponents<Interfaces.Menu.FocusScope>().Any(s => s.m_Priority >= 50 && s.IsFront));
    }

    [Fact]
    public void The_scene_option_takes_only_known_screens()
    {
        Assert.Equal("pause", LaunchSettings.Resolve(CommandLine.Parse(["--scene", "pause"]).Options!, _ => null).StartScene);
        Assert.Null(CommandLine.Parse(["--scene", "shop"]).Options);
    }

    public static TheoryData<string> Names() => [.. StartScenes.All.Keys];
}
