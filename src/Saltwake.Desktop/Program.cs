using Saltwake.Desktop.App;
using Saltwake.Desktop.Audio;
using Saltwake.Desktop.Launch;
using Saltwake.Engine;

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
if (settings.Headless)
{
    if (!settings.Autoplay)
    {
        Console.Error.WriteLine("Saltwake: --headless plays only with --autoplay");
        return 2;
    }

    if (HeadlessTiering.Relaunch() is { } relaunched)
    {
        return relaunched;
    }

    Console.WriteLine($"Saltwake seed {settings.Seed}");
    var resources = Path.Combine(AppContext.BaseDirectory, "Resources");
    AudioRecording? recording = null;
    Func<EngineHost, Action<float>>? listen = settings.RecordAudioPath is { } wav ? host => (recording = new AudioRecording(host, wav)).AfterStep : null;
    var code = Game.Autoplay.HeadlessRunner.Run(settings.ToHostOptions(resources, settings.Verbose ? Console.WriteLine : null), settings.Runs ?? 1, Console.WriteLine, listen);
    recording?.Dispose();
    return code;
}

return DesktopApp.Run(settings, Game.SaltwakeGame.RegisterScenes, Game.SaltwakeGame.FirstScene);
