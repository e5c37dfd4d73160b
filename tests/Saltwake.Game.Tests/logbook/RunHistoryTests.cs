/*
 * Plays, restarts and abandons runs, then checks the history file they leave behind. A run in
 * progress is the history's Current; once finished it moves to Runs and, unless the autoplayer
 * began it, counts in Totals. Most tests let the autoplayer steer a GamePlay until RunLog reports
 * the wanted state and then load the file through Read. The last ones work on the rules directly:
 * size limits, daily seeds and which of two runs is better.
 */
using Game;
using Game.Autoplay;
using Game.Logbook;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Logbook;

/// <summary>The run history as play writes it: one entry per finished run, a continued run kept as one, a broken file set aside.</summary>
[Collection(GamePlay.Collection)]
public sealed class RunHistoryTests
{
    /// <summary>
    /// Loads the file anew at each call, so the assertions see what was written to disk and not
    /// what RunLog holds in memory.
    /// </summary>
    private static RunHistory Read(GamePlay play) => RunHistoryFile.Load(RunHistoryFile.PathIn(play.DataFolder), play.Engine);

    /// <summary>
    /// LastFinished stays null until a run ends, so this stops at the first finished run. The
    /// autoplayer takes over a run already begun, which therefore counts as the player's.
    /// </summary>
    private static void UntilGivenUp(GamePlay play) =>
        play.AutoplayUntil(() => RunLog.Of(play.Engine).LastFinished is not null, "the run given up", 1200f);

    [Fact]
    public void A_run_given_up_is_written_down_once_with_its_figures()
    {
        using var play = new GamePlay(seed: 1);
        // Noted before play, to tie the finished entry to the voyage that was begun.
        var seed = play.Prefs.GetInt(RunKeys.Seed);

        UntilGivenUp(play);

        var run = Assert.Single(Read(play).Runs);
        Assert.Equal(RunResult.GaveUp, run.Result);
        Assert.Equal(seed, run.Seed);
        Assert.False(run.Autoplay, "the run began before the autoplayer took over");
        Assert.True(run.Level >= 2, $"level {run.Level}");
        Assert.True(run.TotalKills > 0);
        Assert.NotNull(run.KilledBy);
        Assert.NotNull(run.Weapon);
        Assert.True(run.GoldEarned > 0);
        // The run cannot have lasted longer than the host has been running; the extra second is
        // slack.
        Assert.InRange(run.Seconds, 10, play.Engine.Time.RealTime + 1);
        Assert.Null(Read(play).Current);
        Assert.Equal(1, Read(play).Totals.Runs);
        Assert.Equal(run.Level, Read(play).Totals.DeepestLevel);
    }

