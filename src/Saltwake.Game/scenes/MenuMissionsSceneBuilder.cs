/*
 * Builds the whole mission screen in code when Build is called on a loaded scene. Build places the
 * mission controller and the board, then calls Row once per mission slot and hands the finished
 * rows to MissionUI. One UIMission component is shared: the rows' claim buttons and the leave
 * button all call into it. Rows, strip and leave button start unseen and are revealed later
 * through the references and animators wired here.
 */
using System.Numerics;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>
/// The mission screen: the captain's notice board with one pinned note per held mission, the reward button of
/// each completed one, and the button that sets sail on a new run.
/// </summary>
public static class MenuMissionsSceneBuilder
{
    private const string Art = "Graphics/UI/Missions/";
    private static readonly Vector2 RowSize = new(1080, 80);
    /// <summary>
    /// Rows are centred at 204 + slot * 84, so slot 4 sits at 540 and, being 80 high, ends at 580,
    /// just above the pending strip at 603. A sixth row would be centred at 624 and cover that
    /// strip, so a larger slot count needs new spacing.
    /// </summary>
    private const float FirstRowY = 204f;
    private const float RowSpacing = 84f;

    public static void Build(LoadedScene scene)
    {
        scene.Create("Settings").AddComponent<AppData>();
        MissionControllerKit.Add(scene);
        SceneKit.AddCamera(scene, "Main Camera", SceneKit.CanvasCenter);
        scene.Create("Wording").AddComponent<WordingManager>();
        SoundKit.SceneMusic(scene, "song_menu");

        var canvas = SceneKit.AddCanvas(scene, "Canvas");
        PanelKit.Image(scene, canvas, "Board", Art + "mission_board", SceneKit.CanvasCenter, new Vector2(1280, 720));
        PanelKit.Word(scene, canvas, "Title", WordingId.MissionBoard, new Vector2(640, 70), new Vector2(560, 44), 32, PanelKit.Gold);
        var hint = PanelKit.Word(scene, canvas, "Hint", WordingId.MissionHint, new Vector2(640, 146), new Vector2(1080, 26), 18);
        hint.Color = Rgba.Hex("#fff3d6");

        // Created before the rows because each claim button captures it. Its loader is given the
        // game scene's index here, ahead of the leave button that calls LoadLevel.
        var buttons = scene.Create("MissionButtons", canvas).AddComponent<UIMission>();
        buttons.t = buttons.SceneObject.AddComponent<SceneLoader>();
        buttons.t.indexScene = SaltwakeGame.GameSceneIndex;
        PendingRewards(scene, canvas);

        var screen = scene.Create("MissionScreen", canvas).AddComponent<MissionUI>();
        // Rows are added in ascending slot order, and each also carries its slot number in m_id.
        for (var i = 0; i < MissionManager.SlotCount; i++)
        {
            screen.m_Quest.Add(Row(scene, canvas, i, buttons));
        }

        var leave = PanelKit.Button(scene, canvas, "SetSail", new Vector2(640, 674), new Vector2(360, 64));
        leave.OnClick.Add(buttons.LoadLevel);
        PanelKit.Word(scene, leave.SceneObject, "Label", WordingId.AbordText, Vector2.Zero, new Vector2(340, 40), 24);
        leave.SceneObject.AddComponent<Animator>().Controller = MissionLooks.Arrive();
        screen.m_BtnNext = leave.SceneObject;
        MenuKit.Focus(canvas, scene.Host.Resources, 0).m_Default = leave;
        // Hidden only after it is fully wired. MissionUI holds it as m_BtnNext, and its Arrive
        // animator starts in the "pop" state, so no trigger is needed to make it pop.
        leave.SceneObject.SetActive(false);
        TooltipKit.Box(scene, scene.Host.Resources);
    }

    /// <summary>The strip under the notes naming what the claimed rewards will bring to the next voyage.</summary>
    private static void PendingRewards(LoadedScene scene, SceneObject canvas)
    {
        var line = PanelKit.Node(scene, canvas, "PendingRewards", new Vector2(640, 603), shown: false);
        PanelKit.Image(scene, line, "Icon", "Graphics/Loot/chest_common_open", new Vector2(-500, -2), new Vector2(34, 30));
        // This component sits on an object of its own under the canvas, not on the strip: the
        // strip starts inactive, and the component has to stay active while the strip is hidden.
        var pending = scene.Create("PendingText", canvas).AddComponent<PendingRewardsText>();
        pending.m_Line = line;
        // Centred at 20 and 1000 wide, the text spans -480 to 520. That clears the icon, whose
        // right edge is at -483, and ends level with the 1040 wide tooltip area.
        pending.m_Text = PanelKit.Text(scene, line, "Text", new Vector2(20, 0), new Vector2(1000, 28), 18, Rgba.Hex("#fff3d6"), TextAlign.Left);
        TooltipKit.Explain(line, new Vector2(1040, 30), pending.Explained);
        line.AddComponent<Animator>().Controller = MissionLooks.Pulse();
    }

