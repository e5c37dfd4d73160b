using System.Numerics;
using System.Reflection;
using Game;
using Game.Autoplay;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Audio;

/// <summary>The game's sounds as play reaches them: every sound handler, and the mixer set before the first sound.</summary>
[Collection(GamePlay.Collection)]
public sealed class SoundCoverageTests
{
    /// <summary>The sound handlers; the two others on the component end the boss and load the menu.</summary>
    private static readonly string[] s_Handlers = [.. typeof(PlayerAudio).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(m => m.GetParameters().Length == 0 && m.Name is not (nameof(PlayerAudio.EndBossFinal) or nameof(PlayerAudio.LoadMenu)))
        .Select(m => m.Name)];

    [Fact]
    public void Autoplayed_runs_reach_every_sound_handler()
    {
        using var play = new GamePlay(seed: 1);
        var heard = new HashSet<string>(StringComparer.Ordinal);
        void Listen() => heard.UnionWith(play.Engine.Audio.PendingOneShots.Select(s => s.Clip.Name));

        var handlers = HandlersOfClips(play);
        List<string> Unheard() => [.. s_Handlers.Where(h => !handlers[h].Overlaps(heard))];

        // The parrot joins as the merchant's relic has it join.
        play.Prefs.SetInt(RelicParot.ParrotKey, 1);
        play.Player.GetCompanion()?.SetActive(true);

        var player = new AutoPlayer(play.Engine, new AutoplayReport(_ => { }));
        Vector2? released = null;
        play.Host.StepUntil(() =>
        {
            Listen();
            // Once, the player taps an enemy that another must fall before: the refusal sounds. Pressed and released
            // a frame apart, so that every frame's sounds are heard.
            if (released is { } point)
            {
                play.Engine.Input.QueueRelease(point);
                released = null;
                return false;
            }

            if (!handlers[nameof(PlayerAudio.Error)].Overlaps(heard) && OutOfTurnTarget(play) is { } wrong)
            {
                released = play.ScreenOf(wrong);
                play.Engine.Input.QueuePress(released.Value);
                return false;
            }

            player.BeforeFrame();
            return Unheard().Count == 0;
        }, 4000f);

        Assert.Empty(Unheard());
        Assert.Equal(28, s_Handlers.Length);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_mixer_is_set_from_the_switches_by_the_first_frame(bool music, bool effects)
    {
        using var play = new GamePlay(prefs: p =>
        {
            p.SetInt(MixerLevels.MusicKey, music ? 1 : 0);
            p.SetInt(MixerLevels.EffectsKey, effects ? 1 : 0);
        });
        var mixer = play.Engine.Audio.Mixer;

        // The run's first fades have only begun: both songs sit at the switch's level, not at full volume.
        Assert.InRange(mixer.GetFloat("map"), music ? -12f : -80f, music ? -10f : -79f);
        Assert.InRange(mixer.GetFloat("fight"), music ? -12f : -80f, music ? -10f : -79f);
        Assert.Equal(effects ? MixerLevels.On : AudioMixer.Silent, mixer.GetFloat("fx"));
    }

    [Fact]
    public void Every_enemy_of_a_kind_dies_with_the_sound_of_its_kind()
    {
        var file = ContentFile.Read(ShippedContent.Store(), EnemyTemplates.FileName, ContentJson.Default.EnemyFile);

        // A summon or a second form that forgot its kind's death sound would scream like a pirate.
        var mixed = file.Enemies.GroupBy(e => e.Kind).Where(kind => kind.Select(e => e.DeathSound).Distinct().Count() > 1)
            .Select(kind => $"{kind.Key}: {string.Join(", ", kind.Select(e => $"{e.Id} {e.DeathSound}"))}");
        Assert.Empty(mixed);
    }

    /// <summary>On the player's turn, an enemy in sight that the priority rule refuses; none when every enemy may be struck.</summary>
    private static EnnemyClass? OutOfTurnTarget(GamePlay play)
    {
        if (global::Fight.FightManager.Instance is not { } fight || !FightTactics.IsPlayersTurn(fight))
        {
            return null;
        }

        var standing = FightTactics.Touchable(fight).ToList();
        var highest = standing.Select(e => e.m_Priority).DefaultIfEmpty(0).Max();
        return standing.FirstOrDefault(e => e.m_Priority < highest && EngineHost.TopWidget(play.Scene, play.ScreenOf(e)) is null);
    }

    /// <summary>
    /// Each handler with the clips it may play in the game: a marker voice whose clips are named after their fields
    /// tells which field a handler plays from, and a voice as the scenes build it holds that field's clips.
    /// </summary>
    private static Dictionary<string, HashSet<string>> HandlersOfClips(GamePlay play)
    {
        var probe = play.Scene.Create("Probe");
        var marker = probe.AddComponent<PlayerAudio>();
        marker.sourceAudio = probe.AddComponent<AudioSource>();
        var game = SoundKit.Voice(play.Scene.Create("GameVoice"));
        var fields = typeof(PlayerAudio).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip) || f.FieldType == typeof(AudioClip[])).ToList();
        foreach (var field in fields)
        {
            var named = new AudioClip(field.Name, 1f);
            field.SetValue(marker, field.FieldType == typeof(AudioClip) ? named : new[] { named });
        }

        var audio = play.Engine.Audio;
        var map = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var handler in s_Handlers)
        {
            audio.ClearOneShots();
            typeof(PlayerAudio).GetMethod(handler)!.Invoke(marker, null);
            var field = fields.Single(f => f.Name == Assert.Single(audio.PendingOneShots).Clip.Name);
            map[handler] = field.GetValue(game) switch
            {
                AudioClip clip => [clip.Name],
                AudioClip[] clips => [.. clips.Select(c => c.Name)],
                _ => [],
            };
            Assert.NotEmpty(map[handler]);
        }

        audio.ClearOneShots();
        play.Scene.Destroy(probe);
        play.Scene.Destroy(game.SceneObject);
        return map;
    }
}
