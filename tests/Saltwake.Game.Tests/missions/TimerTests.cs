/*
 * Tests the Timer countdown together with the UIText it drives. The constructor loads a small
 * scene before each test, and the tests then start or stop the countdown through the static
 * Timer.instance, step frames and compare the display with the time left. FormatRemaining is also
 * checked alone, as it needs no scene.
 */
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Missions;

[Collection(GamePlay.Collection)]
public sealed class TimerTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Fight", 0, BuildScene));

    public TimerTests() => m_Host.Load("Fight");

    private static Timer Countdown => Timer.instance!;

    private UIText Display => m_Host.Scene.FindByName("Countdown")!.GetComponent<UIText>()!;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Before_any_countdown_the_display_is_hidden_and_no_time_is_left()
    {
        m_Host.Step(10);

        Assert.False(Display.Enabled);
        Assert.False(Countdown.IsActive);
        // A countdown that was never started reads below zero, whereas one that ran out or was
        // stopped reads exactly 0; the text is 00:00 even for the negative value.
        Assert.True(Countdown.GetTime() < 0);
        Assert.Equal("00:00", Countdown.RemainingText);
    }

    [Fact]
    public void A_countdown_of_three_seconds_shows_00_02_after_half_a_second_and_runs_out_holding_zero()
    {
        Countdown.EnableTimer(3f);
        Assert.True(Display.Enabled);
        Assert.Equal("00:03", Display.Text);

        // Thirty frames are half a second, so 2.5 seconds remain; the part of a second is dropped
        // and 00:02 is shown.
        m_Host.Step(30);
        Assert.Equal("00:02", Display.Text);
        Assert.Equal(Display.Text, Countdown.RemainingText);

        // 30 + 149 = 179 frames is one short of three seconds, so it still counts; three more
        // frames pass the end with a little room for rounding.
        m_Host.Step(149);
        Assert.True(Countdown.IsActive);
        m_Host.Step(3);

        Assert.False(Countdown.IsActive);
        Assert.False(Display.Enabled);
        Assert.Equal(0f, Countdown.GetTime());
    }

    [Theory]
    [InlineData(0.001f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Ninety_seconds_show_01_29_after_one_frame(float frame)
    {
        m_Host.FixedStep = frame;
        Countdown.EnableTimer(90f);

        // One frame leaves 89.999, 89.5 or 89 seconds, and all of them cut down to 01:29.
        m_Host.Step();

        Assert.Equal("01:29", Display.Text);
    }

    [Fact]
    public void Stopping_leaves_zero_and_hides_the_display_and_a_new_countdown_starts_from_its_full_value()
    {
        Countdown.EnableTimer(10f);
        m_Host.StepSeconds(4f);
        // About six seconds are left here; the restart replaces them, since adding to them would
        // show about 00:15.
        Countdown.EnableTimer(10f);
        m_Host.Step();
        Assert.Equal("00:09", Display.Text);

        Countdown.StopTime();
        m_Host.Step(10);

        Assert.Equal(0f, Countdown.GetTime());
        Assert.False(Countdown.IsActive);
        Assert.False(Display.Enabled);
    }

    /// <summary>
    /// 59.99 gives 00:59 because seconds are cut, not rounded, and 6000 gives 100:00 because
    /// minutes may grow past two digits and never turn into hours.
    /// </summary>
    [Theory]
    [InlineData(65.5f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0f, "00:00")]
    [InlineData(6000f, "100:00")]
    public void Remaining_time_is_whole_minutes_and_seconds_of_two_digits(float seconds, string text)
    {
        Assert.Equal(text, Timer.FormatRemaining(seconds));
    }

    /// <summary>The fight layout's countdown text, left visible by its designer; the timer hides it until it counts.</summary>
    private static void BuildScene(LoadedScene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var text = scene.Create("Countdown", canvas).AddComponent<UIText>();
        text.Text = "--:--";
        scene.Create("Timer").AddComponent<Timer>().m_Text = text;
    }
}
