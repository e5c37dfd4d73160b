/*
 * Checks small screen components one by one: a win banner, a self-hiding object, a random picker,
 * a toggle and an ambient light setter. Each test hands Load a builder for its own scene, then
 * drives the component by stepping time, showing and hiding its object or calling it. The host has
 * a fixed seed so that random draws can be repeated by a second generator.
 */
using Interfaces.Menu;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

public sealed class ScreenPiecesTests : IDisposable
{
    private const int Seed = 11;

    private readonly HeadlessHost m_Host;
    /// <summary>
    /// The registered scene calls whatever this field holds at load time, so a test can choose its
    /// content after the host is built.
    /// </summary>
    private Action<LoadedScene> m_Build = _ => { };

    public ScreenPiecesTests() => m_Host = new HeadlessHost(scenes => scenes.Register("Screen", 0, s => m_Build(s)), seed: Seed);

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The builder must be stored before the load, which runs it.
    /// </summary>
    private LoadedScene Load(Action<LoadedScene> build)
    {
        m_Build = build;
        m_Host.Load("Screen");
        return m_Host.Scene;
    }

    [Fact]
    public void A_win_banner_ignores_touches_for_a_second_then_moves_on_once()
    {
        var banner = Load(s => s.Create("Banner").AddComponent<AnimWin>()).FindByName("Banner")!;
        var animator = banner.AddComponent<Animator>();
        // The finger goes down once and is not lifted. The same touch is ignored at 0.9 s and
        // accepted at 1.1 s.
        m_Host.Engine.Input.QueuePress(new(640, 360));
        m_Host.StepSeconds(0.9f);
        Assert.False(animator.IsTriggerSet("next"));

        m_Host.StepSeconds(0.2f);
        Assert.True(animator.IsTriggerSet("next"));

        // The trigger is cleared by hand so that a second one would be noticed while the finger is
        // still down.
        animator.ResetTrigger("next");
        m_Host.StepSeconds(1f);
        Assert.False(animator.IsTriggerSet("next"));

        // Shown again, it waits its second afresh.
        banner.SetActive(false);
        banner.SetActive(true);
        m_Host.StepSeconds(0.5f);
        Assert.False(animator.IsTriggerSet("next"));
        m_Host.StepSeconds(0.6f);
        Assert.True(animator.IsTriggerSet("next"));
    }

    [Fact]
    public void An_object_on_a_timer_hides_itself_after_its_delay_each_time_it_is_shown()
    {
        var toast = Load(s => s.Create("Toast").AddComponent<DisabledOnTime>().m_Delay = 2f).FindByName("Toast")!;
        m_Host.StepSeconds(1.9f);
        Assert.True(toast.ActiveSelf);
        m_Host.StepSeconds(0.2f);
        Assert.False(toast.ActiveSelf);

        toast.SetActive(true);
        // The delay starts again when the object is shown: 1.5 s is still too early, and 1.5 + 0.6
        // = 2.1 s is past the 2 s delay.
        m_Host.StepSeconds(1.5f);
        Assert.True(toast.ActiveSelf);
        m_Host.StepSeconds(0.6f);
        Assert.False(toast.ActiveSelf);
    }

    [Fact]
    public void A_random_picker_without_children_does_nothing_and_draws_nothing()
    {
        Load(s => s.Create("Palm").AddComponent<EnableRandomSprite>());

        // A new generator with the same seed gives the same next number only if the picker has
        // drawn nothing from the host's.
        Assert.Equal(new GameRandom(Seed).NextUInt(), m_Host.Engine.Random.NextUInt());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_random_picker_shows_the_first_child_that_wins_its_toss_and_no_other(int seed)
    {
        // Reseeding comes before the load so that the picker's first toss is the first number of
        // this seed.
        m_Host.Engine.Random.Reseed(seed);
        var scene = Load(s =>
        {
            var palm = s.Create("Palm");
            for (var i = 0; i < 3; i++)
            {
                s.Create($"Variant {i}", palm).SetActive(false);
            }

            // The picker is added last, when its children already exist. They start hidden, so a
            // visible one was chosen.
            palm.AddComponent<EnableRandomSprite>();
        });

        var tosses = new GameRandom(seed);
        // Repeats the picker's tosses. FirstOrDefault stops at the first 1, so tosses of 0 then 1
        // give winner 1 and no third toss. With no 1 at all the result is -1, which matches no
        // index, and the three variants are expected to stay hidden.
        var winner = Enumerable.Range(0, 3).FirstOrDefault(_ => tosses.Range(0, 2) == 1, -1);
        var shown = scene.FindByName("Palm")!.Children.Select(c => c.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == winner), shown);
    }

    [Fact]
    public void A_toggle_shows_the_looks_of_its_state_and_flips_them_all_when_pressed()
    {
        var scene = Load(s => s.Create("Music switch").AddComponent<Switch>());
        var toggle = scene.FindByName("Music switch")!.GetComponent<Switch>()!;
        // The looks become children in the order they are created, and Looks reads them in that
        // order: on pressed, on pressable, off pressed, off pressable.
        SceneObject Look(string name) => scene.Create(name, toggle.SceneObject);
        toggle.m_OnButtonPressed = Look("On pressed");
        toggle.m_OnButtonPressable = Look("On pressable");
        toggle.m_OffButtonPressed = Look("Off pressed");
        toggle.m_OffButtonPressable = Look("Off pressable");
        bool[] Looks() => toggle.SceneObject.Children.Select(c => c.ActiveSelf).ToArray();

        // When off, the "off" half looks pressed and the "on" half pressable. When on, the two
        // halves swap.
        toggle.IsActive = false;
        Assert.Equal([false, true, true, false], Looks());

        toggle.Active();
        Assert.True(toggle.IsActive);
        Assert.Equal([true, false, false, true], Looks());

        toggle.Active();
        Assert.False(toggle.IsActive);
        Assert.Equal([false, true, true, false], Looks());
    }

    [Fact]
    public void An_ambient_setter_lights_its_scene_while_shown_and_leaves_another_setters_light_alone()
    {
        var dusk = Rgba.Hex("#8070c0");
        var night = Rgba.Hex("#506090");
        var scene = Load(s => s.Create("Dusk").AddComponent<ChangeAmbiantColor>().m_Color = dusk);
        var setter = scene.FindByName("Dusk")!;
        Assert.Equal(dusk, scene.AmbientLight);

        setter.SetActive(false);
        Assert.Equal(Rgba.White, scene.AmbientLight);
        setter.SetActive(true);
        Assert.Equal(dusk, scene.AmbientLight);

        var later = scene.Create("Night");
        // Hidden before the component is added, so that the colour is in place when the setter is
        // first shown.
        later.SetActive(false);
        later.AddComponent<ChangeAmbiantColor>().m_Color = night;
        later.SetActive(true);
        // Dusk is hidden while night's colour is in force. A setter may reset the light to white
        // only while the light is still its own.
        setter.SetActive(false);
        Assert.Equal(night, scene.AmbientLight);
    }
}
