/*
 * Checks that the window key table lists every engine key once and gives no two of them the same
 * window key.
 */
using Saltwake.Desktop.App;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.App;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_exactly_one_distinct_window_key()
    {
        Assert.Equal(Enum.GetValues<Key>().OrderBy(k => k), KeyMap.Pairs.Select(p => p.Key).OrderBy(k => k));
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Raylib).Distinct().Count());
    }
}
