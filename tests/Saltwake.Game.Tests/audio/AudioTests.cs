/*
 * Checks the sound controller and the hero's voice in a small scene built by hand, without the
 * rest of the game. The constructor loads that scene, steps one frame so the components wake, then
 * sets the two mixer levels that the fade tests start from. Tests call the controller or the
 * voice, step the host to let time pass, and read the mixer, the sources or the queued one-shots.
 */
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Audio;

[Collection("Scenes")]
public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// The fight songs by index: 0 to 3 are valid, and 3 is the boss song.
    /// </summary>
    private static readonly AudioClip[] s_Songs =
        [new("map song 1", 60f), new("map song 2", 60f), new("map song 3", 60f), new("boss song", 60f)];

    /// <summary>
    /// The only scene registered, at build index 0, so it is also what a load of the first scene
    /// brings.
    /// </summary>
    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Game", 0, Build));

    public AudioTests()
    {
        m_Host.Load("Game");
        m_Host.Step();

        // Where the fades below start from; the controller set the levels from the settings as it woke.
        Mixer.SetFloat("map", -5f);
        Mixer.SetFloat("fight", -80f);
    }

    private static AudioManager Sound => AudioManager.instance!;

    private AudioMixer Mixer => m_Host.Engine.Audio.Mixer;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Fields are filled by hand, only as far as the tests need. The voice gets no heal clip, which
    /// the one-shot test relies on.
    /// </summary>
    private static void Build(LoadedScene scene)
    {
        var obj = scene.Create("Audio");
        var audio = obj.AddComponent<AudioManager>();
        audio.m_AudioSource = obj.AddComponent<AudioSource>();
        audio.m_AudioFx = [new("heal", 1f), new("first power", 1f), new("power", 1f)];
        audio.m_song = [scene.Create("Song").AddComponent<AudioSource>(), scene.Create("Sea").AddComponent<AudioSource>()];
        audio.m_song[1].Clip = new AudioClip("waves", 30f);
        audio.m_audioBetweenLevels = s_Songs;

        var hero = scene.Create("Hero");
        var voice = hero.AddComponent<PlayerAudio>();
        voice.sourceAudio = hero.AddComponent<AudioSource>();
        voice.sonattack = [new("swing 1", 0.3f), new("swing 2", 0.3f)];
        voice.piece = new("coin", 0.3f);
        voice.tikiBoss = new("tiki", 0.3f);
    }

    /// <summary>The parameter's value after each frame, until it stops changing.</summary>
    private List<float> ValuesUntilStill(string name)
    {
        // Begins with the level before any step, so values[0] is the fade's start.
        var values = new List<float> { Mixer.GetFloat(name) };
        // Ten unchanged frames in a row count as still; the cap of 1000 values ends the loop if a
        // level never settles.
        for (var still = 0; still < 10 && values.Count < 1000;)
        {
            m_Host.Step();
            var v = Mixer.GetFloat(name);
            if (v == values[^1])
            {
                still++;
            }
            else
            {
                still = 0;
                values.Add(v);
            }
        }

        return values;
    }

    [Fact]
    public void A_fade_writes_one_value_a_frame_and_stops_just_short_of_its_destination()
    {
        Sound.ChangeValueMixer("map", -80f, 1.5f);

        var values = ValuesUntilStill("map");

        // At 60 frames a second, 1.5 s is 90 frames, give or take one for the start value and
        // rounding.
        Assert.InRange(values.Count, 89, 91);
        Assert.Equal(-5f, values[0]);
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second < p.First));
        Assert.InRange(values[^1], -80f + 0.01f, -79f);
        // Halfway through, 45 of 90 steps have covered half of the 75 between -5 and -80, giving
        // about -42.5.
        Assert.InRange(values[45], -45f, -40f);
    }

    [Fact]
    public void A_fade_follows_game_time_and_crawls_when_the_game_is_slowed()
    {
        m_Host.Engine.Time.TimeScale = 0.3f;
        Sound.ChangeValueMixer("fight", -5f, 1.5f);

        m_Host.StepSeconds(1.5f);

        // At scale 0.3, 1.5 s of frames is 0.45 s of game time, or 30% of the fade: -80 + 22.5 =
        // -57.5. At full speed the level would be near -5.
        Assert.InRange(Mixer.GetFloat("fight"), -80f, -50f);
    }

    [Fact]
    public void A_parameter_the_mixer_lacks_reads_as_zero_and_fades_from_there()
    {
        Assert.Equal(0f, Sound.GetMasterLevel("ambience"));

        Sound.ChangeValueMixer("ambience", -20f, 1f);
        // Starting the fade must not jump the level; after half of its one second it is near -10.
        Assert.Equal(0f, Mixer.GetFloat("ambience"));
        m_Host.StepSeconds(0.5f);

        Assert.InRange(Mixer.GetFloat("ambience"), -11f, -9f);
    }

    [Fact]
    public void Music_switched_off_in_the_menu_stays_silent_when_a_fade_would_raise_it()
    {
        m_Host.Engine.Prefs.SetInt("Sound", 0);

        Sound.ChangeValueMixer("fight", -5f, 1.5f);
        Sound.ChangeValueMixer("map", -5f, 1.5f);
        m_Host.StepSeconds(2f);

        // The fight channel was silent already and must stay there, while the map channel starts
        // at -5 and has to be brought down despite the request to raise it.
        Assert.Equal(-80f, Mixer.GetFloat("fight"));
        Assert.True(Mixer.Gain("map") < 0.01f);

        m_Host.Engine.Prefs.SetInt("Sound", 1);
        Sound.ChangeValueMixer("fight", -5f, 1.5f);
        m_Host.StepSeconds(2f);
        // With the switch back on, the same call raises the level, again stopping just short of
        // -5.
        Assert.InRange(Mixer.GetFloat("fight"), -6f, -5f);
    }

    [Fact]
    public void The_fight_song_switches_and_restarts_even_when_the_same_song_plays()
    {
        var song = Sound.m_song[0];

        Sound.SwitchFightSong(3);
        var first = song.PlayId;
        m_Host.StepSeconds(1f);
        Sound.SwitchFightSong(3);

        Assert.Same(s_Songs[3], song.Clip);
        Assert.True(song.IsPlaying);
        // PlayId goes up by one with each start, which shows a restart even though the clip is
        // unchanged.
        Assert.Equal(first + 1, song.PlayId);

        // Index 9 is past the four songs: the call must not throw, and the current song stays.
        Sound.SwitchFightSong(9);
        Assert.Same(s_Songs[3], song.Clip);
    }

    [Fact]
    public void Effects_cut_the_one_playing_and_songs_can_be_muted_or_restarted()
    {
        var source = Sound.m_AudioSource!;
        Sound.PlayAudioFx(1);
        var started = source.PlayId;
        Sound.PlayAudioFx(2);

        Assert.Equal("power", source.Clip!.Name);
        // Both effects share one source, so the second start replaces the first clip.
        Assert.Equal(started + 1, source.PlayId);

        var sea = Sound.m_song[1];
        Sound.ResetSong(1);
        Assert.Equal(1, sea.PlayId);

        Sound.CutSong();
        Assert.All(Sound.m_song, s => Assert.Equal(0f, s.Volume));
    }

    [Fact]
    public void Animation_sounds_play_once_over_the_others_from_their_lists_or_alone()
    {
        var voice = m_Host.Scene.FindByName("Hero")!.GetComponent<PlayerAudio>()!;
        // Taken before the calls and read after them, so this must be the live queue; no frame is
        // stepped in between.
        var heard = m_Host.Engine.Audio.PendingOneShots;

        voice.Attack();
        voice.Coin();
        voice.TikiBossAttack();
        voice.Heal();

        // Four calls but three sounds, since Heal has no clip here and must pass quietly. Attack
        // may pick either swing, so only membership in its list is checked.
        Assert.Equal(3, heard.Count);
        Assert.Contains(heard[0].Clip, voice.sonattack);
        Assert.Equal(["coin", "tiki"], heard.Skip(1).Select(s => s.Clip.Name));
        // One-shots sound over the source without occupying it.
        Assert.False(voice.sourceAudio!.IsPlaying);
    }

    [Fact]
    public void The_menu_handler_loads_the_first_scene()
    {
        var voice = m_Host.Scene.FindByName("Hero")!.GetComponent<PlayerAudio>()!;
        var scene = m_Host.Scene;

        voice.LoadMenu();
        m_Host.Step();

        // The loaded scene has the same name and index as the old one, so only a different object
        // proves that a load took place.
        Assert.NotSame(scene, m_Host.Scene);
        Assert.Equal(0, m_Host.Scene.BuildIndex);
    }
}
