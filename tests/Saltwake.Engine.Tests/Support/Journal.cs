/*
 * Keeps entries in one flat list that tests compare as a whole or search by position, with First
 * and Last returning -1 for an entry never written.
 */
namespace Saltwake.Engine.Tests;

/// <summary>Lifecycle calls of several components, in the order they happened.</summary>
internal sealed class Journal
{
    private readonly List<string> m_Entries = [];

    public IReadOnlyList<string> Entries => m_Entries;

    public void Add(string entry) => m_Entries.Add(entry);

    public int First(string entry) => m_Entries.IndexOf(entry);

    public int Last(string entry) => m_Entries.LastIndexOf(entry);

    public int Count(string entry) => m_Entries.Count(e => e == entry);

    public void Clear() => m_Entries.Clear();
}
