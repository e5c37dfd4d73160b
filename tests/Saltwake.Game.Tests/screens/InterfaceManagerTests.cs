using System.Numerics;
using ActionPoint;
using Game;
using Interface;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Screens;

/// <summary>
/// The HUD and its managers are reached through static Instance slots, which parallel tests would
/// overwrite for each other. xUnit runs the classes of one collection one after another.
/// </summary>
[Collection("Scenes")]
public sealed class InterfaceManagerTests : IDisposable
{
    private const int GemCount = 5;

    private readonly HeadlessHost m_Host;
    private readonly PAManager m_Points = StandIn.Create<PAManager>("Action points");
    private readonly GameManager m_Run = StandIn.Create<GameManager>("Run");
    private readonly PlayerData m_Player = StandIn.Create<PlayerData>("Player");

    public InterfaceManagerTests()
    {
        m_Host = new HeadlessHost(scenes => scenes.Register("Hud", 0, Build));
        Slot.Hold(m_Host, s => PAManager.Instance = s, m_Points);
        Slot.Hold(m_Host, s => GameManager.Instance = s, m_Run);
        Slot.Hold(m_Host, s => PlayerData.Instance = s, m_Player);
        m_Host.Load("Hud");
        m_Host.Step();
    }

    private static InterfaceManager Hud => InterfaceManager.Instance!;

    /// <summary>
    /// Each animator sits on a "Gem" object whose parent is the slot, so visibility is read from
    /// the parent. ActiveSelf is the slot's own flag, whatever the state of the canvas above it.
    /// </summary>
    private bool[] SlotsShown => Hud.m_PAui.Select(g => g.SceneObject.Parent!.ActiveSelf).ToArray();

    /// <summary>
    /// Lit means the animator's "gem" flag and is separate from the slot being shown: a gem in a
    /// hidden slot can still count as lit.
    /// </summary>
    private bool[] GemsLit => Hud.m_PAui.Select(g => g.GetBool("gem")).ToArray();

    public void Dispose() => m_Host.Dispose();

    private static void Build(LoadedScene scene)
    {
        var canvas = SceneKit.AddCanvas(scene, "Canvas");
        var hud = scene.Create("Hud", canvas).AddComponent<InterfaceManager>();
        UIText Text(string name) => SceneKit.AddText(scene, canvas, name, "", Vector2.Zero, 20, new Vector2(80, 30));
        SceneObject[] Panels(string name, int count) =>
            Enumerable.Range(0, count).Select(i => Hidden(scene.Create($"{name} {i}", canvas))).ToArray();

        // The array holds the gem animators, not their slots, and its order is the order of
        // points: index 0 stands for the first point.
        hud.m_PAui = Enumerable.Range(0, GemCount).Select(i =>
        {
            var slot = scene.Create($"Gem slot {i}", canvas, new Vector2(40 + (50 * i), 680));
            // Slots 0 and 1 start shown and the other three hidden. The expected arrays of the
            // EnableGem and UpdateInterface tests build on this start.
            slot.SetActive(i < 2);
            var gem = scene.Create("Gem", slot);
            gem.AddComponent<UIImage>();
            var animator = gem.AddComponent<Animator>();
            animator.Controller = FeedbackLooks.Gem(scene.Host.Resources);
            return animator;
        }).ToArray();
        hud.m_InterfaceGold = [Text("Gold"), Text("Shop gold")];
        hud.m_PaCountAttack = Text("Attack cost");
        hud.m_PaCountDefense = Text("Defense cost");
        hud.m_LevelText = Text("Level");
        hud.m_LuckText = Text("Luck");
        hud.m_LuckBar = scene.Create("Luck bar", canvas).AddComponent<UIImage>();
        // The flash animator shares the luck bar's object, so the bar must be assigned first.
        hud.m_LuckFlash = hud.m_LuckBar.SceneObject.AddComponent<Animator>();
        hud.m_LuckFlash.Controller = FeedbackLooks.LuckFlash();
        hud.m_ChangeInterface = Panels("Layout", 4);
        hud.m_NextSetpTable = Panels("Steps", 3);
        hud.m_WinPanel = Panels("Win", 2);
        hud.m_Carte = Panels("Map", 1);
        hud.m_GameOverPanel = Hidden(scene.Create("Game over", canvas));
        hud.m_Error = Hidden(scene.Create("Error", canvas));
        hud.m_WinMission = Hidden(scene.Create("Mission complete", canvas));
        hud.m_WinMissionName = Text("Mission name");
        scene.Create("Wording").AddComponent<WordingManager>();
        hud.m_FightCard = Enumerable.Range(0, 3).Select(i => scene.Create($"Card {i}", canvas).AddComponent<UIButton>()).ToArray();
    }

