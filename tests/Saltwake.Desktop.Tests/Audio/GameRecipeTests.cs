/*
 * Finds each JSON recipe in the output folder's Resources/Audio and checks what it renders to:
 * length, loudness, how far its voices run and, for songs, how the loop joins. Clips and Songs
 * list the folder and pass bare file names to the theories, so a recipe added there is tested with
 * no change here. Recipe turns a name back into a parsed recipe, and the name's prefix alone
 * decides which clips must meet the song rules.
 */
using Saltwake.Desktop.Audio;

namespace Saltwake.Desktop.Tests.Audio;

/// <summary>The recipes the game ships, in Resources/Audio, rendered as the front end renders them.</summary>
public class GameRecipeTests
{
    /// <summary>
    /// Slack for float rounding when a voice's length is compared with the stated one; at 44.1 kHz
    /// it is about 44 samples.
    /// </summary>
    private const float OneMillisecond = 0.001f;

    private static readonly string s_Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Audio");

    public static TheoryData<string> Clips() => Names(_ => true);

    public static TheoryData<string> Songs() => Names(IsSong);

    private static TheoryData<string> Names(Func<string, bool> which)
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order, so the ordinal sort keeps the cases in the same order on
        // each machine.
        foreach (var file in Directory.GetFiles(s_Folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (which(name))
            {
                data.Add(name);
            }
        }

        return data;
    }

    private static SoundRecipe Recipe(string clip) => SoundRecipe.Parse(File.ReadAllText(Path.Combine(s_Folder, clip + ".json")));

    /// <summary>Songs loop; their names say so.</summary>
    private static bool IsSong(string clip) => clip.StartsWith("song_", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_recipe_renders_its_stated_length_of_sound_below_full_scale(string clip)
    {
        var recipe = Recipe(clip);

        var samples = Synthesizer.Render(recipe);

        Assert.NotNull(recipe.Duration);
        Assert.Equal((int)MathF.Round(recipe.Duration.Value * Synthesizer.SampleRate), samples.Length);
        // Widened to int first, because Math.Abs of short.MinValue throws.
        var peak = samples.Max(s => Math.Abs((int)s));
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));

        // The mix is scaled down to full scale only when its voices together would clip; a recipe keeps clear of it.
        Assert.True(peak < short.MaxValue * 0.95, $"{clip} peaks at {peak}, at or near full scale");
        Assert.True(rms > short.MaxValue * 0.05, $"{clip} is all but silent: rms {rms:F0}");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void No_voice_is_cut_off_by_the_end_and_every_song_voice_fills_the_loop(string clip)
    {
        var recipe = Recipe(clip);

        foreach (var voice in recipe.Voices)
        {
            var seconds = Synthesizer.VoiceSeconds(voice);
            // A missing Duration makes this comparison false, so such a recipe fails here too.
            Assert.True(seconds <= recipe.Duration + OneMillisecond, $"{clip}: a voice of {seconds} s runs past {recipe.Duration} s");
            if (IsSong(clip))
            {
                Assert.Equal(recipe.Duration!.Value, seconds, OneMillisecond);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void A_song_starts_and_ends_at_rest_so_its_loop_does_not_click(string clip)
    {
        var samples = Synthesizer.Render(Recipe(clip));

        // With both ends within 100 of zero, the jump from last sample to first is at most 200 out
        // of 32767.
        Assert.InRange(samples[0], -100, 100);
        Assert.InRange(samples[^1], -100, 100);
    }
}
