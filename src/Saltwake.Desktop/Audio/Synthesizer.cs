using System.Globalization;
using Saltwake.Engine;

namespace Saltwake.Desktop.Audio;

/// <summary>Turns a recipe into mono 16-bit samples. Silent outside each note's envelope; the mix never clips.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>The quickest a note may rise or fall, in seconds.</summary>
    public const float ShortestEdge = 0.002f;

    public static short[] Render(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        var length = recipe.Duration ?? recipe.Voices.Select(VoiceSeconds).DefaultIfEmpty(0f).Max();
        var mix = new float[Math.Max(0, (int)MathF.Round(length * sampleRate))];
        foreach (var voice in recipe.Voices)
        {
            AddVoice(voice, mix, sampleRate);
        }

        // Scale the whole mix down rather than clip its peaks.
        var peak = 0f;
        foreach (var s in mix)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        var gain = peak > 1f ? 1f / peak : 1f;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        }

        return samples;
    }

    /// <summary>The envelope's level at a time into a segment of the given length: 0 before it starts and once it ends.</summary>
    public static float Envelope(SoundRecipe.Envelope env, float t, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        // A note too short for its release still rises before it fades: the release takes at most half of it.
        // Edges shorter than a couple of milliseconds are heard as clicks, so none is sharper than that.
        var releaseStart = length - MathF.Min(MathF.Max(env.Release, ShortestEdge), length / 2f);
        var level = Held(env, MathF.Min(t, releaseStart));
        return t <= releaseStart ? level : level * (length - t) / (length - releaseStart);
    }

    private static float Held(SoundRecipe.Envelope env, float t)
    {
        var attack = MathF.Max(env.Attack, ShortestEdge);
        if (t < attack)
        {
            return t / attack;
        }

        t -= attack;
        return t < env.Decay ? 1f - ((1f - env.Sustain) * t / env.Decay) : env.Sustain;
    }

    /// <summary>How long a voice's notes and sweeps last, one after the other.</summary>
    public static float VoiceSeconds(SoundRecipe.Voice voice) =>
        voice.Notes.Sum(n => Note(n, voice.Tempo).Seconds) + voice.Sweeps.Sum(s => s.Seconds);

    private static void AddVoice(SoundRecipe.Voice voice, float[] mix, int sampleRate)
    {
        var noise = new GameRandom(1);
        var start = 0f;
        foreach (var text in voice.Notes)
        {
            var (frequency, seconds) = Note(text, voice.Tempo);
            if (frequency > 0f)
            {
                AddSegment(voice, mix, sampleRate, start, seconds, frequency, frequency, noise);
            }

            start += seconds;
        }

        foreach (var sweep in voice.Sweeps)
        {
            // A glide from nothing to nothing is a pause between sweeps, as a rest is between notes.
            if (sweep.From > 0f || sweep.To > 0f)
            {
                AddSegment(voice, mix, sampleRate, start, sweep.Seconds, sweep.From, sweep.To, noise);
            }

            start += sweep.Seconds;
        }
    }

    private static void AddSegment(SoundRecipe.Voice voice, float[] mix, int sampleRate, float start, float seconds,
        float from, float to, GameRandom noise)
    {
        var first = (int)MathF.Round(start * sampleRate);
        var count = (int)MathF.Round(seconds * sampleRate);
        var phase = 0f;
        var held = 0f;
        for (var i = 0; i < count && first + i < mix.Length; i++)
        {
            var t = i / (float)sampleRate;
            var amplitude = Envelope(voice.Envelope, t, seconds) * voice.Volume;

            // Glide evenly in pitch, as the ear hears it, not in hertz.
            var frequency = from == to || from <= 0f || to <= 0f ? from : from * MathF.Pow(to / from, t / seconds);
            if (voice.Vibrato is { } vibrato)
            {
                var swing = MathF.Sin(MathF.Tau * vibrato.Rate * (start + t));
                frequency *= MathF.Pow(2f, vibrato.Depth * swing / 12f);
            }

            var wrapped = false;
            phase += frequency / sampleRate;
            if (phase >= 1f)
            {
                phase -= MathF.Floor(phase);
                wrapped = true;
            }

            if (voice.Waveform == Waveform.Noise && (wrapped || i == 0))
            {
                held = noise.Range(-1f, 1f);
            }

            mix[first + i] += amplitude * Wave(voice, phase, held, frequency / sampleRate);
        }
    }

    /// <summary>
    /// One sample of the wave at a phase, <paramref name="step"/> being how far the phase moves per sample. The jumps
    /// of the square and the saw are smoothed over a sample either side: a sharp jump holds overtones above half the
    /// sample rate, and those fold back as harsh, out-of-tune whistles under the note.
    /// </summary>
    private static float Wave(SoundRecipe.Voice voice, float phase, float noise, float step) => voice.Waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Square => (phase < voice.Duty ? 1f : -1f) + Smoothing(phase, step) - Smoothing(Wrap(phase - voice.Duty), step),
        Waveform.Triangle => phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase),
        Waveform.Saw => (2f * phase) - 1f - Smoothing(phase, step),
        _ => noise,
    };

    /// <summary>The correction of an upward jump of 2 at phase 0, near it: a two-sample polynomial step in place of the sharp one.</summary>
    private static float Smoothing(float phase, float step)
    {
        if (step <= 0f || step >= 0.5f)
        {
            return 0f;
        }

        if (phase < step)
        {
            var x = phase / step;
            return x + x - (x * x) - 1f;
        }

        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return (x * x) + x + x + 1f;
        }

        return 0f;
    }

    private static float Wrap(float phase) => phase < 0f ? phase + 1f : phase;

    /// <summary>A "pitch:beats" note: its frequency (0 for a rest "-") and its length in seconds.</summary>
    private static (float Frequency, float Seconds) Note(string text, float tempo)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? text : text[..colon];
        var beats = 1f;
        if (colon >= 0 && !float.TryParse(text.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
        {
            throw new FormatException($"Not a note length: '{text}'");
        }

        var seconds = beats * 60f / tempo;
        return (name.Trim() == "-" ? 0f : Pitch.Frequency(name.Trim()), seconds);
    }
}
