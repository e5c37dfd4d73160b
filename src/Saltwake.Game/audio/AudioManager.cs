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

    private AudioMixer Mixer => Host.Audio.Mixer;

    protected override void Awake() => Game.SingleInstance.Plain(ref instance, this);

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

    /// <summary>The menu's switches: "Sound" 0 silences the music channels, "FxSound" 0 the effects.</summary>
    private bool IsSwitchedOff(string name)
    {
        var key = name switch
        {
            "map" or "fight" => "Sound",
            "fx" => "FxSound",
            _ => null,
        };
        return key is not null && Host.Prefs.HasKey(key) && Host.Prefs.GetInt(key) == 0;
    }
}
