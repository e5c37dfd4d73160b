/*
 * Checks the conversion between enum values and their names in both directions. Parsing must be
 * stricter than Enum.TryParse, which would accept "5", "-1", " Sword" and "Sword,Potion".
 */
namespace Game.Tests;

public class EnumNamesTests
{
    [Theory]
    [InlineData("Sword", true, ItemName.Sword)]
    [InlineData("rewardParot", true, ItemName.rewardParot)]
    [InlineData("cacheOeil", true, ItemName.cacheOeil)]
    [InlineData("sword", false, ItemName.Debug)]
    [InlineData("CacheOeil", false, ItemName.Debug)]
    [InlineData("5", false, ItemName.Debug)]
    [InlineData("-1", false, ItemName.Debug)]
    [InlineData(" Sword", false, ItemName.Debug)]
    [InlineData("Sword,Potion", false, ItemName.Debug)]
    [InlineData("", false, ItemName.Debug)]
    [InlineData(null, false, ItemName.Debug)]
    public void A_name_converts_back_only_when_spelled_exactly(string? text, bool accepted, ItemName expected)
    {
        Assert.Equal(accepted, EnumNames.TryParse<ItemName>(text, out var value));
        // A refused text must also leave the out value at Debug, the zero value of ItemName, so
        // callers that ignore the result see a defined value.
        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_value_converts_to_its_declared_name()
    {
        Assert.Equal("rewardParot", EnumNames.Name(ItemName.rewardParot));
        Assert.Equal("POR", EnumNames.Name(Language.POR));
        Assert.Equal("ok", EnumNames.Name(WordingId.ok));
        // The round trip over the whole of WordingId also compares the value, so a name that
        // parsed to another member would fail.
        Assert.All(Enum.GetValues<WordingId>(), v => Assert.True(EnumNames.TryParse<WordingId>(EnumNames.Name(v), out var back) && back == v));
    }
}
