using System.Collections;
using Saltwake.Engine;

/// <summary>Fades the mixer's music channels, switches the fight song and plays effects by index.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public AudioClip[] m_AudioFx = [];
    public AudioSource? m_AudioSource;
    public AudioSource[] m_song = [];
    public AudioClip[] m_audioBetweenLevels = [];

    /// <summary>The first stage's fight song, which source 0 starts with; the later stages' are in <see cref="m_audioBetweenLevels"/>.</summary>
    public AudioClip? m_FirstStageSong;

    /// <summary>Songs of the "map" channel, which source 1 plays: 0 the sea map, 1 the shop.</summary>
    public AudioClip[] m_MapSongs = [];

    public const int MapSong = 0;
    public const int ShopSong = 1;

    private AudioMixer Mixer => Host.Audio.Mixer;

    /// <summary>Registers, and sets the mixer from the settings before any song of the scene starts.</summary>
    protected override void Awake()
    {
        Game.SingleInstance.Plain(ref instance, this);
        MixerLevels.Apply(Host);
    }

    public void PlayAudioFx(int clipIndex)
    {
        if (m_AudioSource is null || clipIndex < 0 || clipIndex >= m_AudioFx.Length)
        {
            return;
        }

        m_AudioSource.Clip = m_AudioFx[clipIndex];
        m_AudioSource.Play();
    }

    /// <summary>
    /// Fades a channel from where it stands. A channel the player switched off in the menu stays silent: a fade
    /// that would raise it ends at silence instead.
    /// </summary>
    public void ChangeValueMixer(string name, float volume, float duration)
    {
        if (IsSwitchedOff(name))
        {
            volume = AudioMixer.Silent;
        }

        StartCoroutine(LerpSound(name, GetMasterLevel(name), volume, duration));
    }

    public float GetMasterLevel(string name) => Mixer.TryGetFloat(name, out var level) ? level : 0f;

    public IEnumerator LerpSound(string name, float currentVolume, float destinationVolume, float duration)
    {
        var t = 0f;
        do
        {
            Mixer.SetFloat(name, currentVolume + ((destinationVolume - currentVolume) * Math.Clamp(t, 0f, 1f)));
            t += Time.DeltaTime / duration;
            yield return null;
        }
        while (t < 1f);
    }

    public void CutSong()
    {
        foreach (var song in m_song)
        {
            song.Volume = 0f;
        }
    }

    public void ResetSong(int index)
    {
        if (index < 0 || index >= m_song.Length)
        {
            return;
        }

        m_song[index].Stop();
        m_song[index].Play();
    }

    public void SwitchFightSong(int index)
    {
        if (m_song.Length == 0 || index < 0 || index >= m_audioBetweenLevels.Length)
        {
            return;
        }

        m_song[0].Clip = m_audioBetweenLevels[index];
        m_song[0].Play();
    }

    /// <summary>
    /// Puts on the fight song of a map stage (0 the first), unless it is already playing: a new stage brings its
    /// song back after its boss's, and the fights of one stage keep theirs running on.
    /// </summary>
    public void FollowStage(int mapIndex)
    {
        var song = mapIndex <= 0 ? m_FirstStageSong : mapIndex - 1 < m_audioBetweenLevels.Length - 1 ? m_audioBetweenLevels[mapIndex - 1] : null;
        if (song is null || m_song.Length == 0 || (m_song[0].Clip == song && m_song[0].IsPlaying))
        {
            return;
        }

        m_song[0].Clip = song;
        m_song[0].Play();
    }

    /// <summary>Puts on a song of the "map" channel (<see cref="MapSong"/>, <see cref="ShopSong"/>), unless it is already on.</summary>
    public void SwitchMapSong(int index)
    {
        if (m_song.Length < 2 || index < 0 || index >= m_MapSongs.Length || (m_song[1].Clip == m_MapSongs[index] && m_song[1].IsPlaying))
        {
            return;
        }

        m_song[1].Clip = m_MapSongs[index];
        m_song[1].Play();
    }

    /// <summary>The menu's switches: "Sound" 0 silences the music channels, "FxSound" 0 the effects.</summary>
    private bool IsSwitchedOff(string name) => name switch
    {
        "map" or "fight" => !MixerLevels.IsMusicOn(Host.Prefs),
        "fx" => !MixerLevels.AreEffectsOn(Host.Prefs),
        _ => false,
    };
}
