/*
 * Checks the mixing path on raw stereo floats, laid out left, right, left, right. The first tests
 * drive PeakLimiter and MixVoice directly on hand-made blocks. The later ones play one-shots
 * through AudioSource components in a hosted scene, pull a block with SoundMixer.Advance and
 * compare how much sound Sides finds in each channel. They compare ratios and relative loudness,
 * so they don't depend on what the clip sounds like.
 */
using Saltwake.Desktop.Audio;
using Saltwake.Engine;

namespace Saltwake.Desktop.Tests.Audio;

public class SoundMixerTests
{
    private const int Rate = SoundMixer.SampleRate;

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(3f, 1)]
    [InlineData(1f, 12)]
    public void The_limiter_keeps_any_pile_of_sound_under_its_ceiling_and_lets_quiet_sound_through(float amplitude, int layers)
    {
        var limiter = new PeakLimiter(Rate);
        // Half a second of stereo: Rate / 2 frames of two floats each.
        var block = new float[2 * Rate / 2];
        for (var i = 0; i < block.Length / 2; i++)
        {
            var s = layers * amplitude * MathF.Sin(MathF.Tau * 220f * i / Rate);
            block[2 * i] = s;
            // The right channel mirrors the left, so a limiter that judged the sum of the two
            // would see silence and let the peaks through.
            block[(2 * i) + 1] = -s;
        }

        limiter.Process(block);

        var peak = block.Max(MathF.Abs);
        Assert.True(peak <= PeakLimiter.Ceiling, $"peak {peak}");
        if (amplitude * layers < PeakLimiter.Ceiling)
        {
            // Untouched, only late by the look-ahead.
            Assert.Equal(amplitude * layers, peak, 3);
        }
        else
        {
            // The floor matters as much as the ceiling: a limiter that simply muted loud input
            // would pass the check above.
            Assert.True(peak > 0.8f * PeakLimiter.Ceiling, $"held down to {peak}");
        }
    }

    [Fact]
    public void A_sound_cut_short_ramps_down_to_silence_instead_of_stopping_dead()
    {
        var held = Enumerable.Repeat((short)16000, Rate).ToArray();
        var voice = new MixVoice("held", held, loop: true, pan: 0f, gain: 1f);
        var before = new float[2 * 100];
        // AddTo mixes into what the block holds, so each new, zeroed array ends up with this voice
        // alone.
        voice.AddTo(before);

        voice.FadeOut();
        var after = new float[2 * (MixVoice.FadeFrames + 100)];
        voice.AddTo(after);

        var level = 16000f / short.MaxValue;
        Assert.Equal(level, before[^2], 3);
        for (var i = 1; i < MixVoice.FadeFrames; i++)
        {
            var step = after[2 * (i - 1)] - after[2 * i];
            // The lower bound forbids any rise. The upper one allows twice the step of an even
            // ramp, so the fade may curve but not drop at once.
            Assert.InRange(step, 0f, 2f * level / MixVoice.FadeFrames);
        }

        Assert.All(after[(2 * MixVoice.FadeFrames)..], s => Assert.Equal(0f, s));
        Assert.True(voice.IsFinished);
    }

    [Fact]
    public void A_one_shot_is_placed_between_the_speakers_by_where_its_object_stands_on_screen()
    {
        using var host = SceneFixture.Host(_ => { });
        var mixer = new SoundMixer(host.Engine);
        host.Step();
        float LeftOverRight(float x)
        {
            var obj = host.Scene.Create("Voice", localPosition: new(x, 360));
            var source = obj.AddComponent<AudioSource>();
            host.Step();
            source.PlayOneShot(new AudioClip("hit", 0.22f));
            var (left, right) = Sides(mixer.Advance(0.2f));
            return left / right;
        }

        Assert.True(LeftOverRight(80f) > 2f);
        Assert.InRange(LeftOverRight(640f), 0.9f, 1.1f);
        // 80 and 1200 lie 560 either side of 640, so the two outer checks mirror each other: over
        // 2 on one side, under a half on the other.
        Assert.True(LeftOverRight(1200f) < 0.5f);
    }
    [Fact]
    public void One_clip_asked_for_by_several_objects_at_once_sounds_once_between_them()
    {
        using var host = SceneFixture.Host(_ => { });
        var mixer = new SoundMixer(host.Engine);
        host.Step();
        (float Left, float Right) Loudness(params float[] xs)
        {
            var sources = xs.Select(x => host.Scene.Create("Voice", localPosition: new(x, 360)).AddComponent<AudioSource>()).ToList();
            host.Step();
            foreach (var source in sources)
            {
                source.PlayOneShot(new AudioClip("hit", 0.22f));
            }

            return Sides(mixer.Advance(0.3f));
        }

        var one = Loudness(640f);
        var three = Loudness(640f, 640f, 640f);
        var apart = Loudness(80f, 1200f);

        // Three sources at one spot must match a single one within 1 percent; played separately
        // they would come out about three times as loud.
        Assert.Equal(one.Left, three.Left, one.Left / 100f);
        Assert.InRange(apart.Left / apart.Right, 0.9f, 1.1f);
        // Spread to both sides, the clip balances out in the middle and its total stays within 5
        // percent of one centred sound, so the sources share the loudness rather than add to it.
        Assert.Equal(one.Left + one.Right, apart.Left + apart.Right, (one.Left + one.Right) / 20f);
    }
    /// <summary>How much sound each speaker got over a block of stereo frames.</summary>
    private static (float Left, float Right) Sides(ReadOnlySpan<float> block)
    {
        // Magnitudes are added, since the plain samples of a wave would largely cancel out.
        float left = 0f, right = 0f;
        for (var i = 0; i < block.Length; i += 2)
        {
            left += MathF.Abs(block[i]);
            right += MathF.Abs(block[i + 1]);
        }

        return (left, right);
    }
}
