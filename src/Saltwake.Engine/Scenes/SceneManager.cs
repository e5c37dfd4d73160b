namespace Saltwake.Engine;

/// <summary>Scenes registered by name and build index, loaded at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly EngineHost m_Host;
    private readonly List<SceneEntry> m_Entries = [];
    private readonly List<SceneObject> m_Persistent = [];
    private SceneEntry? m_Requested;
    private AsyncSceneLoad? m_Async;

    internal SceneManager(EngineHost host) => m_Host = host;

    public LoadedScene? Active { get; private set; }

    /// <summary>Registers a scene; the builder creates its objects as a level designer would.</summary>
    public void Register(string name, int buildIndex, Action<LoadedScene> build) =>
        m_Entries.Add(new SceneEntry(name, buildIndex, build));

    public IReadOnlyList<string> Names => m_Entries.ConvertAll(e => e.Name);

    public void Load(string name) => m_Requested = Entry(name);

    public void Load(int buildIndex) => m_Requested = Entry(buildIndex);

    /// <summary>Starts loading in the background; the scene replaces the current one once activation is allowed.</summary>
    public AsyncSceneLoad LoadAsync(string name) => m_Async = new AsyncSceneLoad(Entry(name));

    public AsyncSceneLoad LoadAsync(int buildIndex) => m_Async = new AsyncSceneLoad(Entry(buildIndex));

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (!m_Persistent.Contains(root))
        {
            m_Persistent.Add(root);
        }
    }

    public bool IsPersistent(SceneObject obj) => m_Persistent.Contains(obj);

    /// <summary>Loads a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name) => Switch(Entry(name));

    internal void EndOfFrame()
    {
        if (m_Async is { } op)
        {
            op.Advance();
            if (op.ReadyToActivate)
            {
                Switch(op.Entry);
                op.Complete();
                return;
            }
        }

        if (m_Requested is { } next)
        {
            m_Requested = null;
            Switch(next);
        }
    }

    private void Switch(SceneEntry entry)
    {
        // A preload still held back belongs to the scene being left.
        m_Async = null;
        m_Persistent.RemoveAll(o => o.IsDestroyed);
        if (Active is { } old)
        {
            foreach (var keep in m_Persistent)
            {
                old.DetachPersistent(keep);
            }

            old.DestroyAll();
        }

        var scene = new LoadedScene(m_Host, entry.Name, entry.BuildIndex);
        Active = scene;
        scene.BeginBuild();
        foreach (var keep in m_Persistent)
        {
            scene.AdoptPersistent(keep);
        }

        entry.Build(scene);
        scene.EndBuild();
        m_Host.Log.Write($"Scene loaded: {entry.Name}");
    }

    private SceneEntry Entry(string name) =>
        m_Entries.Find(e => e.Name == name) ?? throw new ArgumentException($"No scene named {name}.", nameof(name));

    private SceneEntry Entry(int index) =>
        m_Entries.Find(e => e.BuildIndex == index) ?? throw new ArgumentException($"No scene at build index {index}.", nameof(index));

    internal sealed record SceneEntry(string Name, int BuildIndex, Action<LoadedScene> Build);
}
