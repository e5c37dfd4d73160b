namespace Saltwake.Engine;

/// <summary>Plays clips through a mixer group; the front end turns playing sources into sound.</summary>
public sealed class AudioSource : Component
{
    private double m_EndsAt;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Name of the mixer parameter that scales this source ("fight", "map", "fx" ...).</summary>
    public string? MixerGroup { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => Clip is not null && (Loop ? m_Playing : m_Playing && Host.Time.RealTime < m_EndsAt);

    private bool m_Playing;

    /// <summary>Where the last start stood between the speakers, -1 left to +1 right (<see cref="StereoPlacement"/>).</summary>
    public float Pan { get; private set; }

    /// <summary>Bumped on every start, so the front end can tell a restart from a continuing sound.</summary>
    public int PlayId { get; private set; }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        m_Playing = true;
        Pan = Loop ? 0f : StereoPlacement.Of(SceneObject, Host.Cameras);
        m_EndsAt = Host.Time.RealTime + Clip.Length;
        PlayId++;
    }

    public void Stop() => m_Playing = false;

    public void PlayOneShot(AudioClip clip) =>
        Host.Audio.PlayOneShot(clip, Volume, MixerGroup, StereoPlacement.Of(SceneObject, Host.Cameras));

    protected internal override void OnDisable() => m_Playing = false;
}
