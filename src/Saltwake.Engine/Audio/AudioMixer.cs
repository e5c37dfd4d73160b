namespace Saltwake.Engine;

/// <summary>Exposed volume parameters in decibels; -80 is silent, 0 is full volume.</summary>
public sealed class AudioMixer
{
    public const float Silent = -80f;

    private readonly Dictionary<string, float> m_Parameters = new(StringComparer.Ordinal);

    public void SetFloat(string name, float decibels) => m_Parameters[name] = Math.Clamp(decibels, Silent, 20f);

    public bool TryGetFloat(string name, out float decibels) => m_Parameters.TryGetValue(name, out decibels);

    public float GetFloat(string name) => m_Parameters.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Linear gain of a parameter, 0 at -80 dB or below.</summary>
    public float Gain(string? name)
    {
        if (name is null)
        {
            return 1f;
        }

        var db = GetFloat(name);
        return db <= Silent ? 0f : MathF.Pow(10f, db / 20f);
    }
}
