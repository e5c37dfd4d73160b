using System.Diagnostics;

namespace Saltwake.Desktop.Platform;

/// <summary>Opens an address in the desktop's browser, as one argument of the opener program: never through a shell.</summary>
public static class BrowserOpener
{
    /// <summary>False when the opener program could not be started (none installed).</summary>
    public static bool Open(Uri address)
    {
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            return opener is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.WriteLine("Could not open " + address.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
}
