/*
 * Drives the real game scene without a window and checks the sea chart: its ship, island buttons,
 * music, statistics panel, tooltips and key handling. A test loads the scene, steps the host so
 * that frames pass, acts through clicks, keys or direct calls, and then reads the state back.
 * Nothing moves between steps, so each wait has to be stepped explicitly. The managers are reached
 * through static instances, which exist only once the scene is loaded; preferences that stand for
 * a saved run must therefore be set before the load.
 */
using Game;
using Game.Autoplay;
using Interface;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Map;

/// <summary>The sea chart in the real game scene: sailing a whole stage, continuing a saved stage, its panel.</summary>
[Collection("Scenes")]
public sealed class MapScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with its own
    /// host, and the fixed seed makes the run repeatable.
    /// </summary>
    private readonly HeadlessHost m_Host = new(SaltwakeGame.RegisterScenes, seed: 7);

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept in a field, because the chart exists only after
    /// a test has loaded the scene.
    /// </summary>
    private static CarteManager Chart => CarteManager.instance!;

    private static string ShipState => Chart.m_AnimatorCarte!.CurrentState!;

    [Fact]
    public void A_whole_stage_from_the_first_island_to_the_boss_raises_the_gem_maximum_and_reveals_the_next_island()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        // The voyage opens on the chart, not dimmed while the island behind it is set up.
        for (var frame = 0; frame < 150; frame++)
        {
            // The fade is checked after each of the 150 frames, since a short dimming in between
            // would escape a single check at the end.
            m_Host.Step();
            Assert.Equal("clear", FeedBackManager.Instance!.m_FadeAnimator!.CurrentState);
        }

        Assert.True(Chart.IsShown);
        Assert.Equal("ready0", ShipState);
        Assert.Equal([true, false, false, false], Chart.BtnMap.Select(b => b.Interactable));
        Assert.Equal(2, ActionPoint.PAManager.Instance!.MaxPa);

        // A captain who cannot lose, played by the autoplayer through real clicks until the chart comes back.
        var player = PlayerData.Instance!;
        player.MaxLife = player.Life = 100000;
        var autoplayer = new AutoPlayer(m_Host.Engine, new AutoplayReport(_ => { }));
        // The autoplayer acts inside the condition, so it gets its turn each time the condition is
        // evaluated. Waiting for the stage index alone would be too early: the button must also
        // accept a press, as the test clicks it later.
        Assert.True(m_Host.StepUntil(() =>
        {
            autoplayer.BeforeFrame();
            return Chart.GetIndexMap() == 1 && Chart.BtnMap[1].Interactable;
        }, 900f));
        m_Host.StepSeconds(0.5f);

        Assert.Equal(4, GameManager.Instance!.CurrentLevel);
        Assert.Equal(3, ActionPoint.PAManager.Instance!.MaxPa);
        Assert.True(Chart.IsShown);
        Assert.Equal([false, true, false, false], Chart.BtnMap.Select(b => b.Interactable));
        Assert.Equal("travel1", ShipState);
        Assert.Equal(1, m_Host.Engine.Prefs.GetInt("IndexCarte"));
        // The between-level songs start at stage 1, so stage n plays entry n - 1 and stage 1 plays
        // entry 0.
        Assert.Same(AudioManager.instance!.m_audioBetweenLevels[0], AudioManager.instance.m_song[0].Clip);

        // Pressing the island sails in, and the chart uncovers the next stage's island six seconds later.
        m_Host.Click(Chart.BtnMap[1]);
        Assert.All(Chart.BtnMap, b => Assert.False(b.Interactable));
        // The two waits bracket the six seconds: still shown at 5.9, hidden by 6.1.
        m_Host.StepSeconds(5.9f);
        Assert.True(Chart.IsShown);
        m_Host.StepSeconds(0.2f);
        Assert.False(Chart.IsShown);
        Assert.Equal("at1", ShipState);
        Assert.True(BackgroundManager.instance!.m_Background[1].ActiveSelf);
    }

    /// <summary>
    /// Stages count from 0, the ship's triggers from 1 and the gems from 2, so saved stage 2
    /// expects trigger "3" and 4 gems. The null row leaves the stage key unset and must behave like
    /// a saved 0.
    /// </summary>
    [Theory]
    [InlineData(null, "1", 0, 2)]
    [InlineData(0, "1", 0, 2)]
    [InlineData(1, "2", 1, 3)]
    [InlineData(2, "3", 2, 4)]
    [InlineData(3, "4", 3, 5)]
    public void A_continued_run_keeps_the_chart_hidden_with_the_ship_button_gems_and_song_of_its_saved_stage(int? saved, string trigger,
        int stage, int gems)
    {
        var prefs = m_Host.Engine.Prefs;
        prefs.SetInt("Continu", 1);
        prefs.SetInt("PMaxLife", 100);
        prefs.SetInt("PLife", 100);
        prefs.SetInt("GameLevel", 9);
        if (saved is { } index)
        {
            prefs.SetInt("IndexCarte", index);
        }

        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step(2);

        Assert.False(Chart.IsShown);
        Assert.Equal(stage, Chart.GetIndexMap());
        Assert.True(Chart.m_AnimatorCarte!.IsTriggerSet(trigger));
        // Builds one flag per button, true only at the saved stage: stage 2 gives false, false,
        // true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == stage), Chart.BtnMap.Select(b => b.Interactable));
        Assert.Equal(gems, ActionPoint.PAManager.Instance!.MaxPa);
        var audio = AudioManager.instance!;
        // The first stage has a song of its own; the later ones use the shifted list, so stage 3
        // expects entry 2.
        Assert.Same(stage == 0 ? audio.m_FirstStageSong : audio.m_audioBetweenLevels[stage - 1], audio.m_song[0].Clip);
    }

    /// <summary>
    /// The critical chance is the sum of player and weapon, held between 0 and 100: 80 + 35 = 115
    /// shows 100%, 5 + 0 shows 5%, and -10 + 4 = -6 shows 0%. The dodge chance has one source and
    /// the same lower bound, so -5 shows 0%.
    /// </summary>
    [Theory]
    [InlineData(80, 35, 45, "100%", 1f, "45%", 0.45f)]
    [InlineData(5, 0, 0, "5%", 0.05f, "0%", 0f)]
    [InlineData(-10, 4, -5, "0%", 0f, "0%", 0f)]
    public void The_statistics_panel_shows_both_chances_between_0_and_100(int crit, int weaponCrit, int dodge,
        string critText, float critFill, string dodgeText, float dodgeFill)
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step();
        var stats = m_Host.Scene.FindComponents<CarteStat>().Single();
        PlayerData.Instance!.Crit = crit;
        PlayerData.Instance.Esquive = dodge;
        global::Player.Inventory.Instance!.Weapon!.WeaponCritic = weaponCrit;

        // The panel was already set up when the values above changed; switching it off and on
        // makes it take them in before the texts and bars are read.
        stats.SceneObject.SetActive(false);
        stats.SceneObject.SetActive(true);

        Assert.Equal((critText, dodgeText), (stats.m_NbPercent[0].Text, stats.m_NbPercent[1].Text));
        Assert.Equal(critFill, stats.m_PercentStats[0].FillAmount, 3);
        Assert.Equal(dodgeFill, stats.m_PercentStats[1].FillAmount, 3);
    }

    [Fact]
    public void The_statistics_rows_stand_on_the_panels_cream_clear_of_its_frame()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.Step();
        var stats = m_Host.Scene.FindComponents<CarteStat>().Single();
        // The panel's picture is 360 by 160 with its cream 20 in from every side, stretched over the panel; a
        // text's outline and an icon's edge want a few pixels more.
        var (min, max) = stats.SceneObject.Find("Back")!.GetComponent<UIImage>()!.ScreenRect();
        // Scales the picture's 20 pixel border to the drawn size on each axis and adds the 4 spare
        // pixels. A panel drawn at 720 by 320 would give 40 + 4 = 44 on both axes.
        var rim = ((max - min) * new System.Numerics.Vector2(20f / 360f, 20f / 160f)) + new System.Numerics.Vector2(4f);
        var (innerMin, innerMax) = (min + rim, max - rim);

        foreach (var part in (string[])["Crit/Label", "Crit/Icon", "Dodge/Label", "Dodge/Icon"])
        {
            var names = part.Split('/');
            var (partMin, partMax) = stats.SceneObject.Find(names[0])!.Find(names[1])!.GetComponent<Widget>()!.ScreenRect();
            // All four edges must hold; a part that just touches the inner edge still passes.
            Assert.True(partMin.X >= innerMin.X && partMin.Y >= innerMin.Y && partMax.X <= innerMax.X && partMax.Y <= innerMax.Y,
                $"{part} spans {partMin} to {partMax}, the cream {innerMin} to {innerMax}");
        }
    }

    [Fact]
    public void The_chances_and_the_islands_of_the_chart_explain_themselves_when_hovered()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(4f);
        PlayerData.Instance!.Crit = 80;
        global::Player.Inventory.Instance!.Weapon!.WeaponCritic = 35;
        PlayerData.Instance.Esquive = 45;
        var stats = m_Host.Scene.FindComponents<CarteStat>().Single();
        string? Island(int stage) => Hover(Chart.BtnMap[stage].SceneObject.Position);

        // The tip names the capped total first and then its two parts: 80 and 35 make 115, shown
        // as 100.
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartCrit, 100, 80, 35), Hover(stats.m_NbPercent[0].SceneObject.Position));
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartDodge, 45), Hover(stats.m_PercentStats[1].SceneObject.Position));
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartSail, TooltipTexts.Word(UiWord.MapStage1)), Island(0));
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartAhead, TooltipTexts.Word(UiWord.MapStage2)), Island(1));

        // Moves the voyage to stage 1 while -1, which matches no button, leaves all of them
        // disabled. The first island then reads as done and the second as the present place
        // instead of one to sail to.
        Chart.SetIndexMap(1);
        Chart.EnableButtonIndex(-1);
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartDone, TooltipTexts.Word(UiWord.MapStage1)), Island(0));
        Assert.Equal(TooltipTexts.Format(UiWord.TipChartHere, TooltipTexts.Word(UiWord.MapStage2)), Island(1));
    }

    /// <summary>
    /// Moves the pointer and steps a little past the hover delay, because a tip does not appear at
    /// once. The result is the text then shown, or null if there is none, so a missing tip fails
    /// the comparison.
    /// </summary>
    private string? Hover(System.Numerics.Vector2 at)
    {
        m_Host.Engine.Input.QueueMove(at);
        m_Host.StepSeconds(Tooltips.HoverSeconds + 0.2f);
        return m_Host.Scene.FindComponents<Tooltips>().Single().Shown;
    }

    [Fact]
    public void Once_the_island_is_chosen_with_enter_the_chart_holds_the_keys_so_a_second_enter_neither_opens_the_bag_nor_strikes_unseen()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(4f);
        var inventory = m_Host.Scene.FindComponents<Interfaces.Inventory.InventoryUI>().Single();

        m_Host.PressKey(Key.Enter);
        Assert.All(Chart.BtnMap, b => Assert.False(b.Interactable));
        // ToList takes the lives now. Left as a lazy query, it would read the enemies again at the
        // comparison and always match itself.
        var lives = global::Fight.FightManager.Instance!.Ennemy.Select(e => e.m_Life).ToList();
        // Three presses half a second apart all fall within the time the chart stays up after an
        // island is chosen, while the fight already exists behind it.
        for (var press = 0; press < 3; press++)
        {
            m_Host.PressKey(Key.Enter);
            m_Host.StepSeconds(0.5f);
        }

        Assert.False(inventory.IsActive);
        Assert.Equal(lives, global::Fight.FightManager.Instance.Ennemy.Select(e => e.m_Life));
        // The front scope is still the one that receives keys, but nothing in it has the focus, so
        // Enter has no target.
        Assert.Null(Interfaces.Menu.FocusScope.Front(m_Host.Scene)!.Focused);
        // A full hide delay on top of the time already stepped is certain to pass the moment of
        // hiding.
        m_Host.StepSeconds(CarteManager.HideDelay);
        Assert.False(Chart.IsShown);
        Assert.False(inventory.IsActive);
    }

    [Fact]
    public void Abandoning_from_the_chart_asks_first_and_then_ends_the_run()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(4f);
        var abandon = Button("AbandonButton");

        m_Host.Click(abandon);
        // Normal speed here shows that asking the question has not ended the run; the slowdown to
        // 0.3 comes only after "Yes".
        Assert.Equal(1f, m_Host.Engine.Time.TimeScale);
        var no = Button("No");
        // The keys answer the question from "No", not the covered button that asked it.
        m_Host.Step();
        Assert.Same(no, Interfaces.Menu.FocusScope.Front(m_Host.Scene)!.Focused);
        m_Host.Click(no);
        Assert.False(no.SceneObject.ActiveInHierarchy);
        m_Host.Click(abandon);
        m_Host.Click(Button("Yes"));

        Assert.Equal(0.3f, m_Host.Engine.Time.TimeScale);
        m_Host.StepSeconds(5.1f);
        Assert.True(Interface.InterfaceManager.Instance!.m_GameOverPanel!.ActiveSelf);
    }

    [Fact]
    public void The_inventory_button_opens_the_inventory_with_its_tip_and_out_of_range_buttons_disable_all()
    {
        m_Host.Load(SaltwakeGame.GameScene);
        m_Host.StepSeconds(4f);

        m_Host.Click(Button("ChartInventoryButton"));
        m_Host.Step();
        Assert.True(m_Host.Scene.FindComponents<CarteStat>().Single().m_Tutorial!.ActiveSelf);
        Assert.True(Interfaces.Inventory.InventoryUI.Instance!.m_Animator!.GetBool("isOpen"));

        // The length is one past the last index, so it is the smallest value too large to match a
        // button.
        Chart.EnableButtonIndex(Chart.BtnMap.Length);
        Assert.All(Chart.BtnMap, b => Assert.False(b.Interactable));
    }

    /// <summary>
    /// Finds a button by its object's name and takes the first match; First throws when there is
    /// none, so a renamed button stops the test here.
    /// </summary>
    private UIButton Button(string name) =>
        m_Host.Scene.FindComponents<UIButton>().First(b => b.SceneObject.Name == name);
}
