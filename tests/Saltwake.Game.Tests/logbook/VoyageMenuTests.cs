/*
 * Starts voyages from the menu through its buttons, keypad, clipboard and keyboard, and checks the
 * run that results. Menu opens the scene with a fixed clock, the test enters its choice, and
 * UntilAtSea lets the autoplayer go on until the run log holds the new run. The daily-best test
 * goes without the fixed clock and restarts the game to read the result back in the menu.
 */
using Game;
using Game.Logbook;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Logbook;

/// <summary>The menu's voyages as a player starts them: the day's, and one from a seed typed on the keypad or pasted.</summary>
[Collection(GamePlay.Collection)]
public sealed class VoyageMenuTests
{
    /// <summary>
    /// With a zero offset and UTC as the clock's local zone, the day is 25 December on whatever
    /// computer runs the test.
    /// </summary>
    private static readonly DateTimeOffset s_Christmas = new(2026, 12, 25, 9, 30, 0, TimeSpan.Zero);

    private static GamePlay Menu()
    {
        var play = new GamePlay(scene: SaltwakeGame.MenuScene, prefs: p => p.SetInt("intro", 1));
        // Set after the menu has loaded, so the daily seed must follow the clock as it stands when
        // the button is pressed.
        play.Engine.Clock = new FixedClock(s_Christmas);
        return play;
    }

    private static RunRecord UntilAtSea(GamePlay play)
    {
        // Both conditions are needed: the scene alone does not show that a run has been logged,
        // and the caller reads Current without a null check.
        play.AutoplayUntil(() => play.Scene.Name == SaltwakeGame.GameScene && RunLog.Of(play.Engine).Current is not null, "the new voyage", 120f);
        return RunLog.Of(play.Engine).Current!;
    }

    [Fact]
    public void The_daily_voyage_sails_on_the_days_seed_and_is_marked_with_its_date()
    {
        using var play = Menu();

        play.PressBound(nameof(VoyageMenu.StartDaily), "the daily voyage button");
        var run = UntilAtSea(play);

        var day = new DateOnly(2026, 12, 25);
        Assert.Equal(VoyageSeed.DailySeed(day), run.Seed);
        Assert.Equal("2026-12-25", run.Daily);
    }

    [Fact]
    public void A_daily_voyage_given_up_is_kept_apart_as_the_days_best_and_the_menu_shows_it_on_the_next_launch()
    {
        // The launches keep the computer's clock, as the menu reads the day from it.
        var today = DateOnly.FromDateTime(TimeProvider.System.GetLocalNow().DateTime);
        using var play = new GamePlay(seed: 5, prefs: p => VoyageSeed.ChooseDaily(p, today));
        play.AutoplayUntil(() => RunLog.Of(play.Engine).LastFinished is not null, "the daily voyage given up", 1200f);

        var run = RunLog.Of(play.Engine).LastFinished!;
        Assert.Equal(VoyageSeed.DailySeed(today), run.Seed);
        // The best is the very record that just finished, not a copy of its figures.
        Assert.Same(run, RunLog.Of(play.Engine).History.DailyBests[VoyageSeed.DateText(today)]);

        // From here the best has to come from the saved history, as the restart begins a new
        // launch.
        play.Restart(scene: SaltwakeGame.MenuScene);
        var texts = LogbookTexts.For(play.Engine);
        var shown = play.Scene.FindComponents<VoyageMenu>().Single().m_DailyBest!.Text;
        Assert.Equal(texts.Format("DailyBest", $"{texts.Result(RunResult.GaveUp)}, {texts.Format("Level", run.Level)}"), shown);
    }

    /// <summary>
    /// The first text leaves 00012345, and the leading zeros fall away to give 12345. The second
    /// has 14 digits, of which the first nine are kept.
    /// </summary>
    [Theory]
    [InlineData("seed 000123-45!", 12345)]
    [InlineData("12345678901234", 123456789)]
    public void A_pasted_seed_keeps_its_digits_and_sails_on_them(string clipboard, int seed)
    {
        using var play = Menu();
        play.Engine.Platform.CopyText(clipboard);
        var voyages = play.Scene.FindComponents<VoyageMenu>().Single();

        play.PressBound(nameof(VoyageMenu.ToggleSeedPanel), "the seed button");
        play.Seconds(0.5f);
        play.PressBound(nameof(VoyageMenu.Paste), "the paste key");
        Assert.Equal(seed.ToString(System.Globalization.CultureInfo.InvariantCulture), voyages.Typed);
        play.PressBound(nameof(VoyageMenu.SetSail), "set sail");

        Assert.Equal(seed, UntilAtSea(play).Seed);
    }

    [Fact]
    public void Set_sail_waits_for_a_seed_typed_on_the_keypad()
    {
        using var play = Menu();
        var voyages = play.Scene.FindComponents<VoyageMenu>().Single();
        play.PressBound(nameof(VoyageMenu.ToggleSeedPanel), "the seed button");
        play.Seconds(0.5f);

        // No button answers to SetSail while the seed is empty; one must appear once digits are
        // typed.
        Assert.Null(play.ButtonBoundTo(nameof(VoyageMenu.SetSail)));
        // A key's number is not its digit: Key3 types 4, Key10 types 0 and Key6 types 7, which
        // makes 407.
        play.Click("Key3");
        play.Click("Key10");
        play.Click("Key6");

        Assert.Equal("407", voyages.Typed);
        Assert.NotNull(play.ButtonBoundTo(nameof(VoyageMenu.SetSail)));
    }

    [Fact]
    public void The_keyboards_digits_type_a_seed_and_backspace_takes_one_back_only_while_the_panel_is_open()
    {
        using var play = Menu();
        var voyages = play.Scene.FindComponents<VoyageMenu>().Single();
        // Pressed with the panel closed, so the 5 must be ignored rather than kept for later.
        play.Host.PressKey(Key.Five);
        Assert.Equal("", voyages.Typed);

        play.PressBound(nameof(VoyageMenu.ToggleSeedPanel), "the seed button");
        play.Seconds(0.5f);
        // Grows to 907, Backspace takes the 7 off, and the last key makes it 901.
        foreach (var key in (Key[])[Key.Nine, Key.Zero, Key.Seven, Key.Backspace, Key.One])
        {
            play.Host.PressKey(key);
        }

        Assert.Equal("901", voyages.Typed);
    }

    /// <summary>
    /// TimeProvider derives its local time from these two members, so both are overridden to fix
    /// the date.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
