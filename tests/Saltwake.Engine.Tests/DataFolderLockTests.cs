/*
 * Checks that a data folder has one holder at a time, and that taking it clears stale temporaries.
 * Nothing creates the folder up front, so the first test leaves that to TryAcquire, and Dispose
 * would throw if it were missing.
 */
namespace Saltwake.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void One_holder_at_a_time_and_the_folder_is_free_again_once_it_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(m_Folder, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);
            Assert.Null(DataFolderLock.TryAcquire(m_Folder, out var refusal));
            Assert.True(refusal!.HeldByAnotherCopy);
        }

        using var again = DataFolderLock.TryAcquire(m_Folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void Taking_the_lock_clears_the_temporaries_a_killed_copy_left_and_nothing_else()
    {
        Directory.CreateDirectory(m_Folder);
        var stale = Path.Combine(m_Folder, "prefs.json.4242-" + Guid.NewGuid().ToString("N") + ".tmp");
        // Ends in .tmp like the stale file but lacks the number and identifier before it, so the
        // ending alone must not be enough to get a file deleted.
        var other = Path.Combine(m_Folder, "notes.tmp");
        File.WriteAllText(stale, "half");
        File.WriteAllText(other, "mine");

        using var held = DataFolderLock.TryAcquire(m_Folder, out _);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(other));
    }
}
