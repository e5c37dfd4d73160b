using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Mixes what the scene's audio sources and the frame's one-shots ask for into stereo frames, one block per host
/// step and as long as the step, each sound at its source's volume times its mixer group's gain, placed by where
/// its object stands on screen, through a limiter.
/// </summary>
public sealed class SoundMixer
{
    public const int SampleRate = Synthesizer.SampleRate;

    /// <summary>More at once is noise; the oldest effect gives way.</summary>
    private const int MostVoices = 40;

    private readonly EngineHost m_Host;
    private readonly ClipBank m_Clips;
    private readonly Dictionary<AudioSource, (MixVoice Voice, int PlayId)> m_Sources = [];
    private readonly HashSet<AudioSource> m_Seen = [];
    private readonly List<AudioSource> m_Gone = [];
    private readonly List<(MixVoice Voice, string? Group, float Volume)> m_Shots = [];
    private readonly List<MixVoice> m_Fading = [];
    private readonly Dictionary<string, (AudioSystem.OneShot Shot, float PanSum, int Count)> m_Starting = new(StringComparer.Ordinal);
    private readonly DcBlocker m_DcBlocker = new(SampleRate);
    private readonly PeakLimiter m_Limiter = new(SampleRate);
    private float[] m_Block = new float[2 * SampleRate / 10];
    private double m_Owed;

    public SoundMixer(EngineHost host)
    {
        m_Host = host;
        m_Clips = new ClipBank(host.Resources, host.Log);
    }

    /// <summary>Frames mixed so far.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Told of every sound as it starts: its clip, the frame it starts on and its length in frames.</summary>
    public event Action<string, long, int>? Started;

    /// <summary>Follows the sources after a host step and mixes the step's frames; the span lives until the next call.</summary>
    public ReadOnlySpan<float> Advance(float seconds)
    {
        FollowSources();
        StartOneShots();

        m_Owed += Math.Max(0f, seconds) * SampleRate;
        var frames = (int)m_Owed;
        m_Owed -= frames;
        if (m_Block.Length < 2 * frames)
        {
            m_Block = new float[2 * frames];
        }

        var block = m_Block.AsSpan(0, 2 * frames);
        block.Clear();
        foreach (var (voice, _) in m_Sources.Values)
        {
            voice.AddTo(block);
        }

        foreach (var (voice, group, volume) in m_Shots)
        {
            voice.TargetGain = volume * m_Host.Audio.Mixer.Gain(group);
            voice.AddTo(block);
        }

        foreach (var voice in m_Fading)
        {
            voice.AddTo(block);
        }

        m_Shots.RemoveAll(s => s.Voice.IsFinished);
        m_Fading.RemoveAll(v => v.IsFinished);
        m_DcBlocker.Process(block);
        m_Limiter.Process(block);
        FramesMixed += frames;
        return block;
    }

    private void FollowSources()
    {
        m_Seen.Clear();
        if (m_Host.Scenes.Active is { } scene)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i]);
            }
        }

        foreach (var (source, (voice, _)) in m_Sources)
        {
            if (!m_Seen.Contains(source) || voice.IsFinished)
            {
                m_Gone.Add(source);
            }
        }

        foreach (var source in m_Gone)
        {
            Retire(source);
        }

        m_Gone.Clear();
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is AudioSource source && source.Enabled)
            {
                Follow(source);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }

    private void Follow(AudioSource source)
    {
        var gain = source.Volume * m_Host.Audio.Mixer.Gain(source.MixerGroup);
        var known = m_Sources.TryGetValue(source, out var playing);
        if (!source.IsPlaying || source.Clip is not { } clip)
        {
            return;
        }

        m_Seen.Add(source);
        if (known && playing.PlayId == source.PlayId && playing.Voice.Clip == clip.Name && !playing.Voice.IsFinished)
        {
            playing.Voice.TargetGain = gain;
            return;
        }

        // A restart, or another clip: the old sound fades out under the new one.
        Retire(source);
        if (Start(clip.Name, source.Loop, source.Pan, gain) is { } voice)
        {
            m_Sources[source] = (voice, source.PlayId);
        }
    }

    private void Retire(AudioSource source)
    {
        if (m_Sources.Remove(source, out var playing) && !playing.Voice.IsFinished)
        {
            playing.Voice.FadeOut();
            m_Fading.Add(playing.Voice);
        }
    }

    /// <summary>
    /// Starts the step's one-shots. The same clip asked for by several objects at once (a zone attack's hits) sounds
    /// once, between them and as loud as the loudest: copies started together only add up to a louder same sound.
    /// </summary>
    private void StartOneShots()
    {
        var shots = m_Host.Audio.PendingOneShots;
        m_Starting.Clear();
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            m_Starting[shot.Clip.Name] = m_Starting.TryGetValue(shot.Clip.Name, out var same)
                ? (same.Shot.Volume >= shot.Volume ? same.Shot : shot, same.PanSum + shot.Pan, same.Count + 1)
                : (shot, shot.Pan, 1);
        }

        foreach (var (shot, panSum, count) in m_Starting.Values)
        {
            if (Start(shot.Clip.Name, false, panSum / count, shot.Volume * m_Host.Audio.Mixer.Gain(shot.MixerGroup)) is { } voice)
            {
                m_Shots.Add((voice, shot.MixerGroup, shot.Volume));
            }
        }

        while (m_Shots.Count > MostVoices)
        {
            m_Shots[0].Voice.FadeOut();
            m_Fading.Add(m_Shots[0].Voice);
            m_Shots.RemoveAt(0);
        }
    }

    private MixVoice? Start(string clip, bool loop, float pan, float gain)
    {
        if (m_Clips.Get(clip) is not { } samples)
        {
            return null;
        }

        Started?.Invoke(clip, FramesMixed, samples.Length);
        return new MixVoice(clip, samples, loop, pan, gain);
    }
}
