using System.Diagnostics;
using Saltwake.Desktop.Platform;

namespace Saltwake.Desktop.Tests.Rendering;

/// <summary>
/// A display for tests that open a window: the session's own when there is one, otherwise a virtual X server
/// started for the test process and stopped with it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? m_Server;

    private VirtualDisplay(Process? server) => m_Server = server;

    /// <summary>A display to draw on, or null when there is none and no virtual server can be started.</summary>
    public static VirtualDisplay? Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return new VirtualDisplay(null);
        }

        // A display number of this process's own, past any server already running.
        var number = 90 + (Environment.ProcessId % 900);
        while (File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            number++;
        }

        Process? server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        var socket = $"/tmp/.X11-unix/X{number}";
        var clock = Stopwatch.StartNew();
        while (server is { HasExited: false } && !File.Exists(socket) && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
        }

        if (server is null || server.HasExited || !File.Exists(socket))
        {
            server?.Dispose();
            return null;
        }

        // The window library reads the C environment, which the managed one does not write through to.
        NativeEnvironment.Set("DISPLAY", $":{number}");
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (m_Server is { HasExited: false })
        {
            m_Server.Kill();
            m_Server.WaitForExit();
        }

        m_Server?.Dispose();
    }
}
