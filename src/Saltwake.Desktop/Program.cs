using Saltwake.Desktop.Launch;

return Launcher.Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error);