    /// <summary>
    /// Returns its argument so that creating, hiding and assigning a panel fit in one expression.
    /// Panels start hidden so that a later true can be put down to the call under test.
    /// </summary>
    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Sets the flags directly, without going through the HUD, so that a test of unlighting has
    /// something to put out.
    /// </summary>
    private void LightAll()
    {
        foreach (var gem in Hud.m_PAui)
        {
            gem.SetBool("gem", true);
        }
    }

    [Fact]
    public void EnableGem_shows_the_slot_of_the_highest_point_and_leaves_the_others()
    {
        // A maximum of 5 shows index 5 - 1 = 4 and nothing else: slots 2 and 3 stay hidden,
        // because the method does not fill the gap below.
        m_Points.m_MaxPA = 5;

        Hud.EnableGem();
        Assert.Equal([true, true, false, false, true], SlotsShown);

        // A maximum of 9 would mean index 8, past the five icons. The call must neither throw nor
        // change a slot.
        m_Points.m_MaxPA = 9;
        Hud.EnableGem();
        Assert.Equal([true, true, false, false, true], SlotsShown);
    }

    [Fact]
    public void IncreasePAView_shows_exactly_the_first_slots_and_never_reaches_past_the_icons()
    {
        Hud.IncreasePAView(3);
        Assert.Equal([true, true, true, false, false], SlotsShown);

        // Asking for 7 with five icons shows the five and stops there.
        Hud.IncreasePAView(7);
        Assert.All(SlotsShown, Assert.True);
    }

    [Fact]
    public void DecreasePaUi_unlights_the_top_gems_and_keeps_the_lower_ones()
    {
        LightAll();
        // With 4 points held, taking 3 clears indexes 3, 2 and 1. Index 0 is the point that
        // remains, and index 4 stays lit because it lies above the points held, so the count
        // starts from m_PA and not from the end of the array.
        m_Points.m_PA = 4;

        Hud.DecreasePaUi(3);
        // The flags alone do not move the animators: the frames give them time to settle in "lit"
        // or "empty". The state check takes the first two gems, whose slots are shown.
        m_Host.Step(30);

        Assert.Equal([true, false, false, false, true], GemsLit);
        Assert.Equal(["lit", "empty"], Hud.m_PAui[..2].Select(g => g.CurrentState));
    }

    [Fact]
    public void IncreasePaUi_lights_the_gem_of_the_points_held_half_a_second_later()
    {
        m_Points.m_PA = 1;

        Hud.IncreasePaUi();
        // 0.45 s is just short of the half-second wait, so no gem may be lit yet.
        m_Host.StepSeconds(0.45f);
        Assert.All(GemsLit, Assert.False);

        // A point earned during the wait moves the lit gem up with it.
        m_Points.m_PA = 2;
        // This brings the total to 0.55 s, past the wait. The index is worked out when the wait
        // ends: 2 - 1 = 1, where the 1 point held at the call would have given index 0.
        m_Host.StepSeconds(0.1f);
        Assert.Equal([false, true, false, false, false], GemsLit);
        // The flag is set by now, but the animator needs another frame to enter "light".
        m_Host.Step();
        Assert.Equal("light", Hud.m_PAui[1].CurrentState);
    }

    [Fact]
    public void IncreasePaUi_lights_nothing_above_the_maximum_or_with_no_points_left()
    {
        // The first call is made with 3 points over a maximum of 2, the second within a maximum of
        // 5. The points then drop to 0 before the half second is over, which would give index -1,
        // so the delayed part has to cope with having no gem to light.
        m_Points.m_PA = 3;
        m_Points.m_MaxPA = 2;
        Hud.IncreasePaUi();
        m_Points.m_MaxPA = 5;
        Hud.IncreasePaUi();
        m_Points.m_PA = 0;
        m_Host.StepSeconds(1f);

        Assert.All(GemsLit, Assert.False);
    }

