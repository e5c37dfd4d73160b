using BenchmarkDotNet.Running;

// "shots DIR" writes the showcase screenshots, "memory [LEVELS]" measures memory over levels of window play,
// "bare-window PNG" is the start-up baseline, "syncs [RUNS]" counts the saves' disk syncs; anything else goes to
// BenchmarkDotNet.
switch (args)
{
    case ["shots", var folder]:
        return Shots.Run(folder);
    case ["bare-window", var png]:
        return BareWindow.Run(png);
    case ["memory"]:
        return LevelMemory.Run(50);
    case ["memory", var levels]:
        return LevelMemory.Run(int.Parse(levels, System.Globalization.CultureInfo.InvariantCulture));
    case ["syncs"]:
        return SyncCount.Run(50);
    case ["syncs", var runs]:
        return SyncCount.Run(int.Parse(runs, System.Globalization.CultureInfo.InvariantCulture));
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
