using Game;
using Game.Autoplay;
using Item;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Audio;

/// <summary>The song a player hears in front on each screen and at each moment of a run.</summary>
[Collection(GamePlay.Collection)]
public sealed class MusicTests
{
    /// <summary>Long enough in one place for its fades (1.5 s up) to have brought its song to the front.</summary>
    private const float Settled = 2f;

    [Theory]
    [InlineData(SaltwakeGame.MenuScene, "song_menu")]
    [InlineData(SaltwakeGame.MissionsScene, "song_menu")]
    [InlineData(SaltwakeGame.IntroScene, "song_map")]
    [InlineData(SaltwakeGame.LogbookScene, "song_menu")]
    [InlineData(SaltwakeGame.VictoryScene, "song_victory")]
    public void A_screen_around_the_runs_plays_its_song_from_its_first_frame(string scene, string song)
    {
        using var play = new GamePlay(scene: scene);

        Assert.Equal(song, InFront(play));
    }

    [Fact]
    public void The_fights_of_each_stage_the_bosses_the_shop_and_the_island_events_each_have_their_song_in_front()
    {
        using var play = new GamePlay(seed: 1, scene: SaltwakeGame.FirstScene);
        var player = new AutoPlayer(play.Engine, new AutoplayReport(_ => { }));
        var heard = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var stages = new HashSet<int>();
        string? place = null;
        string? lastPlace = null;
        var eventAfterShop = false;
        var since = 0f;

        var done = play.Host.StepUntil(() =>
        {
            player.BeforeFrame();
            var now = Where(play, place);
            since = now == place ? since + play.Host.FixedStep : 0f;
            if (now != place && now is not null)
            {
                // An island met right after the shop, where the shop's tune must give way.
                eventAfterShop |= lastPlace == "shop" && now.StartsWith("event", StringComparison.Ordinal);
                lastPlace = now;
            }

            place = now;
            if (since >= Settled && now is not null && play.Scene.Name == SaltwakeGame.GameScene)
            {
                var (where, stage) = now.Split('|') is [var w, var s] ? (w, int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)) : (now, -1);
                var song = InFront(play) ?? "silence";
                heard.TryAdd(where, []);
                heard[where].Add(song);
                if (stage >= 0)
                {
                    // Song i + 1 is the one of map stage i.
                    Assert.True(song == $"song_stage{stage + 1}", $"{where} on stage {stage}: {song} in front");
                    stages.Add(stage);
                }
            }

            return heard.ContainsKey("boss") && heard.ContainsKey("shop") && stages.Count >= 2 && eventAfterShop && since >= Settled;
        }, 6000f);

        Assert.True(done, $"event after the shop: {eventAfterShop}; heard: " + string.Join("; ", heard.Select(p => $"{p.Key} {string.Join(",", p.Value)}")));
        Assert.Equal(["song_boss"], heard["boss"]);
        Assert.Equal(["song_shop"], heard["shop"]);
    }

    /// <summary>
    /// Where in the game scene the player is: a boss fight, the shop, or a fight or island event with its map stage
    /// after a bar; null between them. Other scenes by their names.
    /// </summary>
    private static string? Where(GamePlay play, string? previous)
    {
        if (play.Scene.Name != SaltwakeGame.GameScene)
        {
            return play.Scene.Name;
        }

        var stage = CarteManager.instance.Exists() ? CarteManager.instance.GetIndexMap() : 0;
        if (InterfaceShop.Instance is { m_ShopBuy.ActiveInHierarchy: true })
        {
            return "shop";
        }

        // The treasure step's choices end a fight or an event; the way chosen brings its own song.
        if (TreasureManager.Instance is { m_ChoicePanel.ActiveInHierarchy: true })
        {
            return null;
        }

        if (UIsland.EventManager.Instance is { m_spawnEventIsland.Children.Count: > 0 })
        {
            return $"event|{stage}";
        }

        var enemies = global::Fight.FightManager.Instance?.Ennemy.Where(e => e.Exists() && e.m_IsAlive).ToList() ?? [];
        if (enemies.Count == 0)
        {
            return null;
        }

        // A boss's fight is its own until the last of its side falls, though the boss may fall before its summons.
        return enemies.Any(e => e.GetComponent<Boss>() is not null) || previous == "boss" ? "boss" : $"fight|{stage}";
    }

    /// <summary>The loudest song playing, by its source's volume and its channel's level; null when none is heard.</summary>
    private static string? InFront(GamePlay play)
    {
        var mixer = play.Engine.Audio.Mixer;
        return play.Scene.FindComponents<AudioSource>()
            .Where(s => s.Loop && s.IsPlaying && s.IsActiveAndEnabled)
            .Select(s => (s.Clip!.Name, Gain: s.Volume * mixer.Gain(s.MixerGroup)))
            .Where(s => s.Gain > 0.01f)
            .OrderByDescending(s => s.Gain)
            .Select(s => s.Name)
            .FirstOrDefault();
    }
}
