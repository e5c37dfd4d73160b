namespace Saltwake.Engine;

/// <summary>Diagnostic lines of the host; the newest lines are kept for tests, all go to the sink.</summary>
public sealed class EngineLog
{
    private const int Kept = 5000;
    private readonly Queue<string> m_Lines = new();

    /// <summary>Where each line also goes (the console on the desktop); null keeps lines in memory only.</summary>
    public Action<string>? Sink { get; set; }

    public IReadOnlyCollection<string> Lines => m_Lines;

    public void Write(string line)
    {
        if (m_Lines.Count == Kept)
        {
            m_Lines.Dequeue();
        }

        m_Lines.Enqueue(line);
        Sink?.Invoke(line);
    }

    public bool Contains(string line) => m_Lines.Contains(line);
}
