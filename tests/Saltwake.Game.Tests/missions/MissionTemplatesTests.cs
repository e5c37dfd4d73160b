/*
 * Checks what MissionTemplates.Load makes of the mission content. One test loads the shipped file
 * and pins which kinds of check it uses. The other damages one passage in a copy of the content
 * folder and expects the load to fail with an error naming both the file and the faulty entry.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>The mission templates of the content: every kind in use, and faults named with their entry.</summary>
public sealed class MissionTemplatesTests
{
    [Fact]
    public void The_shipped_missions_fill_every_tier_use_every_kind_and_time_one_mission()
    {
        var set = MissionTemplates.Load(ShippedContent.Store());
        var checks = set.Common.Concat(set.Medium).Concat(set.Hard).SelectMany(m => m.GetComponents<AMission>()).ToList();

        Assert.All((List<Saltwake.Engine.SceneObject>[])[set.Common, set.Medium, set.Hard], Assert.NotEmpty);
        // The names are sorted before the comparison, so the expected list is alphabetical; a
        // mission kind added to the content has to be added here too.
        Assert.Equal(
            ["CheckIfIsTimed", "Compteur", "DamageSubi", "DamageSubiWDie", "EnableTimer", "WinGold"],
            checks.Select(c => c.GetType().Name).Distinct().Order());
        Assert.All(checks, c => Assert.NotNull(c.Reward));
        var timed = set.Common.Single(m => m.GetComponent<AMission>() is CheckIfIsTimed);
        Assert.IsType<EnableTimer>(timed.GetComponents<AMission>()[1]);
    }

    /// <summary>
    /// Each row holds a passage of the JSON, its replacement and a text the error must contain: the
    /// bad value for an unknown kind, tier or reward, the mission's own name for a zero goal or a
    /// missing timer.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"WinGold\"", "\"kind\": \"LoseGold\"", "LoseGold")]
    [InlineData("\"tier\": \"Hard\", \"kind\": \"WinGold\"", "\"tier\": \"Epic\", \"kind\": \"WinGold\"", "Epic")]
    [InlineData("\"reward\": \"burger\"", "\"reward\": \"woodsword1\"", "woodsword1")]
    [InlineData("\"goal\": 800", "\"goal\": 0", "Qgold800")]
    [InlineData(", \"timer\": { \"event\": \"Enter\", \"scene\": \"Fight\", \"seconds\": 180 }", "", "QshopLvl")]
    public void A_fault_in_a_mission_names_the_file_and_the_entry(string from, string to, string named)
    {
        var shipped = File.ReadAllText(Path.Combine(ShippedContent.Folder, MissionTemplates.FileName));
        // If the content were reworded, Replace would change nothing and an undamaged file would
        // be loaded, so the passage must be there first.
        Assert.Contains(from, shipped);
        var folder = ShippedContent.CopyWith(new Dictionary<string, string> { [MissionTemplates.FileName] = shipped.Replace(from, to, StringComparison.Ordinal) });
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => MissionTemplates.Load(ShippedContent.Store(folder)));

            Assert.Contains(MissionTemplates.FileName, error.Message);
            Assert.Contains(named, error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
