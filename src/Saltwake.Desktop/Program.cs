using Saltwake.Desktop.App;
using Saltwake.Desktop.Launch;

var parsed = CommandLine.Parse(args);
if (parsed.Options is not { } options)
{
    Console.Error.WriteLine("Saltwake: " + parsed.Error);
    Console.Error.Write(CommandLine.Usage());
    return 2;
}

if (options.Has("help"))
{
    Console.Write(CommandLine.Usage());
    return 0;
}

var settings = LaunchSettings.Resolve(options, Environment.GetEnvironmentVariable);
return DesktopApp.Run(settings, Game.SaltwakeGame.RegisterScenes, Game.SaltwakeGame.FirstScene);
