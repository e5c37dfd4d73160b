using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Saltwake.Engine;

/// <summary>
/// One copy of the game per data folder: a lock file held open, and locked, while the game runs. Opening the folder
/// also proves it usable: it exists (or can be made) and takes a file.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "saltwake.lock";

    private readonly FileStream m_File;

    private DataFolderLock(FileStream file) => m_File = file;

    /// <summary>The lock, or null with <paramref name="refusal"/> saying why the folder cannot be had.</summary>
    public static DataFolderLock? TryAcquire(string folder, out DataFolderRefusal? refusal)
    {
        refusal = null;
        if (Unusable(folder) is { } why)
        {
            refusal = new DataFolderRefusal(false, why);
            return null;
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Refused while another process holds it: the runtime locks the whole file for an unshared open.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
            RemoveStaleTemporaries(folder);
            return new DataFolderLock(file);
        }
        catch (PathTooLongException)
        {
            refusal = new DataFolderRefusal(false, "the path is too long");
        }
        catch (UnauthorizedAccessException)
        {
            refusal = new DataFolderRefusal(false, "permission to write there is denied");
        }
        catch (IOException e)
        {
            refusal = File.Exists(path) && Directory.Exists(folder)
                ? new DataFolderRefusal(true, "another copy of the game is using it")
                : new DataFolderRefusal(false, e.Message);
        }

        return null;
    }

    public void Dispose() => m_File.Dispose();

    /// <summary>
    /// Temporary files a killed copy left behind ("prefs.json.1234-(32 hex).tmp"). With the lock held no other copy
    /// writes here, so every one of them is stale; the files they were for are whole.
    /// </summary>
    private static void RemoveStaleTemporaries(string folder)
    {
        foreach (var temp in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            if (StaleTemporary().IsMatch(Path.GetFileName(temp)))
            {
                try
                {
                    File.Delete(temp);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for the next start.
                }
            }
        }
    }

    [GeneratedRegex(@"^.+\.\d+-[0-9a-f]{32}\.tmp$")]
    private static partial Regex StaleTemporary();

    /// <summary>Why the folder cannot be a data folder before anything is tried: it or a parent is a file.</summary>
    private static string? Unusable(string folder)
    {
        if (File.Exists(folder))
        {
            return "it is a file, not a folder";
        }

        for (var parent = Path.GetDirectoryName(Path.GetFullPath(folder)); parent is not null; parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
            {
                return $"{parent} is a file, not a folder";
            }

            if (Directory.Exists(parent))
            {
                return null;
            }
        }

        return null;
    }
}

/// <summary>Why a data folder could not be had: held by another copy, or unusable (and why).</summary>
public sealed record DataFolderRefusal(bool HeldByAnotherCopy, string Reason);
