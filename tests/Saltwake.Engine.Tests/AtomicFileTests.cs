/*
 * Checks that AtomicFile.Write replaces a file wholly or not at all, working through a temporary
 * in the target's own folder. Each test gets a fresh folder, so a plain listing of it shows any
 * leftover.
 */
namespace Saltwake.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(m_Folder);

    private string Target => Path.Combine(m_Folder, "stats.dat");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_file_whole_and_no_temporary_behind()
    {
        File.WriteAllText(Target, "the old counts");

        Assert.Throws<IOException>(() => AtomicFile.Write(Target, stream =>
        {
            stream.Write("half of the new"u8);
            throw new IOException("disk full");
        }));

        Assert.Equal("the old counts", File.ReadAllText(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(m_Folder));
    }

    [Fact]
    public void Two_writers_at_once_each_use_a_temporary_name_of_their_own()
    {
        var temps = new List<string>();
        AtomicFile.Write(Target, _ =>
        {
            temps.AddRange(Directory.GetFiles(m_Folder));
            // The inner write runs while the outer temporary still exists, so this listing holds
            // both; Except drops the one already noted and adds only the new one. Had both writers
            // shared a name, the distinct count would be 1, not 2.
            AtomicFile.Write(Target, _ => temps.AddRange(Directory.GetFiles(m_Folder).Except(temps)));
        });

        Assert.Equal(2, temps.Distinct().Count());
        Assert.All(temps, t => Assert.Contains(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), t, StringComparison.Ordinal));
        Assert.Equal([Target], Directory.GetFileSystemEntries(m_Folder));
    }
}
