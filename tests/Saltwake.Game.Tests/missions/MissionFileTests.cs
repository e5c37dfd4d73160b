/*
 * Checks how the mission file survives launches, damage and odd contents. Most tests put a file in
 * the test's own folder, start a game on it, and compare the held missions with the records read
 * back from disk. The file has to be there before the game loads its missions, so it is written
 * ahead of the start or in the preferences callback. The game is kept in the inherited Play
 * property, whose owner disposes it before deleting the folder.
 */
using Game;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

/// <summary>The mission file across launches: kept progress, counted-once missions, and files that cannot be trusted.</summary>
[Collection(GamePlay.Collection)]
public sealed class MissionFileTests : MissionSceneTest
{
    [Fact]
    public void A_mission_counted_once_per_launch_counts_again_once_after_the_game_is_restarted()
    {
        // One template per tier leaves the draw no choice, so slot 0, a common slot, must hold the
        // crab mission, which is marked "uniq" and counts shop entries towards 3.
        const string MissionValues = """
            {
              "TuerCrabe": { "tier": "Common", "kind": "Compteur", "event": "Enter", "scene": "Shop", "goal": 3, "uniq": true, "name": "QueteCrabe", "description": "DCrab", "reward": "rewardGold150", "rewardText": "OR150" },
              "Qcrit": { "tier": "Medium", "kind": "Compteur", "event": "PlayerAttack", "scene": "Fight", "stat": "crit", "goal": 25, "name": "Qcrit", "description": "DCrane", "reward": "pendentifCrane", "rewardText": "RCrane" },
              "Qattq100": { "tier": "Hard", "kind": "Compteur", "event": "Sort", "scene": "Fight", "stat": "attaqueZone", "goal": 100, "name": "Qattq100", "description": "Qattq100", "reward": "rewardCritic15", "rewardText": "Crit15" }
            }
            """;
        Play = new GamePlay(seed: 1, dataFolder: Folder, content: new Dictionary<string, string> { ["mission_values.json"] = MissionValues });
        for (var i = 0; i < 3; i++)
        {
            MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Shop);
        }

        Assert.Equal(1, Held[0].ValueMission);
        // Without this save the second launch would have no count of 1 to go on from.
        MissionManager.instance!.SaveMissionUp();