    [Fact]
    public void UpdatePAUI_unlights_every_gem_and_shows_both_costs()
    {
        // Lighting the gems first makes the unlighting visible, since they start dark.
        LightAll();
        m_Points.m_FuturCost = 1;
        m_Points.m_PaNumberDefenseCost = 2;

        Hud.UpdatePAUI();

        Assert.All(GemsLit, Assert.False);
        Assert.Equal("1", Hud.m_PaCountAttack!.Text);
        Assert.Equal("2", Hud.m_PaCountDefense!.Text);
    }

    /// <summary>
    /// Level and luck are stored from zero and written plus one, while the bar fills by luck / 9. A
    /// luck of 3 therefore writes "4" and fills 3 / 9 = 1/3, and the highest luck here, 9, writes
    /// "10" and fills the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1", 0f, "1")]
    [InlineData(4, 9, "5", 1f, "10")]
    [InlineData(11, 3, "12", 1f / 3f, "4")]
    public void UpdateUILevelFight_shows_level_and_luck_counted_from_one_and_flashes(int level, int luck, string levelText, float fill, string luckText)
    {
        m_Run.CurrentLevel = level;
        m_Run.Luck = luck;

        Hud.UpdateUILevelFight();
        // The texts and the fill are set by the call itself, but the flash needs a frame before
        // its animator reports "pulse".
        m_Host.Step();

        Assert.Equal(levelText, Hud.m_LevelText!.Text);
        Assert.Equal(fill, Hud.m_LuckBar!.FillAmount, 5);
        Assert.Equal(luckText, Hud.m_LuckText!.Text);
        Assert.Equal("pulse", Hud.m_LuckFlash!.CurrentState);
    }

    [Fact]
    public void UpdateInterface_writes_the_gold_everywhere_and_shows_the_top_gem_slot()
    {
        m_Player.m_Coin = 1250;
        // A maximum of 3 shows slot index 2, next to the two that Build left shown.
        m_Points.m_MaxPA = 3;

        Hud.UpdateInterface();

        Assert.All(Hud.m_InterfaceGold, t => Assert.Equal("1250", t.Text));
        Assert.Equal([true, true, true, false, false], SlotsShown);
    }

    [Fact]
    public void Layouts_and_step_markers_show_one_at_a_time()
    {
        Hud.ChangeInterface(1);
        // The second call must hide layout 1 as well as show layout 3, which a single call could
        // not prove.
        Hud.ChangeInterface(3);
        Assert.Equal([false, false, false, true], Hud.m_ChangeInterface.Select(o => o.ActiveSelf));

        Hud.CleanInterface();
        Assert.All(Hud.m_ChangeInterface, o => Assert.False(o.ActiveSelf));

        Hud.InitNextStep(2);
        Hud.InitNextStep(0);
        Assert.Equal([true, false, false], Hud.m_NextSetpTable.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void Win_panels_open_in_turn_and_a_call_past_the_last_shows_nothing_more()
    {
        Hud.OpenWinPanel();
        Assert.Equal([true, false], Hud.m_WinPanel.Select(o => o.ActiveSelf));

        Hud.OpenWinPanel();
        // This third call has no panel left to open. It must not throw, yet m_IndexWin still
        // counts it and ends at 3, one more than the number of panels.
        Hud.OpenWinPanel();

        Assert.Equal([true, true], Hud.m_WinPanel.Select(o => o.ActiveSelf));
        Assert.Equal(3, Hud.m_IndexWin);
    }

    [Fact]
    public void Panels_and_cards_follow_their_calls()
    {
        Hud.EnableGameOverPanel(true);
        Hud.ActiveError();
        Hud.ActiveCarte(0);
        Hud.EnableFightCard(false);

        Assert.True(Hud.m_GameOverPanel!.ActiveSelf);
        Assert.True(Hud.m_Error!.ActiveSelf);
        Assert.True(Hud.m_Carte[0].ActiveSelf);
        Assert.All(Hud.m_FightCard, c => Assert.False(c.Interactable));

        Hud.EnableGameOverPanel(false);
        Hud.EnableFightCard(true);

        Assert.False(Hud.m_GameOverPanel.ActiveSelf);
        Assert.All(Hud.m_FightCard, c => Assert.True(c.Interactable));
    }

    [Fact]
    public void A_completed_mission_shows_its_panel_with_the_mission_name_in_the_players_language()
    {
        // The name is looked up by its wording id, which is why Build adds a WordingManager to the
        // scene.
        Hud.WinMission(WordingId.QueteCrabe);

        Assert.True(Hud.m_WinMission!.ActiveSelf);
        Assert.Equal("Defeat 25 crabs", Hud.m_WinMissionName!.Text);
    }
}
