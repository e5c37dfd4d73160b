using System.Text.Json;
using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Sounds synthesized from the recipes "Audio/&lt;clip name&gt;.json", made on first use and kept. A clip with no
/// recipe, or a broken one, stays silent and is logged once.
/// </summary>
public sealed class ClipBank(ResourceStore resources, EngineLog log)
{
    private readonly Dictionary<string, short[]?> m_Sounds = new(StringComparer.Ordinal);

    /// <summary>The clip's mono samples at <see cref="Synthesizer.SampleRate"/>, or null when it has none.</summary>
    public short[]? Get(string clipName)
    {
        if (!m_Sounds.TryGetValue(clipName, out var samples))
        {
            samples = Make(clipName);
            m_Sounds[clipName] = samples;
        }

        return samples;
    }

    private short[]? Make(string clipName)
    {
        var json = resources.LoadText("Audio/" + clipName);
        if (json is null)
        {
            log.Write($"Audio clip {clipName}: no recipe Audio/{clipName}.json, silent");
            return null;
        }

        try
        {
            var samples = Synthesizer.Render(SoundRecipe.Parse(json));
            return samples.Length == 0 ? null : samples;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            log.Write($"Audio clip {clipName}: broken recipe ({e.Message}), silent");
            return null;
        }
    }
}
