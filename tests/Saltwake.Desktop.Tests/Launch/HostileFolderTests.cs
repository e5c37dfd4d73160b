/*
 * Launches the game in-process through Launcher.Run against a data folder spoiled in one
 * particular way, then checks the exit code, the captured output and what is left on disk. For
 * runs that should play on, Prepare spoils the folder and returns a check that is called with the
 * output once the run is over. Launches that should stop are set up in their own test by changing
 * the arguments, the path or the lock. Rows are plain strings that serve both as case names and as
 * switch keys.
 */
using System.Diagnostics;
using System.Text;
using Saltwake.Desktop.Launch;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Launch;

/// <summary>
/// Data folders a player's machine can hand the game: each either plays a headless run to its end with the bad file
/// set aside (or left untouched) and the problem logged, or stops at once with one line and its exit code. None
/// throws, hangs or loses the file the player had.
/// </summary>
[Collection(HostileFolders.Name)]
public sealed class HostileFolderTests : IDisposable
{
    /// <summary>
    /// Written by the set-up and compared again afterwards, to show that the player's file survived
    /// byte for byte.
    /// </summary>
    private static readonly byte[] Garbage = [0x00, 0xff, 0x13, 0x37, 0x42];

    /// <summary>
    /// xUnit builds a new instance for each case, so each gets its own root and no leftovers from
    /// another.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "saltwake-hostile-" + Guid.NewGuid().ToString("N"));

    public HostileFolderTests() => Directory.CreateDirectory(m_Root);

    /// <summary>
    /// Not created by the constructor, because some rows need a file to stand at this very path.
    /// </summary>
    private string Folder => Path.Combine(m_Root, "data");

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    /// <summary>
    /// Each text must match a case in Prepare exactly. One that doesn't falls through to the
    /// default there, which sets up the statistics row, so a typo would test the wrong thing under
    /// the wrong name.
    /// </summary>
    public static TheoryData<string> PlaysOn() =>
    [
        "prefs.json is a folder", "prefs.json is a named pipe", "prefs.json links to /dev/zero", "prefs.json is 1.5 GB",
        "prefs.json holds null for a text", "prefs.json is garbage and every set-aside name is taken",
        "stats.dat is a named pipe", "stats.dat is garbage and every set-aside name is taken", "Mission.dat is garbage",
        "the saved life is above 21,474,836", "the saved level is 2,147,483,646", "the saved level is negative",
        "a statistics counter is at the 32-bit maximum",
    ];

    [Theory]
    [MemberData(nameof(PlaysOn))]
    public void A_hostile_file_is_set_aside_or_left_untouched_and_the_run_plays_to_its_end(string row)
    {
        // The folder has to exist before Prepare writes into it.
        Directory.CreateDirectory(Folder);
        var check = Prepare(row);
        var clock = Stopwatch.StartNew();

        // The fixed seed keeps the run the same from one test run to the next.
        var (code, output, errors) = Launch("--headless", "--autoplay", "--runs", "1", "--seed", "3", "--verbose", "--data-dir", Folder);

        Assert.True(code == ExitCodes.Succeeded, $"{row}: exit {code}\n{errors}\n{output}");
        Assert.Empty(errors);
        Assert.DoesNotContain("exception", output, StringComparison.OrdinalIgnoreCase);
        // The clock starts after Prepare, so the minute covers the launch and the run but not the
        // making of the files.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"{row}: {clock.Elapsed}");
        check(output);
    }

