/*
 * Puts the AudioManager and its three sources on one node and fills the manager's fields before
 * returning it. Clips and songs are handed over in arrays, so their order is part of the contract
 * with the manager.
 */
using Saltwake.Engine;

namespace Game;

/// <summary>The audio controller with its effect source, its song sources and the clips it switches between.</summary>
internal static class Map2Audio
{
    private const float SongSeconds = 32f;
    private const float EffectSeconds = 0.6f;

    public static AudioManager Build(SceneObject parent)
    {
        var node = TemplateKit.Node("Audio", parent);
        var audio = node.AddComponent<AudioManager>();
        audio.m_AudioSource = Source(node, "fx", loop: false);
        audio.m_AudioFx = [new AudioClip("fx_heal", EffectSeconds), new AudioClip("fx_boost", EffectSeconds), new AudioClip("fx_boost_more", EffectSeconds)];
        audio.m_audioBetweenLevels =
        [
            new AudioClip("song_stage1", SongSeconds),
            new AudioClip("song_stage2", SongSeconds),
            new AudioClip("song_stage3", SongSeconds),
            new AudioClip("song_boss", SongSeconds),
        ];
        var fightSong = Source(node, "fight", loop: true);
        // Shares the first stage's clip with the array above, so the fight source has a song
        // before any switch.
        fightSong.Clip = audio.m_audioBetweenLevels[0];
        var mapSong = Source(node, "map", loop: true);
        mapSong.Clip = new AudioClip("song_map", SongSeconds);
        audio.m_song = [fightSong, mapSong];
        return audio;
    }

    private static AudioSource Source(SceneObject node, string group, bool loop)
    {
        var source = node.AddComponent<AudioSource>();
        source.MixerGroup = group;
        source.Loop = loop;
        // Looping marks a song here: the two songs start on awake, while the effect source waits
        // to be told.
        source.PlayOnAwake = loop;
        return source;
    }
}
