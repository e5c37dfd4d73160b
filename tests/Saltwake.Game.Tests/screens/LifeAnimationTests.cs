/*
 * Checks how a life bar moves its fill towards a character's share of life in timed ticks, with
 * coarse steps far from the target and hundredths close to it. Build hangs the bar under a crab,
 * tests change the crab's life or the fill, and FillsUntilSettled steps the host and records the
 * path taken. Fills are compared exactly, so the bar has to land on clean hundredths.
 */
using System.Numerics;
using Interfaces;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

public sealed class LifeAnimationTests : IDisposable
{
    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Fight", 0, Build));

    public LifeAnimationTests() => m_Host.Load("Fight");

    private LifeAnimation Bar => m_Host.Scene.FindByName("Life bar")!.GetComponent<LifeAnimation>()!;

    private TestCharacter Crab => m_Host.Scene.FindByName("Crab")!.GetComponent<TestCharacter>()!;

    public void Dispose() => m_Host.Dispose();

    private static void Build(LoadedScene scene)
    {
        var crab = TestCharacter.Add(scene, "Crab", new Vector2(900, 420));
        var obj = scene.Create("Life bar", crab.SceneObject);
        var bar = obj.AddComponent<LifeAnimation>();
        bar.m_LifeBar = obj.AddComponent<UIImage>();
        bar.m_Character = crab;
        bar.m_Animator = obj.AddComponent<Animator>();
    }

    /// <summary>Every fill the bar takes until it has stood still for a while.</summary>
    private List<float> FillsUntilSettled()
    {
        var fills = new List<float> { Bar.m_LifeBar!.FillAmount };
        var still = 0;
        // A tick comes every 0.03 s, so several frames without change are normal between two
        // steps; twenty still frames span many ticks and mean the bar has arrived. The cap of 500
        // fills ends the loop if the bar swings back and forth for ever.
        while (still < 20 && fills.Count < 500)
        {
            m_Host.Step();
            var fill = Bar.m_LifeBar.FillAmount;
            if (fill == fills[^1])
            {
                still++;
                continue;
            }

            still = 0;
            fills.Add(fill);
        }

        return fills;
    }

    private static float[] Hundredths(int from, int to, int by) =>
        Enumerable.Range(0, ((to - from) / by) + 1).Select(i => (from + (i * by)) / 100f).ToArray();

    [Fact]
    public void A_drop_to_forty_percent_goes_down_by_two_coarse_steps_then_by_hundredths()
    {
        Crab.m_Life = 40;

        var fills = FillsUntilSettled();

        // While the gap is clearly above 0.2 the bar moves by 0.2: 1 to 0.8, then 0.6. The gap to
        // 0.4 is then 0.2, so it goes on with 0.59, 0.58 and so forth.
        Assert.Equal([1f, 0.8f, .. Hundredths(60, 40, -1)], fills);
        Assert.True(Bar.m_Animator!.IsTriggerSet("ValueChange"));
    }

    [Fact]
    public void A_heal_climbs_the_same_way_and_a_bar_on_target_stays_still()
    {
        Bar.m_LifeBar!.FillAmount = 0.4f;

        var fills = FillsUntilSettled();

        Assert.Equal([0.4f, 0.6f, 0.8f, .. Hundredths(81, 100, 1)], fills);

        Bar.m_Animator!.ResetTrigger("ValueChange");
        m_Host.StepSeconds(0.5f);
        Assert.False(Bar.m_Animator.IsTriggerSet("ValueChange"));
    }

    /// <summary>
    /// 125 of 1000 is 12.5 hundredths and goes to the even 12, while 37.5 goes up to the even 38.
    /// Rounding halves away from zero would give 0.13 for the first.
    /// </summary>
    [Theory]
    [InlineData(125, 1000, 0.12f)]
    [InlineData(375, 1000, 0.38f)]
    [InlineData(1, 3, 0.33f)]
    [InlineData(0, 50, 0f)]
    public void The_bar_settles_on_the_life_share_rounded_to_hundredths_half_to_even(int life, int max, float expected)
    {
        Crab.m_Life = life;
        Crab.m_MaxLife = max;

        Assert.Equal(expected, FillsUntilSettled()[^1]);
    }

    [Fact]
    public void One_step_every_three_hundredths_of_a_second_while_enabled_and_none_while_disabled()
    {
        Crab.m_Life = 0;
        m_Host.FixedStep = 0.01f;

        // Ten ticks in 0.3 s: 0.8, 0.6, 0.4, 0.2, then 0.19 down to 0.14.
        m_Host.Step(30);
        Assert.Equal(0.14f, Bar.m_LifeBar!.FillAmount);

        Bar.Enabled = false;
        m_Host.Step(30);
        Assert.Equal(0.14f, Bar.m_LifeBar.FillAmount);

        // Enabling ticks at once, without a step, from 0.14 to 0.13. The two steps after it add
        // only 0.02 s, less than one interval, so the fill stays.
        Bar.Enabled = true;
        Assert.Equal(0.13f, Bar.m_LifeBar.FillAmount);
        m_Host.Step(2);
        Assert.Equal(0.13f, Bar.m_LifeBar.FillAmount);
    }

    [Fact]
    public void A_character_without_maximum_life_leaves_the_bar_alone()
    {
        // The share is a float division, so 100 / 0 gives infinity and does not throw; the bar
        // must not take that as a target.
        Crab.m_MaxLife = 0;

        m_Host.StepSeconds(0.5f);

        Assert.Equal(1f, Bar.m_LifeBar!.FillAmount);
    }
}
