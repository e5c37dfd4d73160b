using System.Globalization;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The run history of a host's data folder, read once and written at the run's save points and at its end. The
/// run under way is kept in the file too, so a run continued after a restart stays one run; one left unfinished
/// when a new run starts is written down as abandoned.
/// </summary>
public sealed class RunLog
{
    private readonly EngineHost m_Host;
    private readonly string m_Path;

    private RunLog(EngineHost host)
    {
        m_Host = host;
        m_Path = RunHistoryFile.PathIn(host.Platform.DataFolder);
        History = RunHistoryFile.Load(m_Path, host);
    }

    public RunHistory History { get; }

    public RunRecord? Current => History.Current;

    /// <summary>The run that ended last while the game ran, for the end-of-run summary.</summary>
    public RunRecord? LastFinished { get; private set; }

    public static RunLog Of(EngineHost host) => host.Services.GetOrAdd(host, static h => new RunLog(h));

    /// <summary>A new run on <paramref name="seed"/>; a run still open is closed as abandoned first.</summary>
    public RunRecord Begin(int seed, string? daily)
    {
        if (History.Current is not null)
        {
            Close(RunResult.Abandoned);
        }

        History.Current = new RunRecord
        {
            Seed = seed,
            Daily = daily,
            Autoplay = m_Host.Services.Get<AutoplayMarker>() is not null,
            Started = Now(),
        };
        Save();
        return History.Current;
    }

    /// <summary>The saved run goes on: its record, or a new one for a run saved before the history kept one.</summary>
    public RunRecord Continue(int seed) => History.Current ?? Begin(seed, null);

    public void Kill(StatID kind)
    {
        if (Current is { } run)
        {
            var name = EnumNames.Name(kind);
            run.Kills[name] = run.Kills.GetValueOrDefault(name) + 1;
        }

        Meet(kind);
    }

    public void Meet(StatID kind) => History.MetEnemies.Add(EnumNames.Name(kind));

    public void Meet(ItemName relic) => History.MetRelics.Add(EnumNames.Name(relic));

    /// <summary>Writes the run so far (a save point).</summary>
    public void Save() => RunHistoryFile.Save(m_Path, History, m_Host);

    /// <summary>Ends the run under way: it joins the list, the lifetime figures and the day's best. Null when none was open.</summary>
    public RunRecord? Finish(RunResult result)
    {
        var run = Close(result);
        Save();
        return run;
    }

    private RunRecord? Close(RunResult result)
    {
        if (History.Current is not { } run)
        {
            return null;
        }

        History.Current = null;
        run.Result = result;
        run.Ended = Now();
        History.Runs.Add(run);
        LastFinished = run;
        foreach (var relic in run.Relics)
        {
            History.MetRelics.Add(relic);
        }

        if (!run.Autoplay)
        {
            Count(run);
        }

        return run;
    }

    private void Count(RunRecord run)
    {
        var totals = History.Totals;
        totals.Runs++;
        totals.DeepestLevel = Math.Max(totals.DeepestLevel, run.Level);
        totals.GoldEarned += run.GoldEarned;
        totals.Seconds += run.Seconds;
        if (run.Result == RunResult.Victory)
        {
            totals.Victories++;
            totals.BestVictorySeconds = Math.Min(totals.BestVictorySeconds ?? double.MaxValue, run.Seconds);
        }

        if (run.Daily is { } date && (!History.DailyBests.TryGetValue(date, out var best) || Better(run, best)))
        {
            History.DailyBests[date] = run;
        }
    }

    /// <summary>A victory beats a defeat; then the deeper level; then the quicker time.</summary>
    public static bool Better(RunRecord run, RunRecord than) =>
        (run.Result == RunResult.Victory) != (than.Result == RunResult.Victory) ? run.Result == RunResult.Victory
        : run.Level != than.Level ? run.Level > than.Level
        : run.Seconds < than.Seconds;

    private string Now() => m_Host.Clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
