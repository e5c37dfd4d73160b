/*
 * Checks the pool of three battle texts that shows damage, heals and words above a character, on a
 * headless host. The constructor loads a small scene made by Build, with two characters and the
 * pool, and runs one frame; the tests then call the pool, step the host where time matters and
 * read the text components. The properties look their objects up in the loaded scene on every use,
 * so nothing is cached here. xUnit makes a new instance for each test and disposes it afterwards,
 * so no pool state carries over.
 */
using System.Numerics;
using Game;
using Interface;
using Interfaces;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

public sealed class FloatingTextTests : IDisposable
{
    private static readonly Rgba s_Damage = Rgba.Hex("#ff0000");
    private static readonly Rgba s_Heal = Rgba.Hex("#00ff00");
    private static readonly Rgba s_Blocked = Rgba.Hex("#0000ff");

    private readonly HeadlessHost m_Host = new(scenes => scenes.Register("Fight", 0, Build));

    public FloatingTextTests()
    {
        m_Host.Load("Fight");
        m_Host.Step();
    }

    private PoolBattleFloatingText Pool => m_Host.Scene.FindByName("Floating texts")!.GetComponent<PoolBattleFloatingText>()!;

    private TestCharacter Crab => m_Host.Scene.FindByName("Crab")!.GetComponent<TestCharacter>()!;

    private TestCharacter Captain => m_Host.Scene.FindByName("Captain")!.GetComponent<TestCharacter>()!;

    public void Dispose() => m_Host.Dispose();

    private static void Build(LoadedScene scene)
    {
        TestCharacter.Add(scene, "Crab", new Vector2(900, 420));
        TestCharacter.Add(scene, "Captain", new Vector2(300, 450));
        var labels = scene.Create("World labels");
        labels.AddComponent<Canvas>().WorldSpace = true;
        var pool = scene.Create("Floating texts", labels).AddComponent<PoolBattleFloatingText>();
        pool.m_DamageColor = s_Damage;
        pool.m_HealColor = s_Heal;
        pool.m_BlockedColor = s_Blocked;
        // The take-over test relies on exactly three texts: with a fourth, its last call would
        // find an unused text instead of reusing the first.
        for (var i = 0; i < 3; i++)
        {
            var obj = scene.Create($"Text {i}", labels);
            var text = obj.AddComponent<BattleFloatingText>();
            text.Text = obj.AddComponent<UIText>();
            text.Animator = obj.AddComponent<Animator>();
            text.Animator.Controller = FeedbackLooks.FloatingText();
            pool.m_Texts.Add(text);
        }
    }

    /// <summary>
    /// The sign comes from the kind and not from the amount: 25 damage gives "-25", and zero damage
    /// still keeps its minus as "-0".
    /// </summary>
    [Theory]
    [InlineData(AttackType.Heal, 12, "+12")]
    [InlineData(AttackType.Blocked, 3, "-3")]
    [InlineData(AttackType.Damage, 0, "-0")]
    [InlineData(AttackType.Damage, 25, "-25")]
    public void A_number_is_signed_by_its_kind_and_coloured_by_it(AttackType type, int amount, string expected)
    {
        Pool.ShowFloatingDamage(Crab, amount, type);

        var shown = Pool.m_Texts[0];
        Assert.Equal(expected, shown.Text!.Text);
        Assert.Equal(Pool.GetColor(type), shown.Text.Color);
    }

    [Fact]
    public void Each_kind_has_its_own_colour()
    {
        Assert.Equal(s_Damage, Pool.GetColor(AttackType.Damage));
        Assert.Equal(s_Heal, Pool.GetColor(AttackType.Heal));
        Assert.Equal(s_Blocked, Pool.GetColor(AttackType.Blocked));
    }

    [Fact]
    public void A_word_is_shown_unchanged_at_the_anchor_above_the_character_and_rises()
    {
        Pool.ShowFloatingText(Captain, "Dodge", AttackType.Blocked);
        m_Host.Step(27);

        var shown = Pool.m_Texts[0];
        Assert.Equal("Dodge", shown.Text!.Text);
        Assert.Equal(s_Blocked, shown.Text.Color);
        // The captain stands at (300, 450) and TestCharacter.Add puts the anchor at (0, -80) from
        // there, which gives (300, 370). The rise is held in the pose offset, so Position stays on
        // the anchor; y grows downwards, hence the negative offset.
        Assert.Equal(new Vector2(300, 370), shown.SceneObject.Position);
        Assert.Equal("pop", shown.Animator!.CurrentState);
        Assert.True(shown.SceneObject.Pose.Offset.Y < -20f);

        m_Host.StepSeconds(FeedbackLooks.FloatingSeconds);
        Assert.Equal("hidden", shown.Animator.CurrentState);
    }

    [Fact]
    public void A_fourth_text_while_three_are_rising_takes_over_the_first_at_its_new_place()
    {
        Pool.ShowFloatingDamage(Crab, 5, AttackType.Damage);
        m_Host.Step(10);
        Pool.ShowFloatingDamage(Crab, 6, AttackType.Damage);
        Pool.ShowFloatingDamage(Crab, 7, AttackType.Damage);
        Pool.ShowFloatingDamage(Captain, 8, AttackType.Heal);
        m_Host.Step();

        var first = Pool.m_Texts[0];
        Assert.Equal("+8", first.Text!.Text);
        Assert.Equal(Captain.FloatTextPosition!.Position, first.SceneObject.Position);
        Assert.True(first.Animator!.NormalizedTime < 0.05f, "the take-over restarts the rise");
        Assert.Equal(["-6", "-7"], Pool.m_Texts.Skip(1).Select(t => t.Text!.Text));
        // The queue runs from the text to reuse next to the one used last. Three calls bring [0,
        // 1, 2] round to the same order, and the fourth moves text 0 behind the others: [1, 2, 0].
        Assert.Equal(Pool.m_Texts.Skip(1).Append(first), Pool.m_QueueText);
    }
}
