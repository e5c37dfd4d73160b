/*
 * Breaks one content file at a time and checks that loading throws InvalidDataException with the
 * file's name in the message. The constructor copies four shipped files into a temporary folder of
 * its own for each test case, the test damages one copy, and Load reads that folder. Dispose
 * deletes the folder, so the shipped files stay as they are.
 */
using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>Faulty content stops the load with a message naming the file, rather than a half-built game.</summary>
public sealed class BrokenContentTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-content-" + Guid.NewGuid().ToString("N"));

    public BrokenContentTests()
    {
        Directory.CreateDirectory(m_Folder);
        foreach (var file in (string[])["enemies.json", "weapons.json", "levels.json", "events.json"])
        {
            File.Copy(Path.Combine(ShippedContent.Folder, file), Path.Combine(m_Folder, file));
        }
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// The "four slots" case needs only three enemies, because roiCrabe and grosPirate are
    /// double-width: 2 + 2 + 1 = 5.
    /// </summary>
    [Theory]
    [InlineData("enemies.json", "\"skills\": [\"Boost\"]", "\"skills\": [\"Teleport\"]", "Teleport")]
    [InlineData("enemies.json", "\"id\": \"pirate\", \"kind\": \"pirate\"", "\"id\": \"pirate\", \"kind\": \"parrot\"", "parrot")]
    [InlineData("enemies.json", "\"turns\": 3, \"crit\": 10", "\"turns\": 3, \"crits\": 10", "crits")]
    [InlineData("enemies.json", "\"life\": [10, 14]", "\"life\": [14, 10]", "life")]
    [InlineData("weapons.json", "\"effect\": \"Execute\"", "\"effect\": \"Explode\"", "Explode")]
    [InlineData("levels.json", "[\"crabe\", \"crabe\"]", "[\"crabe\", \"kraken\"]", "kraken")]
    [InlineData("levels.json", "[\"roiCrabe\"]", "[\"roiCrabe\", \"grosPirate\", \"crabe\"]", "four slots")]
    [InlineData("levels.json", "\"dialogue\": \"S1\"", "\"dialogue\": \"S99\"", "S99")]
    public void A_fault_names_its_file_and_what_is_wrong(string file, string from, string to, string named)
    {
        var path = Path.Combine(m_Folder, file);
        var text = File.ReadAllText(path);
        // Fails clearly when the shipped text no longer holds the fragment; otherwise IndexOf
        // would give -1 and the slice in ReplaceFirst would throw.
        Assert.Contains(from, text);
        File.WriteAllText(path, ReplaceFirst(text, from, to));

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains(file, error.Message);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // 600 * 1024 is 614,400 spaces. Leading whitespace is legal JSON, so the syntax stays
        // valid and the size is what stands out.
        File.WriteAllText(Path.Combine(m_Folder, "levels.json"), new string(' ', 600 * 1024) + "{}");

        var error = Assert.Throws<InvalidDataException>(Load);

        Assert.Contains("levels.json", error.Message);
    }

    private void Load() => ContentLibrary.Load(ShippedContent.Store(m_Folder), new EngineLog());

    /// <summary>
    /// Changes one occurrence, where string.Replace would change them all and spread the fault over
    /// several entries.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        var at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
