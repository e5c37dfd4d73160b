namespace Saltwake.Engine.Tests;

/// <summary>A headless host with one scene registered and loaded at once.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    public static HeadlessHost Load(Action<LoadedScene> build, int seed = 1, string? dataFolder = null)
    {
        var host = new HeadlessHost(scenes => scenes.Register(Name, 0, build), seed, dataFolder);
        host.Load(Name);
        return host;
    }
}
