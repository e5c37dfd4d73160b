using Saltwake.Desktop.Audio;

namespace Saltwake.Desktop.Tests.Audio;

public class SynthesizerTests
{
    /// <summary>
    /// At 1000 samples a second an index is a time in milliseconds, so samples[1000..2500] runs
    /// from 1 s to 2.5 s.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// At tempo 60 a beat lasts one second, so "E5:1.5" sounds for 1.5 s. The envelope peaks at 0.1
    /// s and settles at half level from 0.2 s, which the loudness checks rely on.
    /// </summary>
    private static SoundRecipe.Voice Voice(Waveform waveform, float volume, params string[] notes) => new()
    {
        Waveform = waveform,
        Volume = volume,
        Tempo = 60,
        Envelope = new SoundRecipe.Envelope { Attack = 0.1f, Decay = 0.1f, Sustain = 0.5f, Release = 0.2f },
        Notes = [.. notes],
    };

    [Fact]
    public void The_clip_lasts_its_duration_or_else_its_longest_voice()
    {
        var voices = new List<SoundRecipe.Voice>
        {
            Voice(Waveform.Square, 0.5f, "A4:1", "-:0.5"),
            new() { Sweeps = [new SoundRecipe.Sweep { From = 800, To = 100, Seconds = 0.25f }, new SoundRecipe.Sweep { Seconds = 0.5f }] },
        };

        // The notes take 1 + 0.5 = 1.5 s and the sweeps 0.25 + 0.5 = 0.75 s, so the longer voice
        // gives 1500 samples. A stated duration wins in both directions: 0.7 s cuts the voices
        // short and 2.5 s pads them.
        Assert.Equal(1500, Synthesizer.Render(new SoundRecipe { Voices = voices }, Rate).Length);
        Assert.Equal(700, Synthesizer.Render(new SoundRecipe { Duration = 0.7f, Voices = voices }, Rate).Length);
        Assert.Equal(2500, Synthesizer.Render(new SoundRecipe { Duration = 2.5f, Voices = voices }, Rate).Length);
        Assert.Empty(Synthesizer.Render(new SoundRecipe(), Rate));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Rests_and_the_padding_after_the_notes_are_silent(Waveform waveform)
    {
        var recipe = new SoundRecipe { Duration = 4f, Voices = [Voice(waveform, 0.8f, "-:1", "E5:1.5")] };

        var samples = Synthesizer.Render(recipe, Rate);

        // The rest fills the first second, the note runs to 2.5 s, and the stated duration pads
        // the clip to 4 s. The third check makes sure the silence is not simply that of a voice
        // that never sounds.
        Assert.All(samples[..1000], s => Assert.Equal(0, s));
        Assert.All(samples[2500..], s => Assert.Equal(0, s));
        Assert.Contains(samples[1000..2500], s => Math.Abs((int)s) > 5000);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void A_sweep_from_and_to_nothing_is_a_silent_pause(Waveform waveform)
    {
        var voice = new SoundRecipe.Voice
        {
            Waveform = waveform,
            Volume = 0.8f,
            Sweeps =
            [
                new SoundRecipe.Sweep { From = 300, To = 600, Seconds = 0.5f },
                new SoundRecipe.Sweep { From = 0, To = 0, Seconds = 1f },
                new SoundRecipe.Sweep { From = 600, To = 300, Seconds = 0.5f },
            ],
        };

        var samples = Synthesizer.Render(new SoundRecipe { Voices = [voice] }, Rate);

        Assert.Equal(2000, samples.Length);
        // Sweeps play one after another: sound to 0.5 s, the pause to 1.5 s, then sound again. The
        // last check shows that the voice comes back after a stretch at zero hertz.
        Assert.All(samples[500..1500], s => Assert.Equal(0, s));
        Assert.Contains(samples[1500..], s => Math.Abs((int)s) > 5000);
    }

    [Fact]
    public void A_mix_too_loud_for_full_scale_is_scaled_down_not_clipped()
    {
        // Six identical sines run in step, so at the top of the attack they add up to about six
        // times full scale.
        var recipe = new SoundRecipe { Voices = [.. Enumerable.Range(0, 6).Select(_ => Voice(Waveform.Sine, 1f, "A4:1"))] };

        var samples = Synthesizer.Render(recipe, 8000);

        var peak = samples.Max(s => Math.Abs((int)s));
        // The lower bound matters too: the mix must be brought down to full scale, not further.
        Assert.InRange(peak, 32000, short.MaxValue);
        Assert.DoesNotContain(samples, s => s == short.MinValue);

        // A clipped sine would sit flat on the rail; a scaled one touches it only near its crests.
        Assert.True(samples.Count(s => Math.Abs((int)s) >= 32000) < samples.Length / 20);
    }

    [Fact]
    public void A_quiet_voice_keeps_its_volume()
    {
        // Low enough under this test's sample rate that the smoothed edges leave the square's top flat.
        var recipe = new SoundRecipe { Voices = [Voice(Waveform.Square, 0.25f, "A2:1")] };

        var peak = Synthesizer.Render(recipe, Rate).Max(s => Math.Abs((int)s));

        Assert.InRange(peak, (short.MaxValue / 4) - 10, (short.MaxValue / 4) + 10);
    }

    /// <summary>
    /// The note lasts 1 s: attack to 0.1, decay to 0.2, hold until 0.8, release to 1. At 0.15 the
    /// decay is halfway from 1 to 0.5, giving 0.75; at 0.9 the release is halfway from 0.5 to 0,
    /// giving 0.25. Before and after the note the level is 0.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void The_envelope_attacks_decays_holds_and_releases(float t, float level)
    {
        var env = new SoundRecipe.Envelope { Attack = 0.1f, Decay = 0.1f, Sustain = 0.5f, Release = 0.2f };

        Assert.Equal(level, Synthesizer.Envelope(env, t, 1f), 4);
    }

    [Fact]
    public void A_note_shorter_than_its_envelope_still_ends_in_silence()
    {
        var env = new SoundRecipe.Envelope { Attack = 0.3f, Decay = 0.3f, Sustain = 0.5f, Release = 0.3f };

        // The 0.3 s attack is longer than the whole 0.2 s note, yet the level must be almost 0 one
        // millisecond before the end, or the note would stop with a click. The next check rules
        // out a note that is silent throughout.
        Assert.InRange(Synthesizer.Envelope(env, 0.199f, 0.2f), 0f, 0.01f);
        Assert.True(Synthesizer.Envelope(env, 0.05f, 0.2f) > 0f);
    }

    /// <summary>Upward zero crossings from one sample to the next, over a stretch of samples.</summary>
    private static int Crossings(short[] samples, int from, int to)
    {
        var count = 0;
        // Starts at 1 at the earliest because each sample is compared with the one before it. A
        // sine crosses upward once per cycle, so the count divided by the seconds covered is the
        // average frequency.
        for (var i = Math.Max(from, 1); i < to; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                count++;
            }
        }

        return count;
    }

    [Fact]
    public void A_vibrato_swings_the_pitch_up_and_down_by_its_depth()
    {
        // A 200 Hz tone swung an octave either way twice a second: 400 Hz at 0.125 s, 100 Hz at 0.375 s.
        var voice = new SoundRecipe.Voice
        {
            Waveform = Waveform.Sine,
            Vibrato = new SoundRecipe.Vibrato { Rate = 2f, Depth = 12f },
            Sweeps = [new SoundRecipe.Sweep { From = 200, To = 200, Seconds = 1f }],
        };

        var samples = Synthesizer.Render(new SoundRecipe { Voices = [voice] }, 8000);

        // 40 ms around each extreme: the pitch there stays within a few percent of it.
        Assert.InRange(Crossings(samples, 840, 1160), 15, 16);
        // At 8000 samples a second these 320 samples last 0.04 s, centred on 0.375 s: 100 Hz gives
        // about 4 crossings, and the stretch around 0.125 s gives about 16 at 400 Hz. One fewer is
        // allowed for where the stretch cuts the wave.
        Assert.InRange(Crossings(samples, 2840, 3160), 3, 4);

        // Even in pitch is not even in hertz: over the second, the tone averages about 1.13 times 200 Hz.
        Assert.InRange(Crossings(samples, 0, samples.Length), 220, 228);
    }

    [Fact]
    public void The_vibrato_runs_on_from_note_to_note()
    {
        // Two half-second notes under a one-hertz vibrato: the second one carries on the swing rather than restart it.
        var voice = new SoundRecipe.Voice
        {
            Waveform = Waveform.Sine,
            Tempo = 120,
            Vibrato = new SoundRecipe.Vibrato { Rate = 1f, Depth = 12f },
            Notes = ["A4:1", "A4:1"],
        };

        var samples = Synthesizer.Render(new SoundRecipe { Voices = [voice] }, 8000);

        // At 0.75 s the swing is at its lowest, 220 Hz; a swing restarted with the note would be at its highest, 880 Hz.
        Assert.InRange(Crossings(samples, 5840, 6160), 8, 10);
    }

    [Fact]
    public void No_vibrato_and_a_vibrato_of_no_depth_sound_the_same()
    {
        SoundRecipe Recipe(SoundRecipe.Vibrato? vibrato) => new()
        {
            Voices = [new SoundRecipe.Voice { Waveform = Waveform.Square, Vibrato = vibrato, Notes = ["C5:0.5", "E5:0.5"] }],
        };

        Assert.Equal(Synthesizer.Render(Recipe(null), Rate), Synthesizer.Render(Recipe(new SoundRecipe.Vibrato { Depth = 0f }), Rate));
    }
    [Theory]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Square, 0.25f)]
    [InlineData(Waveform.Saw, 0.5f)]
    public void A_high_square_or_saw_keeps_its_overtones_from_folding_back_below_it(Waveform waveform, float duty)
    {
        // 3 kHz at 44.1 kHz: the 13th harmonic, 39 kHz, would fold back to 5.1 kHz, out of tune with the note.
        var voice = new SoundRecipe.Voice { Waveform = waveform, Duty = duty, Volume = 0.5f, Sweeps = [new SoundRecipe.Sweep { From = 3000, To = 3000, Seconds = 0.5f }] };
        var samples = Synthesizer.Render(new SoundRecipe { Voices = [voice] }, Synthesizer.SampleRate);

        var note = Level(samples, 3000f);
        Assert.True(note > 1000f, $"the note is all but silent: {note}");
        Assert.True(Level(samples, 5100f) < note / 100f, $"fold-back at 5.1 kHz is {Level(samples, 5100f) / note:P1} of the note");
    }

    /// <summary>The amplitude of one frequency over the held middle of the samples (a Goertzel filter).</summary>
    private static float Level(short[] samples, float hertz)
    {
        var (from, to) = (samples.Length / 4, samples.Length * 3 / 4);
        var w = 2.0 * Math.PI * hertz / Synthesizer.SampleRate;
        var (s1, s2) = (0.0, 0.0);
        for (var i = from; i < to; i++)
        {
            (s1, s2) = (samples[i] + (2 * Math.Cos(w) * s1) - s2, s1);
        }

        return (float)(Math.Sqrt((s1 * s1) + (s2 * s2) - (2 * Math.Cos(w) * s1 * s2)) * 2 / (to - from));
    }
}
