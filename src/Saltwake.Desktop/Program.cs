using Saltwake.Desktop.Launch;

// Headless play starts again under its own compilation settings before anything is opened or locked.
if (args.Contains("--headless") && HeadlessTiering.Relaunch() is { } relaunched)
{
    return relaunched;
}

return Launcher.Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error);
