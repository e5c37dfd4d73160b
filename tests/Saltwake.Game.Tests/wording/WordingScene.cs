using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Wording;

/// <summary>A scene holding the settings object and a wording controller, started on a given device.</summary>
internal sealed class WordingScene : IDisposable
{
    public const string Name = "Wording";

    public WordingScene(string deviceLanguage = "en", string? resourceRoot = null, string? dataFolder = null,
        Action<LoadedScene>? addObjects = null)
    {
        Host = new HeadlessHost(scenes => scenes.Register(Name, 0, scene =>
        {
            scene.Create("Settings").AddComponent<AppData>();
            scene.Create("Wording").AddComponent<WordingManager>();
            addObjects?.Invoke(scene);
        }), dataFolder: dataFolder, deviceLanguage: deviceLanguage, resourceRoot: resourceRoot);
        Host.Load(Name);
    }

    public HeadlessHost Host { get; }

    public static WordingManager Wording => WordingManager.Instance!;

    /// <summary>Runs the start steps: the controller loads its tables at its first frame.</summary>
    public WordingScene Started()
    {
        Host.Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
