/*
 * Checks how AudioMixer turns decibel parameters into linear gain, and its defaults.
 */
namespace Saltwake.Engine.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1. At -80 the formula would give 0.0001, but the mixer
    /// must return 0; lower settings read back as AudioMixer.Silent.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    public void A_volume_parameter_in_decibels_gives_a_linear_gain(float decibels, float gain)
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("fx", decibels);

        Assert.Equal(gain, mixer.Gain("fx"), 4);
        Assert.Equal(Math.Max(decibels, AudioMixer.Silent), mixer.GetFloat("fx"));
    }

    [Fact]
    public void An_unset_parameter_or_no_group_plays_at_full_volume()
    {
        var mixer = new AudioMixer();

        Assert.Equal(1f, mixer.Gain("music"));
        Assert.Equal(1f, mixer.Gain(null));
        Assert.False(mixer.TryGetFloat("music", out _));
    }
}