        Play.Restart();
        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Shop);
        // The repeat within the second launch must be ignored: 1 from the file plus 1 gives 2, not
        // 3.
        MissionReports.ActiveMissionGen(Missions, GameEvent.Enter, Scene.Shop);

        Assert.Equal(2, Held[0].ValueMission);
        // The log line shows that the missions came from the file and were not drawn afresh.
        Assert.Contains("LoadFIle", Play.Log);
    }

    public static TheoryData<string> Unreadable => ["garbage", "statistics"];

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_set_aside_and_logged_and_five_new_missions_are_written(string kind)
    {
        // Covers both bytes with no structure and a well-formed file of another kind, which only
        // the mission reader can turn down.
        var garbage = kind == "garbage" ? [0, 1, 2, 3, 42, 42, 42] : StatisticsFile();
        File.WriteAllBytes(MissionFiles.PathIn(Folder), garbage);

        Play = new GamePlay(seed: 1, dataFolder: Folder);

        // The rejected bytes must survive unchanged under the new name, since the new missions
        // take over the old one.
        Assert.Equal(garbage, File.ReadAllBytes(MissionFiles.PathIn(Folder) + ".unreadable-1"));
        Assert.Contains(Play.Log, line => line.Contains("Mission.dat could not be read", StringComparison.Ordinal));
        Assert.Equal(Held.Select(m => m.AMissionType), MissionFiles.Read(Play.Engine).Select(r => r.TypeMission));
        Assert.Equal(5, Held.Count);
    }

    [Fact]
    public void A_record_that_fits_no_template_of_its_tier_gets_a_new_mission_and_the_other_slots_keep_theirs()
    {
        // Slot 2 holds a crab mission where a medium one belongs, and slot 3 has a goal of 0 where
        // Qshop normally has 10. Both must be replaced, while slots 0 and 4 keep their 7 and 30.
        var slots = MissionFiles.QuietWith(
            (0, (MissionType.TuerPirate, 7, 20, false)),
            (2, (MissionType.TuerCrabe, 9, 25, false)),
            (3, (MissionType.Qshop, 4, 0, false)),
            (4, (MissionType.Qattq100, 30, 100, false)));

        Play = new GamePlay(seed: 1, dataFolder: Folder, prefs: _ => MissionFiles.Write(Folder, slots));

        Assert.Equal((MissionType.TuerPirate, 7), (Held[0].AMissionType, Held[0].ValueMission));
        Assert.Equal((MissionType.Qattq100, 30), (Held[4].AMissionType, Held[4].ValueMission));
        Assert.All((int[])[2, 3], slot =>
        {
            Assert.True(Held[slot].IsInit);
            Assert.Contains(MissionManager.instance!.m_MediumMission, t => MissionManager.Primary(t)!.AMissionType == Held[slot].AMissionType);
            Assert.Contains(Play.Log, line => line.Contains($"slot {slot} ", StringComparison.Ordinal));
        });
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_file_with_the_wrong_number_of_missions_keeps_the_slots_it_has_and_fills_the_others(int count)
    {
        // Gives slot n the progress n + 1, so a loaded record can be told from a new one and from
        // its neighbours. With a count of 3, slots 0 to 2 keep 1, 2 and 3 and the last two are
        // drawn; with 7, two extra crab records are added and must be dropped.
        var records = MissionFiles.Quiet().Select((r, i) => (r.Item1, i + 1, r.Item3, false)).ToList();
        while (records.Count < count)
        {
            records.Add((MissionType.TuerCrabe, 1, 25, false));
        }

        Play = new GamePlay(seed: 1, dataFolder: Folder, prefs: _ => MissionFiles.Write(Folder, [.. records.Take(count)]));

        Assert.Equal(5, Held.Count);
        for (var slot = 0; slot < 5; slot++)
        {
            // A mission drawn afresh is initialised; a loaded one keeps its saved progress.
            Assert.Equal(slot >= count, Held[slot].IsInit);
            if (slot < count)
            {
                Assert.Equal(slot + 1, Held[slot].ValueMission);
            }
        }

        // A wrong count is logged, but the file must not be treated as unreadable, because its
        // records are still used.
        Assert.Contains(Play.Log, line => line.Contains("Mission.dat", StringComparison.Ordinal) && !line.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void Pending_rewards_are_read_back_up_to_the_first_name_that_is_no_reward_relic()
    {
        MissionFiles.Write(Folder, MissionFiles.Quiet());

        // Names are matched by case, so "Moustache" is no relic. Reading stops there, and the
        // valid rewardGold150 behind it is dropped too.
        Play = new GamePlay(seed: 1, dataFolder: Folder, scene: SaltwakeGame.MissionsScene,
            prefs: prefs => prefs.SetString(MissionManager.RewardKey, "moustache,Moustache,rewardGold150"));

        Assert.Equal("moustache", Missions.SaveReward());
        Assert.Contains(Play.Log, line => line.Contains("\"Moustache\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Progress_is_written_when_the_next_island_is_reached_and_when_the_run_is_given_up()
    {
        MissionFiles.Write(Folder, MissionFiles.QuietWith((0, (MissionType.TuerCrabe, 0, 25, false))));
        Play = new GamePlay(seed: 1, dataFolder: Folder);

        Play.AutoplayUntil(() => Play.Game.CurrentLevel >= 1, "the next island");
        var kills = Held[0].ValueMission;
        Assert.True(kills > 0);
        // Read first flushes the host's pending saves, so this compares with what is really on
        // disk.
        Assert.Equal(kills, MissionFiles.Read(Play.Engine)[0].CurrentValue);

        // One more kill is reported after the island's save, so kills + 1 can reach the disk only
        // through the save made when the run is given up.
        MissionReports.ActiveMission(Missions, GameEvent.MobDeath, Scene.Fight, StatID.crabe);
        Play.Game.GameOver();
        Play.Game.GameOverAndRetry();
        Assert.Equal(kills + 1, MissionFiles.Read(Play.Engine)[0].CurrentValue);
    }

    /// <summary>
    /// Builds the bytes with the game's own writer, so they are valid statistics and wrong only as
    /// missions.
    /// </summary>
    private static byte[] StatisticsFile()
    {
        using var bytes = new MemoryStream();
        SaveFileEncoding.WriteStatistics(bytes, [new Statistic(StatID.crabe, 3)]);
        return bytes.ToArray();
    }
}
