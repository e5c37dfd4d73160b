using Saltwake.Engine;

namespace Saltwake.Desktop.Tests;

/// <summary>A headless host with one scene built by the test.</summary>
internal static class SceneFixture
{
    public static HeadlessHost Host(Action<LoadedScene> build)
    {
        var host = new HeadlessHost(scenes => scenes.Register("Test", 0, build));
        host.Load("Test");
        return host;
    }
}
