using BenchmarkDotNet.Running;

// "shots DIR" writes the showcase screenshots; "syncs [RUNS]" counts the saves' disk syncs; anything else goes to BenchmarkDotNet.
if (args is ["shots", var folder])
{
    return Shots.Run(folder);
}

if (args is ["syncs", .. var rest])
{
    return SyncCount.Run(rest is [var runs] ? int.Parse(runs, System.Globalization.CultureInfo.InvariantCulture) : 50);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
