/*
 * Checks that RoutedInterfaces takes the first tab-separated column of each data row in a route
 * table. The header and the blank last line yield no name, so a table of the header alone gives an
 * empty result.
 */
using Saltwake.Desktop.Platform;

namespace Saltwake.Desktop.Tests.Platform;

public class NetworkReachabilityTests
{
    [Fact]
    public void The_route_table_names_the_interfaces_that_have_a_route_and_nothing_from_its_header()
    {
        string[] table =
        [
            "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT",
            "eth0\t00000000\t0102A8C0\t0003\t0\t0\t100\t00000000\t0\t0\t0",
            "wlan0\t0002A8C0\t00000000\t0001\t0\t0\t600\t00FFFFFF\t0\t0\t0",
            "",
        ];

        Assert.Equal(["eth0", "wlan0"], NetworkReachability.RoutedInterfaces(table));
        Assert.Empty(NetworkReachability.RoutedInterfaces(table.Take(1)));
    }
}
