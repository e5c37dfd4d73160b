/*
 * Mirrors the scene's audio sources onto native sound voices. Each Update walks the active
 * objects, brings the voice of each source found in line with it, drops the voices of sources it
 * did not meet, then plays the pending one-shots. Voices and one-shot pools hold aliases of sounds
 * owned by the clip bank, so they must be released before it. With no device the bank is null, and
 * Update and Dispose return at once.
 */
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Plays what the scene's audio sources and the one-shot list ask for, each frame after the host's step, at the
/// source's volume times its mixer group's gain. Without an output device it stays silent.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    private const int OneShotVoices = 4;

    private readonly EngineHost m_Host;
    private readonly ClipBank? m_Clips;
    private readonly Dictionary<AudioSource, Voice> m_Voices = [];
    /// <summary>
    /// A null pool remembers a clip that has no sound, so it is looked up in the bank once.
    /// </summary>
    private readonly Dictionary<string, OneShotPool?> m_OneShots = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list, kept between frames to avoid allocating; it lets voices be removed after the
    /// dictionary has been enumerated.
    /// </summary>
    private readonly List<AudioSource> m_Gone = [];
    /// <summary>
    /// Stamp of the current walk, compared with each voice's SeenFrame.
    /// </summary>
    private int m_Frame;

    private SoundOutput(EngineHost host, bool deviceReady)
    {
        m_Host = host;
        m_Clips = deviceReady ? new ClipBank(host.Resources, host.Log) : null;
    }

    public static SoundOutput Open(EngineHost host)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new SoundOutput(host, true);
        }

        host.Log.Write("Audio: no output device, running silent");
        return new SoundOutput(host, false);
    }

    public void Update()
    {
        if (m_Clips is null)
        {
            return;
        }

        m_Frame++;
        if (m_Host.Scenes.Active is { } scene)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i]);
            }
        }

        foreach (var (source, voice) in m_Voices)
        {
            // An older stamp means the walk missed the source: it was destroyed, made inactive, or
            // belongs to a scene no longer active.
            if (voice.SeenFrame != m_Frame)
            {
                m_Gone.Add(source);
            }
        }

        foreach (var source in m_Gone)
        {
            m_Voices.Remove(source, out var voice);
            voice?.Dispose();
        }

        m_Gone.Clear();
        // The list is read and left as it is, so Update belongs once after each host step.
        var shots = m_Host.Audio.PendingOneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            PlayOneShot(shots[i]);
        }
    }

    public void Dispose()
    {
        if (m_Clips is null)
        {
            return;
        }

        foreach (var voice in m_Voices.Values)
        {
            voice.Dispose();
        }

        foreach (var pool in m_OneShots.Values)
        {
            pool?.Dispose();
        }

        // Last of the three, because the aliases released above share the sample data of the
        // bank's sounds.
        m_Clips.Dispose();
        Raylib.CloseAudioDevice();
    }

    private void Visit(SceneObject obj)
    {
        // Returning here skips the children too, so an inactive parent silences its whole subtree.
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is AudioSource source)
            {
                UpdateSource(source);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }

    private void UpdateSource(AudioSource source)
    {
        m_Voices.TryGetValue(source, out var voice);
        if (voice is not null)
        {
            // Stamped before the early return below, so a stopped source keeps its voice for the
            // next play.
            voice.SeenFrame = m_Frame;
        }

        if (!source.IsPlaying || source.Clip is not { } clip)
        {
            if (voice is not null && Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.StopSound(voice.Sound);
            }

            return;
        }

        // A voice is bound to one clip, so a changed clip needs a new one. If the clip has no
        // sound, the source stays without a voice and asks again next frame, which the bank
        // answers from its cache.
        if (voice is null || voice.ClipName != clip.Name)
        {
            voice?.Dispose();
            m_Voices.Remove(source);
            if (!m_Clips!.TryGet(clip.Name, out var sound))
            {
                return;
            }

            // One behind the source's play id, so the start below plays it.
            voice = new Voice(clip.Name, Raylib.LoadSoundAlias(sound)) { SeenFrame = m_Frame, PlayId = source.PlayId - 1 };
            m_Voices[source] = voice;
        }

        // Set each frame, so changes of source volume or mixer gain reach a sound already playing.
        Raylib.SetSoundVolume(voice.Sound, source.Volume * m_Host.Audio.Mixer.Gain(source.MixerGroup));
        // A changed id means a new play request, even if the old sound is still running. A new
        // voice for play id 3 starts at 2, so it differs and plays.
        if (voice.PlayId != source.PlayId)
        {
            voice.PlayId = source.PlayId;
            Raylib.PlaySound(voice.Sound);
        }
        else if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound))
        {
            // A native sound plays once, so a loop is restarted on the first frame it is found
            // finished.
            Raylib.PlaySound(voice.Sound);
        }
    }

    private void PlayOneShot(AudioSystem.OneShot shot)
    {
        if (!m_OneShots.TryGetValue(shot.Clip.Name, out var pool))
        {
            pool = m_Clips!.TryGet(shot.Clip.Name, out var sound) ? new OneShotPool(sound) : null;
            m_OneShots[shot.Clip.Name] = pool;
        }

        pool?.Play(shot.Volume * m_Host.Audio.Mixer.Gain(shot.MixerGroup));
    }

    private sealed class Voice(string clipName, Sound sound) : IDisposable
    {
        public string ClipName { get; } = clipName;

        public Sound Sound { get; } = sound;

        public int PlayId { get; set; }

        public int SeenFrame { get; set; }

        public void Dispose()
        {
            Raylib.StopSound(Sound);
            // Frees the alias only; the samples stay with the bank's sound.
            Raylib.UnloadSoundAlias(Sound);
        }
    }

    /// <summary>A few voices of one clip taken in turn, so quick repeats overlap instead of cutting each other off.</summary>
    private sealed class OneShotPool : IDisposable
    {
        private readonly Sound[] m_Voices = new Sound[OneShotVoices];
        private int m_Next;

        public OneShotPool(Sound sound)
        {
            for (var i = 0; i < m_Voices.Length; i++)
            {
                m_Voices[i] = Raylib.LoadSoundAlias(sound);
            }
        }

        public void Play(float volume)
        {
            var voice = m_Voices[m_Next];
            // With four voices the turns run 0, 1, 2, 3, 0, so a fifth quick shot restarts the
            // oldest voice.
            m_Next = (m_Next + 1) % m_Voices.Length;
            Raylib.SetSoundVolume(voice, volume);
            Raylib.PlaySound(voice);
        }

        public void Dispose()
        {
            foreach (var voice in m_Voices)
            {
                Raylib.UnloadSoundAlias(voice);
            }
        }
    }
}
