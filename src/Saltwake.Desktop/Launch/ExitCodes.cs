namespace Saltwake.Desktop.Launch;

/// <summary>How the game's process ends; each launch error has its own code.</summary>
public static class ExitCodes
{
    public const int Succeeded = Game.Autoplay.HeadlessRunner.Succeeded;

    /// <summary>An exception escaped, or the screenshot could not be written.</summary>
    public const int Crashed = Game.Autoplay.HeadlessRunner.Crashed;

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    public const int AlreadyRunning = 2;

    /// <summary>The autoplayer could do nothing for a minute of game time.</summary>
    public const int Stuck = Game.Autoplay.HeadlessRunner.Stuck;

    /// <summary>The command line asks for something the game does not understand.</summary>
    public const int BadOption = 4;

    public const int DataFolderUnusable = 5;

    /// <summary>A window was asked for, and there is no display to open it on.</summary>
    public const int NoDisplay = 6;
}
