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
}