    /// <summary>
    /// Builds one note and returns its QuestUI with the references filled in. Positions inside are
    /// relative to the note's centre. As slot is a parameter, each row's lambdas capture their own
    /// value; lambdas over the caller's loop variable would all see its final value.
    /// </summary>
    private static QuestUI Row(LoadedScene scene, SceneObject canvas, int slot, UIMission buttons)
    {
        var note = PanelKit.Image(scene, canvas, "Quest" + slot, Art + "quest_note", new Vector2(640, FirstRowY + (slot * RowSpacing)), RowSize);
        var row = note.SceneObject;
        // The note's object is active from the start but faded to zero in the "hidden" state,
        // until MissionUI.StartTrigger pins it.
        row.AddComponent<Animator>().Controller = MissionLooks.Row();
        var quest = row.AddComponent<QuestUI>();
        quest.m_id = slot;

        quest.m_DescrptionText = PanelKit.InkText(scene, row, "Goal", new Vector2(-215, -16), new Vector2(480, 30), 20, TextAlign.Left);
        quest.m_Bar = PanelKit.Image(scene, row, "Bar", Art + "quest_bar_fill", new Vector2(-310, 18), new Vector2(290, 18));
        quest.m_Bar.Color = Rgba.Hex("#ffb347");
        // The frame is a child of the bar and 8 units larger each way, which leaves a border of 4
        // around the 290 by 18 fill.
        PanelKit.Image(scene, quest.m_Bar.SceneObject, "Frame", Art + "quest_bar_frame", Vector2.Zero, new Vector2(298, 26));
        quest.m_CompteurValue = PanelKit.InkText(scene, row, "Digits", new Vector2(-90, 18), new Vector2(120, 24), 20);
        quest.m_IsComplete = PanelKit.Image(scene, row, "Complete", Art + "quest_complete", new Vector2(-492, 0), new Vector2(64, 64)).SceneObject;
        TooltipKit.Explain(quest.m_Bar.SceneObject, new Vector2(298, 26), () => MissionTooltipTexts.Progress(slot));
        TooltipKit.Explain(quest.m_CompteurValue.SceneObject, new Vector2(120, 24), () => MissionTooltipTexts.Progress(slot));
        TooltipKit.Explain(quest.m_IsComplete, new Vector2(64, 64), MissionTooltipTexts.Complete);

        // The reward side: what the chest stands for and the reward itself; the button that claims it sits by the progress.
        var icon = PanelKit.Image(scene, row, "RewardIcon", "Graphics/Loot/chest_common_closed", new Vector2(154, -20), new Vector2(28, 25));
        var label = PanelKit.InkText(scene, row, "RewardLabel", new Vector2(276, -20), new Vector2(200, 22), 16, TextAlign.Left);
        label.SceneObject.AddComponent<TextTranslate>().m_Id = WordingId.RewardLabel;
        quest.m_RewardText = PanelKit.InkText(scene, row, "Reward", new Vector2(335, 12), new Vector2(390, 40), 16, TextAlign.Left);
        TooltipKit.Says(icon, MissionTooltipTexts.Reward);
        TooltipKit.Says(label, MissionTooltipTexts.Reward);
        TooltipKit.Says(quest.m_RewardText, MissionTooltipTexts.Reward);

        var claim = PanelKit.Button(scene, row, "Claim", new Vector2(50, 18), new Vector2(136, 38));
        PanelKit.Word(scene, claim.SceneObject, "Label", WordingId.ClaimReward, Vector2.Zero, new Vector2(126, 28), 18);
        // One click has two handlers on the shared UIMission: this one receives the button itself,
        // the next only the slot number, which must therefore match the row's m_id.
        claim.OnClick.Add(() => buttons.DisableButton(claim));
        claim.OnClick.Add(() => buttons.AddRelic(slot));
        claim.SceneObject.AddComponent<Animator>().Controller = MissionLooks.Glow();
        quest.m_BtnReward = claim.SceneObject;
        // Kept last, when the row's texts, bar, completion mark and claim button have all been
        // assigned.
        quest.ResetUI();
        return quest;
    }
}
