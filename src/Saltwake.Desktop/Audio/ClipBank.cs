/*
 * Maps clip names to loaded sounds, rendering each from its JSON recipe the first time TryGet asks
 * for it. The bank owns the sounds it hands out, so callers must not unload them and must drop
 * their aliases before Dispose.
 */
using System.Text.Json;
using Raylib_cs;
using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>
/// Sounds synthesized from the recipes "Audio/&lt;clip name&gt;.json", made on first use and kept. A clip with no
/// recipe, or a broken one, stays silent and is logged once.
/// </summary>
public sealed class ClipBank(ResourceStore resources, EngineLog log) : IDisposable
{
    /// <summary>
    /// A null value marks a clip that failed or is empty, so later requests neither retry the
    /// recipe nor log again.
    /// </summary>
    private readonly Dictionary<string, Sound?> m_Sounds = new(StringComparer.Ordinal);

    public bool TryGet(string clipName, out Sound sound)
    {
        if (!m_Sounds.TryGetValue(clipName, out var cached))
        {
            cached = Make(clipName);
            m_Sounds[clipName] = cached;
        }

        sound = cached ?? default;
        return cached is not null;
    }

    public void Dispose()
    {
        foreach (var sound in m_Sounds.Values)
        {
            if (sound is { } s)
            {
                Raylib.UnloadSound(s);
            }
        }

        m_Sounds.Clear();
    }

    private Sound? Make(string clipName)
    {
        var json = resources.LoadText("Audio/" + clipName);
        if (json is null)
        {
            log.Write($"Audio clip {clipName}: no recipe Audio/{clipName}.json, silent");
            return null;
        }

        short[] samples;
        try
        {
            samples = Synthesizer.Render(SoundRecipe.Parse(json));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            log.Write($"Audio clip {clipName}: broken recipe ({e.Message}), silent");
            return null;
        }

        // A recipe that renders no samples is silent without a log line.
        return samples.Length == 0 ? null : Load(samples);
    }

    private static unsafe Sound Load(short[] samples)
    {
        // Pinned so the collector cannot move the array while native code reads it; the sound
        // keeps its own copy, so the pin can end with the call.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = Synthesizer.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
