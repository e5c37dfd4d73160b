using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Run;

/// <summary>
/// A game scene holding only the run controller and the level tables a test gives it, registered under the game
/// scene's name, and an empty scene under the mission screen's name, where giving up leads.
/// </summary>
internal sealed class RunFixture : IDisposable
{
    private readonly Func<List<LevelTable>> m_Levels;

    public RunFixture(Func<List<LevelTable>> levels, Action<PreferenceStore>? prefs = null)
    {
        m_Levels = levels;
        Host = new HeadlessHost(scenes =>
        {
            scenes.Register(SaltwakeGame.GameScene, SaltwakeGame.GameSceneIndex, Build);
            scenes.Register(SaltwakeGame.MissionsScene, SaltwakeGame.MissionsSceneIndex, _ => { });
        });
        prefs?.Invoke(Host.Engine.Prefs);
        Host.Load(SaltwakeGame.GameScene);
    }

    public HeadlessHost Host { get; }

    public GameManager Game => GameManager.Instance!;

    public PreferenceStore Prefs => Host.Engine.Prefs;

    /// <summary>An enemy group: an object with an enemy-group component.</summary>
    public static SceneObject Group(string name)
    {
        var group = new SceneObject(name);
        group.AddComponent<EnnemyGroup>();
        return group;
    }

    /// <summary>Any encounter that is not an enemy group stands for an island event.</summary>
    public static SceneObject Event(string name) => new(name);

    public static LevelTable Table(params (SceneObject Item, float Weight)[] encounters)
    {
        var table = new LevelTable();
        table.m_EnnemyGroup.AddRange(encounters.Select(e => new LevelEntry { item = e.Item, probabilityWeight = e.Weight }));
        table.m_IslandList.Add(new LevelEntry { item = new SceneObject("island"), probabilityWeight = 1 });
        return table;
    }

    public void Dispose()
    {
        Host.Engine.Time.TimeScale = 1f;
        Host.Dispose();
    }

    private void Build(LoadedScene scene)
    {
        var node = scene.Create("GameManager");
        node.AddComponent<GameManager>().m_Levels = m_Levels();
    }
}
