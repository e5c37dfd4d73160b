using BenchmarkDotNet.Running;

// "shots DIR" writes the showcase screenshots; anything else goes to BenchmarkDotNet.
if (args is ["shots", var folder])
{
    return Shots.Run(folder);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