    [Fact]
    public void The_autoplayers_runs_fill_the_history_marked_as_its_own_and_out_of_the_lifetime_figures()
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = new HostOptions { Seed = 3, DataFolder = folder, ResourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources") };
            // Two runs are asked for, and the callback drops what the runner reports.
            Assert.Equal(HeadlessRunner.Succeeded, HeadlessRunner.Run(options, 2, _ => { }));

            // The runner gives back only a result code, so a second host on the same folder is
            // needed to load the history.
            using var reader = new EngineHost(options);
            var history = RunHistoryFile.Load(RunHistoryFile.PathIn(folder), reader);
            Assert.Equal(2, history.Runs.Count);
            Assert.All(history.Runs, r => Assert.True(r.Autoplay && r.Result is not null));
            // Both runs are listed yet the total stays 0, as the autoplayer's own runs are left
            // out of the lifetime figures.
            Assert.Equal(0, history.Totals.Runs);
            // Both runs come from one host seed, 3, but each must draw a voyage seed of its own.
            Assert.NotEqual(history.Runs[0].Seed, history.Runs[1].Seed);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_continued_after_a_restart_stays_one_run()
    {
        using var play = new GamePlay(seed: 5);
        // Waits for the saved-run mark as well as the level, since a restart has nothing to
        // continue before the run is saved.
        play.AutoplayUntil(() => play.Game.CurrentLevel >= 2 && play.Prefs.GetInt(RunKeys.Continu) == 1, "a saved run", 600f);
        var before = Read(play).Current!;

        // The restart uses another host seed, so an unchanged run seed shows that the run was
        // restored and not begun anew.
        play.Restart(seed: 9);
        Assert.Equal(before.Seed, RunLog.Of(play.Engine).Current!.Seed);
        UntilGivenUp(play);

        var run = Assert.Single(Read(play).Runs);
        Assert.Equal(before.Seed, run.Seed);
        Assert.Equal(before.Started, run.Started);
        Assert.True(run.Seconds > before.Seconds);
        Assert.True(run.TotalKills >= before.TotalKills);
    }

    [Fact]
    public void A_saved_run_left_for_a_new_voyage_from_the_menu_is_written_down_as_left_unfinished()
    {
        using var play = new GamePlay(seed: 5);
        play.AutoplayUntil(() => play.Game.CurrentLevel >= 1 && play.Prefs.GetInt(RunKeys.Continu) == 1, "a saved run", 600f);
        var saved = Read(play).Current!;

        play.Restart(scene: SaltwakeGame.MenuScene);
        play.PressBound(nameof(VoyageMenu.StartDaily), "the daily voyage button");
        // Comparing seeds tells the new voyage from the saved one, which may still be the current
        // run at first.
        play.AutoplayUntil(() => RunLog.Of(play.Engine).Current is { } now && now.Seed != saved.Seed, "the new voyage", 120f);

        var left = Assert.Single(Read(play).Runs);
        Assert.Equal((saved.Seed, saved.Started, RunResult.Abandoned), (left.Seed, left.Started, left.Result));
        // An abandoned run counts in the totals like one given up.
        Assert.Equal(1, Read(play).Totals.Runs);
        Assert.NotNull(Read(play).Current!.Daily);
    }

    /// <summary>
    /// The first text is not JSON at all. The others parse but hold impossible contents: a negative
    /// level, a null run, and 5 victories in 1 run.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "runs": [ { "level": -3 } ] }""")]
    [InlineData("""{ "runs": [ null ] }""")]
    [InlineData("""{ "totals": { "runs": 1, "victories": 5 } }""")]
    public void An_unreadable_history_is_set_aside_and_a_new_one_begins(string broken)
    {
        var folder = Path.Combine(Path.GetTempPath(), "saltwake-history-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Written before the game starts, because the history is read and set aside during
        // start-up.
        File.WriteAllText(RunHistoryFile.PathIn(folder), broken);
        try
        {
            using var play = new GamePlay(dataFolder: folder);

            Assert.Equal(broken, File.ReadAllText(RunHistoryFile.PathIn(folder) + ".unreadable-1"));
            Assert.Contains(play.Engine.StorageNotices.All, n => n is { Problem: StorageProblem.SetAside, File: RunHistoryFile.FileName });
            // The replacement history already holds the run just begun, but no finished one.
            Assert.NotNull(Read(play).Current);
            Assert.Empty(Read(play).Runs);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_same_seed_sails_the_same_first_level_whatever_the_launch()
    {
        // Sets the host's seed and the voyage's seed apart, and returns the first fight's enemies
        // as name:maximum life, joined by commas, for comparison.
        string FirstLevel(int hostSeed, int voyage)
        {
            using var play = new GamePlay(seed: hostSeed, prefs: p => VoyageSeed.Choose(p, voyage));
            play.Until(() => play.Fight.Ennemy.Any(e => e.Exists()), "the first fight");
            Assert.Equal(voyage, play.Prefs.GetInt(RunKeys.Seed));
            return string.Join(",", play.Fight.Ennemy.Where(e => e.Exists()).Select(e => $"{e.SceneObject.Name}:{e.m_MaxLife}"));
        }

        var first = FirstLevel(1, 4242);
        Assert.Equal(first, FirstLevel(77, 4242));
        Assert.NotEqual(first, FirstLevel(1, 91_000_017));
    }

    [Fact]
    public void The_history_keeps_the_newest_runs_and_daily_bests_within_its_bounds()
    {
        using var play = new GamePlay();
        var history = new RunHistory();
        var day = new DateOnly(2026, 1, 1);
        // Makes 25 runs too many, each with a date of its own, so both the run list and the daily
        // bests overflow.
        for (var i = 1; i <= RunHistory.MostRuns + 25; i++)
        {
            var run = new RunRecord { Seed = i, Result = RunResult.GaveUp, Daily = VoyageSeed.DateText(day.AddDays(i)) };
            history.Runs.Add(run);
            history.DailyBests[run.Daily] = run;
        }

        var path = Path.Combine(play.DataFolder, "bounded.json");
        Assert.True(RunHistoryFile.Save(path, history, play.Engine));
        var read = RunHistoryFile.Load(path, play.Engine);

        Assert.Equal(RunHistory.MostRuns, read.Runs.Count);
        // Runs are kept oldest first. Seeds 1 to 25 are dropped, so 26 leads and MostRuns + 25
        // ends the list.
        Assert.Equal((26, RunHistory.MostRuns + 25), (read.Runs[0].Seed, read.Runs[^1].Seed));
        Assert.Equal(RunHistory.MostDailyBests, read.DailyBests.Count);
        Assert.Equal(VoyageSeed.DateText(day.AddDays(RunHistory.MostRuns + 25)), read.DailyBests.Keys.Last());
    }

    [Fact]
    public void The_daily_seed_is_one_for_a_date_and_another_the_next()
    {
        var day = new DateOnly(2026, 12, 24);

        Assert.Equal(VoyageSeed.DailySeed(day), VoyageSeed.DailySeed(new DateOnly(2026, 12, 24)));
        var week = Enumerable.Range(0, 7).Select(i => VoyageSeed.DailySeed(day.AddDays(i))).ToList();
        Assert.Equal(7, week.Distinct().Count());
        Assert.All(week, s => Assert.InRange(s, 1, VoyageSeed.Largest));
    }

    [Fact]
    public void A_daily_voyage_keeps_its_best_apart_and_a_better_run_replaces_it()
    {
        RunRecord Run(RunResult result, int level, double seconds) => new() { Result = result, Level = level, Seconds = seconds };

        // The first argument is the challenger. A victory wins at equal level although it took 900
        // seconds against 100; next the deeper level wins, and between equal victories the shorter
        // time. In the last case level 3 loses to level 5 despite its speed.
        Assert.True(RunLog.Better(Run(RunResult.Victory, 16, 900), Run(RunResult.GaveUp, 16, 100)));
        Assert.True(RunLog.Better(Run(RunResult.GaveUp, 9, 900), Run(RunResult.GaveUp, 7, 100)));
        Assert.True(RunLog.Better(Run(RunResult.Victory, 16, 800), Run(RunResult.Victory, 16, 900)));
        Assert.False(RunLog.Better(Run(RunResult.GaveUp, 3, 10), Run(RunResult.Abandoned, 5, 900)));
    }
}
