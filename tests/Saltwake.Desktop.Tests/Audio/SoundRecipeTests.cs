/*
 * Pins down the recipe format: what SoundRecipe.Parse accepts, which defaults it fills in, and
 * where bad input is refused. Errors come in two stages, a JsonException from Parse for a wrong
 * structure and a FormatException from Synthesizer.Render for a wrong note. Pitch.Frequency is
 * checked by itself, and a last test renders the shipped recipes from the output folder.
 */
using System.Text.Json;
using Saltwake.Desktop.Audio;

namespace Saltwake.Desktop.Tests.Audio;

public class SoundRecipeTests
{
    [Fact]
    public void Reads_voices_notes_sweeps_and_envelopes()
    {
        var recipe = SoundRecipe.Parse("""
            {
              "duration": 1.5,
              // comments and trailing commas are allowed
              "voices": [
                { "waveform": "triangle", "volume": 0.3, "tempo": 90, "notes": ["C4:2", "-:1",],
                  "envelope": { "attack": 0.02, "release": 0.3 } },
                { "waveform": "noise", "sweeps": [ { "from": 3000, "to": 200, "seconds": 0.2 } ] }
              ]
            }
            """);

        Assert.Equal(1.5f, recipe.Duration);
        Assert.Equal(Waveform.Triangle, recipe.Voices[0].Waveform);
        Assert.Equal(["C4:2", "-:1"], recipe.Voices[0].Notes);
        Assert.Equal(0.3f, recipe.Voices[0].Envelope.Release);
        // The JSON leaves sustain out, so it must equal a new Envelope's. Comparing with that
        // object rather than a number lets the default change without breaking the test.
        Assert.Equal(new SoundRecipe.Envelope().Sustain, recipe.Voices[0].Envelope.Sustain);
        Assert.Equal(3000f, recipe.Voices[1].Sweeps[0].From);
    }

    [Fact]
    public void A_vibrato_is_read_and_a_voice_has_none_unless_given()
    {
        var recipe = SoundRecipe.Parse("""
            { "voices": [ { "vibrato": { "rate": 7, "depth": 0.25 } }, { "vibrato": { } }, { } ] }
            """);

        Assert.Equal(7f, recipe.Voices[0].Vibrato!.Rate);
        Assert.Equal(0.25f, recipe.Voices[0].Vibrato!.Depth);
        // An empty object still counts as a vibrato and takes the default rate, while a voice
        // without the key gets null.
        Assert.Equal(new SoundRecipe.Vibrato().Rate, recipe.Voices[1].Vibrato!.Rate);
        Assert.Null(recipe.Voices[2].Vibrato);
    }

    /// <summary>
    /// Two cases are easy to lose in a change: an enum given as a number is refused as well as an
    /// unknown name, and a bare null, though valid JSON, must throw rather than return null.
    /// Assert.Throws wants exactly JsonException, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("""{ "voices": [ { "waveform": "kazoo" } ] }""")]
    [InlineData("""{ "voices": [ { "waveform": 2 } ] }""")]
    [InlineData("""[1, 2]""")]
    [InlineData("""null""")]
    [InlineData("""{ "voices": """)]
    public void A_malformed_recipe_is_refused(string json) => Assert.Throws<JsonException>(() => SoundRecipe.Parse(json));

    /// <summary>
    /// Parse keeps notes as plain strings, so these get past it. H is no note letter, "long" is no
    /// length, and "A" has no octave.
    /// </summary>
    [Theory]
    [InlineData("""{ "voices": [ { "notes": ["H4:1"] } ] }""")]
    [InlineData("""{ "voices": [ { "notes": ["A4:long"] } ] }""")]
    [InlineData("""{ "voices": [ { "notes": ["A:1"] } ] }""")]
    public void A_bad_note_is_refused_when_rendered(string json) =>
        Assert.Throws<FormatException>(() => Synthesizer.Render(SoundRecipe.Parse(json)));

    /// <summary>
    /// Precision 0 rounds both sides to whole hertz, so 261.63 is compared as 262. C4 is nine
    /// semitones below A4: 440 × 2^(-9/12) = 261.63. The last row covers a lower-case letter and a
    /// negative octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Gb3", 185f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("c-1", 8.18f)]
    public void Note_names_are_scientific_pitches(string note, float hertz) => Assert.Equal(hertz, Pitch.Frequency(note), 0);

    [Fact]
    public void Every_recipe_of_the_game_renders_to_sound()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Audio");
        var files = Directory.GetFiles(folder, "*.json");
        // Guards the loop below, which would pass without checking anything if the folder held no
        // recipes.
        Assert.Contains(files, f => Path.GetFileName(f) == "song_map.json");

        foreach (var file in files)
        {
            var samples = Synthesizer.Render(SoundRecipe.Parse(File.ReadAllText(file)));
            Assert.True(samples.Any(s => s != 0), $"{Path.GetFileName(file)} is silent");
        }
    }
}
