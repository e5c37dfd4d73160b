using System.Net.NetworkInformation;

namespace Saltwake.Desktop.Platform;

/// <summary>
/// Whether the computer could reach a network, as the operating system reports it: some interface other than
/// the loopback is up and has a route. No connection is ever attempted.
/// </summary>
public static class NetworkReachability
{
    private const string RouteTable = "/proc/net/route";

    public static bool IsReachable()
    {
        try
        {
            var up = NetworkInterface.GetAllNetworkInterfaces()
                .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                .Select(n => n.Name)
                .ToHashSet(StringComparer.Ordinal);
            return File.Exists(RouteTable) ? RoutedInterfaces(File.ReadLines(RouteTable)).Any(up.Contains) : up.Count > 0;
        }
        catch (Exception e) when (e is NetworkInformationException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The interfaces named in a Linux route table (its first line is the header).</summary>
    public static IEnumerable<string> RoutedInterfaces(IEnumerable<string> routeTable) =>
        routeTable.Skip(1)
            .Select(line => line.Split('\t', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .Where(fields => fields.Length > 0)
            .Select(fields => fields[0]);
}
