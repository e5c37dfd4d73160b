namespace Saltwake.Engine;

/// <summary>The host's mixer and the one-shot sounds asked for this frame.</summary>
public sealed class AudioSystem
{
    private readonly List<OneShot> m_OneShots = [];

    public AudioMixer Mixer { get; } = new();

    /// <summary>One-shot sounds requested since the front end last took them.</summary>
    public IReadOnlyList<OneShot> PendingOneShots => m_OneShots;

    public void PlayOneShot(AudioClip clip, float volume = 1f, string? mixerGroup = null, float pan = 0f) =>
        m_OneShots.Add(new OneShot(clip, volume, mixerGroup, pan));

    public void ClearOneShots() => m_OneShots.Clear();

    public readonly record struct OneShot(AudioClip Clip, float Volume, string? MixerGroup, float Pan = 0f);
}
