using Saltwake.Engine;

namespace Game;

/// <summary>The audio controller with its effect source, its song sources and the clips it switches between.</summary>
internal static class Map2Audio
{
    private const float EffectSeconds = 0.6f;

    public static AudioManager Build(SceneObject parent)
    {
        var node = TemplateKit.Node("Audio", parent);
        var audio = node.AddComponent<AudioManager>();
        audio.m_AudioSource = Source(node, "fx", loop: false);
        audio.m_AudioFx = [new AudioClip("fx_heal", EffectSeconds), new AudioClip("fx_boost", EffectSeconds), new AudioClip("fx_boost_more", EffectSeconds)];
        // Song i is the one of map stage i + 1; the first stage's is the one the fight source starts with.
        audio.m_FirstStageSong = SoundKit.Song("song_stage1");
        audio.m_audioBetweenLevels = [SoundKit.Song("song_stage2"), SoundKit.Song("song_stage3"), SoundKit.Song("song_stage4"), SoundKit.Song("song_boss")];
        audio.m_MapSongs = [SoundKit.Song("song_map"), SoundKit.Song("song_shop")];
        var fightSong = Source(node, "fight", loop: true);
        fightSong.Clip = audio.m_FirstStageSong;
        var mapSong = Source(node, "map", loop: true);
        mapSong.Clip = audio.m_MapSongs[AudioManager.MapSong];
        audio.m_song = [fightSong, mapSong];
        return audio;
    }

    private static AudioSource Source(SceneObject node, string group, bool loop)
    {
        var source = node.AddComponent<AudioSource>();
        source.MixerGroup = group;
        source.Loop = loop;
        if (loop)
        {
            source.Volume = SoundKit.FightSceneSongVolume;
        }

        source.PlayOnAwake = loop;
        return source;
    }
}
