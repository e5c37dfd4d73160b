using System.Numerics;
using FeedBack.Animation;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Screens.Panels;

/// <summary>A boss falls on the real game scene: its panels come one at a time, each waiting for its tap.</summary>
[Collection(GamePlay.Collection)]
public sealed class BossPanelsTests
{
    private static readonly Vector2 s_Tap = new(640, 600);

    /// <summary>Levels whose first island holds one enemy of that id, then a plain island.</summary>
    private static Dictionary<string, string> FirstIsland(string enemy) => new()
    {
        ["levels.json"] = $$"""
            { "levels": [
              { "dialogue": "S4", "encounters": [{ "enemies": ["{{enemy}}"], "weight": 1 }],
                "islands": [{ "background": "island_beach", "weight": 1 }], "chests": [] },
              { "dialogue": "S1", "encounters": [{ "enemies": ["crabe"], "weight": 1 }],
                "islands": [{ "background": "island_beach", "weight": 1 }], "chests": [] }
            ] }
            """,
    };

    private static List<ModalPanel> Shown(GamePlay play) => play.Scene.FindComponents<ModalPanel>();

    /// <summary>Steps until the condition holds, failing if two modal panels are ever up together.</summary>
    private static void UntilWithOnePanel(GamePlay play, Func<bool> condition, string what) =>
        play.Until(() =>
        {
            Assert.True(Shown(play).Count <= 1, "two panels up at once: " + string.Join(", ", Shown(play).Select(p => p.SceneObject.Name)));
            return condition();
        }, what);

    /// <summary>Brings the boss down to one life point, shield broken, and strikes it.</summary>
    private static EnnemyClass StrikeDown(GamePlay play)
    {
        play.GreetBoss();
        var boss = play.Enemies[0];
        boss.m_BuffedDefense = false;
        boss.Life = 1;
        play.TapEnemy(play.SlotOf(boss));
        play.Until(() => !boss.m_IsAlive, "the boss to fall", 5f);
        return boss;
    }

    [Fact]
    public void A_boss_comes_in_named_with_its_portrait_and_line_and_the_fight_waits_for_a_tap()
    {
        using var play = new GamePlay(seed: 3, content: FirstIsland("roiCrabe"));
        play.LeaveChart();
        var intro = play.Fight.m_BossIntro!;
        UntilWithOnePanel(play, () => intro.m_Panel!.ActiveSelf, "the boss's entrance");
        var boss = play.Enemies.Single();
        Assert.Equal(global::Game.WordingManager.Instance!.GetEnemyName("roiCrabe"), intro.m_Name!.Text);
        Assert.NotEqual("", intro.m_Name.Text);
        Assert.Same(boss.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite, intro.m_Portrait!.Sprite);

        // Under the entrance the boss cannot be struck, by a tap or by the keys; the line types out.
        var life = boss.Life;
        play.Host.Tap(play.ScreenOf(boss));
        play.Host.PressKey(Key.Enter);
        play.Seconds(0.5f);
        Assert.Equal(life, boss.Life);
        Assert.False(boss.GetComponent<Collider2D>()!.Enabled);
        var line = intro.m_Panel!.GetComponentInChildren<Popup>()!;
        play.Until(() => !line.play, "the line to be typed");
        Assert.Equal(global::Game.WordingManager.Instance.GetBossLine("roiCrabe"), intro.m_Line!.Text);

        play.GreetBoss();
        play.TapEnemy(play.SlotOf(boss));
        play.Until(() => boss.Life < life || play.Gems.m_PA > 0, "the first blow on the boss", 3f);
    }

    [Fact]
    public void After_a_boss_the_banner_then_the_gold_the_relics_and_the_choice_come_one_at_a_time()
    {
        using var play = new GamePlay(seed: 3, content: FirstIsland("roiCrabe"));
        StrikeDown(play);
        var banner = play.Hud.m_WinPanel[0];
        UntilWithOnePanel(play, () => banner.ActiveInHierarchy, "the boss's banner");
        Assert.Same(banner, PanelQueue.Of(play.Scene)!.Current!.SceneObject);
        Assert.Contains(global::Game.WordingManager.Instance!.GetWord(global::Game.UiWord.ResultBossChest), banner.GetComponentsInChildren<UIText>().Single(t => t.SceneObject.Name == "Result").Text);

        // Deaf under the banner: the chest does not open, and taps in its first second do nothing.
        var chest = play.Scene.FindWithTag("Chest")!.GetComponent<Chest.ChestClass>()!;
        play.Host.Tap(play.ScreenOf(chest));
        play.Host.Tap(s_Tap);
        play.Seconds(0.5f);
        Assert.False(chest.m_IsActive);
        Assert.True(banner.ActiveInHierarchy);

        play.Seconds(0.6f);
        play.Host.Tap(s_Tap);
        UntilWithOnePanel(play, () => !banner.ActiveInHierarchy, "the banner to leave");
        Assert.Equal(1, play.Hud.m_IndexWin);

        play.OpenChest();
        UntilWithOnePanel(play, () => play.Treasure.m_CanvasGold!.ActiveInHierarchy, "the gold panel");
        play.TakeGold();
        UntilWithOnePanel(play, () => play.Treasure.m_CanvasRelics!.ActiveInHierarchy, "the relic offer");
        // Dealt filled: the frame the offer opens already shows what each card holds.
        Assert.All(play.Treasure.m_Cards.Where(c => c.ActiveSelf), c => Assert.NotEqual("", c.GetComponent<RelicCard>()!.Title!.Text));
        play.PickRelic(0);
        UntilWithOnePanel(play, () => play.Treasure.m_ChoicePanel!.ActiveInHierarchy, "the choice panel");
        Assert.False(play.Treasure.m_CanvasRelics!.ActiveInHierarchy);
        Assert.False(banner.ActiveInHierarchy);
        Assert.Empty(PanelQueue.Of(play.Scene)!.Waiting);
    }

    [Fact]
    public void The_last_boss_stays_fallen_and_its_ending_panels_lead_to_the_victory_scene()
    {
        using var play = new GamePlay(seed: 5, content: FirstIsland("ghostCaptain"));
        var boss = StrikeDown(play);
        var ending = boss.GetComponent<FinalBossEnding>()!;
        Assert.True(ending.IsPlaying);
        Assert.True(boss.m_endboss);

        var first = ending.m_Panels[0];
        var last = ending.m_Panels[1];
        UntilWithOnePanel(play, () => first.ActiveInHierarchy, "the first ending panel");
        Assert.True(boss.Exists(), "the body stays where it fell");
        Assert.NotEqual(4, play.Scene.BuildIndex);
        Assert.Contains(PanelQueue.Of(play.Scene)!.Waiting, p => p.SceneObject == last);

        // A tap while the line types only finishes it; the next one, after the first second, moves on.
        play.Seconds(0.2f);
        play.Host.Tap(s_Tap);
        play.Seconds(1f);
        Assert.True(first.ActiveInHierarchy);
        play.Host.Tap(s_Tap);
        UntilWithOnePanel(play, () => last.ActiveInHierarchy, "the last ending panel");
        Assert.True(boss.Exists());

        play.Seconds(1.2f);
        play.Host.Tap(s_Tap);
        Assert.True(last.ActiveInHierarchy);
        play.Host.Tap(s_Tap);
        play.Until(() => play.Engine.Scenes.Active?.BuildIndex == 4, "the victory scene");
        Assert.Equal(0, play.Prefs.GetInt("Continu"));
    }
}
