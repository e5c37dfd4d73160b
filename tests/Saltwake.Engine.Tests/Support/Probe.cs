namespace Saltwake.Engine.Tests;

/// <summary>Writes each lifecycle call to a journal as "label.Step".</summary>
internal sealed class Probe : Component
{
    public Journal m_Journal = new();
    public string m_Label = "probe";

    public int Touches { get; private set; }

    /// <summary>Adds a probe named after its object; in a loading scene its creation step sees the journal.</summary>
    public static Probe On(SceneObject obj, Journal journal, string? label = null)
    {
        var probe = obj.AddComponent<Probe>();
        probe.m_Journal = journal;
        probe.m_Label = label ?? obj.Name;
        return probe;
    }

    protected internal override void Awake() => Note(nameof(Awake));

    protected internal override void OnEnable() => Note(nameof(OnEnable));

    protected internal override void Start() => Note(nameof(Start));

    protected internal override void Update() => Note(nameof(Update));

    protected internal override void OnDisable() => Note(nameof(OnDisable));

    protected internal override void OnDestroy() => Note(nameof(OnDestroy));

    protected internal override void OnTouchDown()
    {
        Touches++;
        Note(nameof(OnTouchDown));
    }

    protected internal override void OnTouchUp() => Note(nameof(OnTouchUp));

    private void Note(string step) => m_Journal.Add($"{m_Label}.{step}");
}
