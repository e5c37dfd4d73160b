using System.Text.Json;
using System.Text.Json.Serialization;

namespace Saltwake.Desktop.Audio;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}

/// <summary>
/// How a clip is synthesized: voices mixed together, each a run of notes (a tune, at a tempo) and frequency
/// sweeps (effects), played one after the other with an envelope on each. The clip lasts <see cref="Duration"/>
/// seconds when given (cut or padded with silence), else as long as its longest voice.
/// </summary>
public sealed class SoundRecipe
{
    private static readonly JsonSerializerOptions s_Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public float? Duration { get; init; }

    public List<Voice> Voices { get; init; } = [];

    /// <summary>Reads a recipe; throws <see cref="JsonException"/> or <see cref="FormatException"/> when it is malformed.</summary>
    public static SoundRecipe Parse(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, s_Json) ?? throw new JsonException("A recipe is an object.");

    public sealed class Voice
    {
        public Waveform Waveform { get; init; } = Waveform.Square;

        /// <summary>Peak amplitude, 1 is full scale; the mix is scaled down if voices together would clip.</summary>
        public float Volume { get; init; } = 0.5f;

        /// <summary>Fraction of a square wave's period spent high.</summary>
        public float Duty { get; init; } = 0.5f;

        public Envelope Envelope { get; init; } = new();

        /// <summary>A wobble of the pitch over the whole voice, or none.</summary>
        public Vibrato? Vibrato { get; init; }

        /// <summary>Beats per minute of the notes.</summary>
        public float Tempo { get; init; } = 120f;

        /// <summary>"pitch:beats", such as "C5:1", "F#4:0.5"; "-" is a rest.</summary>
        public List<string> Notes { get; init; } = [];

        public List<Sweep> Sweeps { get; init; } = [];
    }

    /// <summary>Attack, decay and release in seconds, and the sustain level (0..1) held between decay and release.</summary>
    public sealed class Envelope
    {
        public float Attack { get; init; } = 0.005f;

        public float Decay { get; init; } = 0.05f;

        public float Sustain { get; init; } = 0.7f;

        public float Release { get; init; } = 0.05f;
    }

    /// <summary>
    /// The pitch swinging up and down <see cref="Depth"/> semitones around the note, <see cref="Rate"/> times a
    /// second, timed from the start of the voice so it runs on smoothly from note to note.
    /// </summary>
    public sealed class Vibrato
    {
        public float Rate { get; init; } = 5f;

        public float Depth { get; init; } = 0.5f;
    }

    /// <summary>A glide from one frequency to another (in hertz) over some seconds; from 0 to 0 is a pause.</summary>
    public sealed class Sweep
    {
        public float From { get; init; } = 440f;

        public float To { get; init; } = 440f;

        public float Seconds { get; init; } = 0.1f;
    }
}
