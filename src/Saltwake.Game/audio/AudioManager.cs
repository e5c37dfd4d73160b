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

    public void PlayAudioFx(int clipIndex) => throw new NotImplementedException();

    public void ChangeValueMixer(string name, float volume, float duration) => throw new NotImplementedException();

    public float GetMasterLevel(string name) => throw new NotImplementedException();

    public IEnumerator LerpSound(string name, float currentVolume, float destinationVolume, float duration) => throw new NotImplementedException();

    public void CutSong() => throw new NotImplementedException();

    public void ResetSong(int index) => throw new NotImplementedException();

    public void SwitchFightSong(int index) => throw new NotImplementedException();
}