    [Fact]
    public void A_file_set_aside_is_told_on_the_console_without_the_verbose_log()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, "prefs.json"), Garbage);

        var (code, output, _) = Launch("--headless", "--autoplay", "--runs", "1", "--seed", "3", "--data-dir", Folder);

        Assert.Equal(ExitCodes.Succeeded, code);
        Assert.Contains("prefs.json could not be read", output, StringComparison.Ordinal);
        // The folder is new, so the first set-aside number is free.
        Assert.Contains("set aside as prefs.json.unreadable-1", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("the data folder is a file", ExitCodes.DataFolderUnusable, "is a file")]
    [InlineData("the data folder is under a file", ExitCodes.DataFolderUnusable, "is a file")]
    [InlineData("the data folder's path is too long", ExitCodes.DataFolderUnusable, "too long")]
    [InlineData("another copy holds the data folder", ExitCodes.AlreadyRunning, "another copy")]
    [InlineData("--data-dir is given no value", ExitCodes.BadOption, "needs a value")]
    [InlineData("a window is asked for without a display", ExitCodes.NoDisplay, "no display")]
    public void A_launch_that_cannot_go_ahead_stops_with_one_line_and_its_exit_code(string row, int expected, string says)
    {
        var folder = Folder;
        // The path stays last so that the rows below can replace it through args[^1].
        string[] args = ["--headless", "--autoplay", "--data-dir", folder];
        DataFolderLock? held = null;
        switch (row)
        {
            case "the data folder is a file":
                File.WriteAllText(folder, "a save of something else");
                break;
            case "the data folder is under a file":
                File.WriteAllText(folder, "a save of something else");
                // Here the file is a parent of the data folder, so the folder cannot be created.
                args[^1] = Path.Combine(folder, "saltwake");
                break;
            case "the data folder's path is too long":
                // 25 names of 200 characters and 24 slashes make 5,024 characters, over Linux's
                // 4,096-byte path limit. Each name stays under the usual 255 limit for one entry,
                // so it is the whole path that is too long.
                args[^1] = Path.Combine(m_Root, string.Join('/', Enumerable.Repeat(new string('a', 200), 25)));
                break;
            case "another copy holds the data folder":
                // The test itself plays the other copy by taking the lock first.
                held = DataFolderLock.TryAcquire(folder, out _);
                break;
            case "--data-dir is given no value":
                // The word after --data-dir is another option, which must not be taken for a
                // folder name.
                args = ["--data-dir", "--headless", "--autoplay"];
                break;
            default:
                // Without --headless this asks for a window.
                args = ["--data-dir", folder];
                break;
        }

        // The lock must stay held while Launch runs and be released before Dispose deletes the
        // folder. In the other rows held is null, which using accepts and ignores.
        using (held)
        {
            // No environment variable has a value here, so the display row gives the same result
            // on a desktop as on a build server.
            var (code, output, errors) = Launch(args, environment: _ => null);

            Assert.Equal(expected, code);
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Saltwake: ", line, StringComparison.Ordinal);
            Assert.Contains(says, line, StringComparison.Ordinal);
            Assert.Empty(output);
        }

        // Matches the two rows that put a file at the folder's path, but not "the data folder's
        // path is too long", which writes none. The refused launch must leave that file as it was.
        if (row.StartsWith("the data folder is", StringComparison.Ordinal))
        {
            Assert.Equal("a save of something else", File.ReadAllText(folder));
        }
    }

    /// <summary>
    /// Spoils the folder at once and returns the check for later. The check has to wait, as it
    /// looks at the output and at the files the run leaves behind.
    /// </summary>
    private Action<string> Prepare(string row)
    {
        var prefs = Path.Combine(Folder, "prefs.json");
        var stats = Path.Combine(Folder, "stats.dat");
        switch (row)
        {
            case "prefs.json is a folder":
                // The inner folder shows that the directory was moved whole, not replaced by an
                // empty one.
                Directory.CreateDirectory(Path.Combine(prefs, "inside"));
                return SetAside(prefs, aside => Assert.True(Directory.Exists(Path.Combine(aside, "inside"))));
            case "prefs.json is a named pipe":
                MakeFifo(prefs);
                return SetAside(prefs, _ => { });
            case "prefs.json links to /dev/zero":
                File.CreateSymbolicLink(prefs, "/dev/zero");
                // The link itself must have been renamed. Reading its target to copy it would
                // never end.
                return SetAside(prefs, aside => Assert.Equal("/dev/zero", new FileInfo(aside).LinkTarget));
            case "prefs.json is 1.5 GB":
                using (var huge = File.Create(prefs))
                {
                    // Setting the length gives the size without writing 1.5 GB of data from here.
                    huge.SetLength(1536L * 1024 * 1024);
                }

                return SetAside(prefs, aside => Assert.Equal(1536L * 1024 * 1024, new FileInfo(aside).Length));
            case "prefs.json holds null for a text":
                File.WriteAllText(prefs, "{\"Ints\": {\"Continu\": 0}, \"Strings\": {\"Relics\": null}}");
                // One bad entry does not condemn the file: nothing is set aside, the entry is
                // reported, and the preferences on disk no longer hold a null after the run.
                return output =>
                {
                    Assert.Contains("Preference Relics held no text", output, StringComparison.Ordinal);
                    Assert.DoesNotContain("null", File.ReadAllText(prefs), StringComparison.Ordinal);
                };
            case "prefs.json is garbage and every set-aside name is taken":
                return Untouched(prefs);
            case "stats.dat is a named pipe":
                MakeFifo(stats);
                return SetAside(stats, _ => { });
            case "stats.dat is garbage and every set-aside name is taken":
                return Untouched(stats);
            case "Mission.dat is garbage":
                var missions = Path.Combine(Folder, "Mission.dat");
                File.WriteAllBytes(missions, Garbage);
                return SetAside(missions, aside => Assert.Equal(Garbage, File.ReadAllBytes(aside)));
            case "the saved life is above 21,474,836":
                // 21,474,836 is int.MaxValue / 100 rounded down, so a larger life multiplied by
                // 100 no longer fits in 32 bits. The value used, 2,000,000,000, still fits by
                // itself and so can be read as an int.
                SavedRun(("PMaxLife", 2_000_000_000), ("PLife", 2_000_000_000));
                return output => Assert.Contains("Run save: PMaxLife 2000000000 is outside", output, StringComparison.Ordinal);
            case "the saved level is 2,147,483,646":
                // One below int.MaxValue: adding 1 still fits, adding 2 wraps to a negative
                // number.
                SavedRun(("GameLevel", 2_147_483_646));
                return output => Assert.Contains("Run save: GameLevel 2147483646 is outside", output, StringComparison.Ordinal);
            case "the saved level is negative":
                SavedRun(("GameLevel", -999_999));
                return output => Assert.Contains("Run save: GameLevel -999999 is outside", output, StringComparison.Ordinal);
            default:
                // The block closes the file before the launch opens it.
                using (var file = File.Create(stats))
                {
                    Game.SaveFileEncoding.WriteStatistics(file, [new Statistic(Game.StatID.crabe, int.MaxValue), new Statistic(Game.StatID.pirate, int.MaxValue)]);
                }

                return _ =>
                {
                    using var file = File.OpenRead(stats);
                    // Both counters start at int.MaxValue, where one more count would wrap to
                    // -2,147,483,648. A value below zero after the run therefore means a counter
                    // overflowed.
                    Assert.All(Game.SaveFileEncoding.ReadStatistics(file), s => Assert.True(s.Val >= 0, $"{s.ID} wrapped to {s.Val}"));
                };
        }
    }

    /// <summary>A continued run saved with these values, the others as a run at the first island would have them.</summary>
    private void SavedRun(params (string Key, int Value)[] values)
    {
        var ints = new Dictionary<string, int> { ["Continu"] = 1, ["PMaxLife"] = 100, ["PLife"] = 100, ["GameLevel"] = 1, ["Luck"] = 1, ["intro"] = 1 };
        foreach (var (key, value) in values)
        {
            // The indexer replaces a default or adds a new key, so a row names just the values it
            // is about.
            ints[key] = value;
        }

        var json = "{\"Ints\": {" + string.Join(", ", ints.Select(p => $"\"{p.Key}\": {p.Value}")) + "}}";
        File.WriteAllText(Path.Combine(Folder, "prefs.json"), json);
    }

    /// <summary>
    /// Returns the check without running it; asideHolds then looks at the moved entry in whatever
    /// way suits its kind.
    /// </summary>
    private static Action<string> SetAside(string path, Action<string> asideHolds) => output =>
    {
        var aside = path + ".unreadable-1";
        // Path.Exists also accepts a directory, for which File.Exists returns false.
        Assert.True(Path.Exists(aside), $"{aside} is missing");
        asideHolds(aside);
        Assert.Contains($"{Path.GetFileName(path)} could not be read", output, StringComparison.Ordinal);
    };

    /// <summary>An unreadable file whose every set-aside name is taken stays byte for byte; the game keeps it in memory.</summary>
    private static Action<string> Untouched(string path)
    {
        File.WriteAllBytes(path, Garbage);
        // Counts up to the game's own limit, both ends included. A single free name would let the
        // file be moved, and the row would no longer test the case it names.
        for (var n = 1; n <= KeptFile.SetAsideNames; n++)
        {
            File.WriteAllText($"{path}.unreadable-{n}", "taken");
        }

        return output =>
        {
            // Checked after a whole run, so neither loading nor a later save may have written over
            // the file.
            Assert.Equal(Garbage, File.ReadAllBytes(path));
            Assert.Contains($"{Path.GetFileName(path)} could not be read", output, StringComparison.Ordinal);
            Assert.Contains("kept in memory only", output, StringComparison.Ordinal);
        };
    }

    private static void MakeFifo(string path)
    {
        // Opening a pipe for reading normally waits until something opens it for writing, and
        // nothing here does, so a game that just opened the file would hang. The path goes in as a
        // list item, which keeps spaces in it from splitting the argument.
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        // A failed mkfifo stops the test here, before a launch that would find no pipe.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Passes on the real environment; the overload below lets a test supply its own.
    /// </summary>
    private static (int Code, string Output, string Errors) Launch(params string[] args) => Launch(args, Environment.GetEnvironmentVariable);

    private static (int Code, string Output, string Errors) Launch(string[] args, Func<string, string?> environment)
    {
        var output = new StringWriter(new StringBuilder());
        var errors = new StringWriter(new StringBuilder());
        // Runs inside the test process, with the writers standing in for the console. Static state
        // therefore carries over between launches, which is why the collection must not run in
        // parallel.
        var code = Launcher.Run(args, environment, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}

/// <summary>Launches play the real game, whose controllers fill static slots: one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostileFolders
{
    public const string Name = "Hostile folders";
}
