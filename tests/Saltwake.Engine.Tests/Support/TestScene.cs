namespace Saltwake.Engine.Tests;

/// <summary>A headless host with one scene registered and loaded at once.</summary>
internal static class TestScene
{
    public const string Name = "Test";

    public static HeadlessHost Load(Action<LoadedScene> build) =>
        Loaded(new HeadlessHost(scenes => scenes.Register(Name, 0, build)), Name);

    /// <summary>Loads the scene; a builder that throws still removes the host's data folder.</summary>
    public static HeadlessHost Loaded(HeadlessHost host, string scene)
    {
        try
        {
            host.Load(scene);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }
}
