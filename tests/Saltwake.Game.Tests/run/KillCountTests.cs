/*
 * Plays a first fight with the AutoPlayer, saves the kill counts and checks that a second host on
 * the same data folder reads them back. The folder is the only link between the two hosts, and
 * each test instance has its own.
 */
using Game;
using Game.Autoplay;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Run;

/// <summary>Kills are counted by enemy kind and read back by the next launch of the game scene.</summary>
[Collection(GamePlay.Collection)]
public sealed class KillCountTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "saltwake-kills-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    [Fact]
    public void Enemies_killed_in_the_first_fight_are_counted_and_read_back_by_a_new_host_after_the_island_is_left()
    {
        Dictionary<StatID, int> counted;
        // The block disposes the first host before the second opens the same folder.
        using (var host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 2, dataFolder: m_Folder))
        {
            host.Load(SaltwakeGame.GameScene);
            var player = new AutoPlayer(host.Engine, new AutoplayReport(_ => { }));

            // Play until the second level starts: the first fight is won and the treasure step moved on.
            Assert.True(host.StepUntil(() =>
            {
                // The condition is also the driver: the AutoPlayer makes its move each time
                // StepUntil asks whether to go on.
                player.BeforeFrame();
                return GameManager.Instance!.CurrentLevel >= 1 && PlayerData.Instance!.Life > 0;
            }, 240f));

            // Keeps the enemy kinds, up to totem, and leaves out the other statistics.
            counted = StatManager.instance!.Stats.Where(s => (int)s.ID <= (int)StatID.totem).ToDictionary(s => s.ID, s => s.Val);
            Assert.NotEmpty(counted);
            // Writes the saves at once, so that the file exists before the host goes away.
            host.Engine.WriteSavesNow();
            Assert.True(File.Exists(Path.Combine(m_Folder, "stats.dat")));
        }

        using var next = new HeadlessHost(SaltwakeGame.RegisterScenes, seed: 3, dataFolder: m_Folder);
        next.Load(SaltwakeGame.GameScene);
        next.Step(2);

        foreach (var (kind, kills) in counted)
        {
            Assert.Equal(kills, StatManager.instance!.GetStatValue(kind));
        }
    }
}
