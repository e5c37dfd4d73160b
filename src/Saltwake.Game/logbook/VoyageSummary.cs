using System.Globalization;
using System.Numerics;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The end-of-run summary: the run's figures, a timeline of its stages, the relics it held and its seed with a
/// copy button. After giving up it waits for "continue" before the mission screen; on the victory scene it stays.
/// </summary>
public sealed class VoyageSummary : Component
{
    private const float MarkerSpacing = 100f;

    public SceneObject? m_Panel;
    public UIText? m_Title;
    public UIText[] m_Values = [];
    public UIText? m_OutcomeLabel;
    public UIImage? m_OutcomeIcon;
    public Sprite? m_WonIcon;
    public Sprite? m_LostIcon;
    public UIImage? m_KillerPicture;
    public SceneObject? m_Timeline;
    public RelicRow? m_Relics;
    public UIText? m_NoRelics;
    public UIText? m_Seed;
    public UIText? m_Copied;
    public UIButton? m_Continue;

    private readonly List<SceneObject> m_Shown = [];
    private Action? m_Then;
    private RunRecord? m_Run;

    public RunRecord? Run => m_Run;

    public bool IsShown => m_Panel is { ActiveInHierarchy: true };

    /// <summary>Shows the run; <paramref name="then"/> runs on "continue" (no continue button without it).</summary>
    public void Show(RunRecord run, Action? then)
    {
        m_Run = run;
        m_Then = then;
        var texts = LogbookTexts.For(Host);
        m_Title?.Text = texts[run.Result == RunResult.Victory ? "SummaryVictory" : "SummaryGaveUp"];
        string[] values =
        [
            texts.Format("Level", run.Level) + " · " + texts.Format("Stage", run.Stage),
            string.Create(CultureInfo.InvariantCulture, $"{run.Gold} / +{run.GoldEarned}"),
            run.TotalKills.ToString(CultureInfo.InvariantCulture),
            LogbookTexts.Duration(run.Seconds),
            Killer(run) is { } killer ? LogbookTexts.EnemyName(killer) : texts.Result(run.Result),
        ];
        for (var i = 0; i < m_Values.Length && i < values.Length; i++)
        {
            m_Values[i].Text = values[i];
        }

        m_OutcomeLabel?.Text = texts[Killer(run) is null ? "Outcome" : "KilledBy"];
        m_OutcomeIcon?.Sprite = run.Result == RunResult.Victory ? m_WonIcon : m_LostIcon;
        m_KillerPicture?.Sprite = Killer(run) is { } kind ? EnemyPicture(Host.Resources, kind) : null;
        m_KillerPicture?.SceneObject.SetActive(Killer(run) is not null);
        m_Seed?.Text = texts["Seed"] + " " + run.Seed.ToString(CultureInfo.InvariantCulture);
        m_Copied?.SceneObject.SetActive(false);
        m_Continue?.SceneObject.SetActive(then is not null);
        Fill(run);
        m_Panel?.SetActive(true);
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue()
    {
        m_Panel?.SetActive(false);
        var then = m_Then;
        m_Then = null;
        then?.Invoke();
    }

    /// <summary>
    /// Bound to the logbook button. After giving up the logbook leads on to the mission screen, as "continue"
    /// would; on the victory scene it leads back here.
    /// </summary>
    public void OpenLogbook()
    {
        m_Then = null;
        LogbookScreen.Open(Host, Scene.Name == SaltwakeGame.GameScene ? SaltwakeGame.MissionsScene : Scene.Name);
    }

    /// <summary>Bound to the copy button: the seed goes to the clipboard, to share.</summary>
    public void CopySeed()
    {
        if (m_Run is { } run)
        {
            Host.Platform.CopyText(run.Seed.ToString(CultureInfo.InvariantCulture));
            m_Copied?.SceneObject.SetActive(true);
        }
    }

    /// <summary>What sank the captain; a won voyage was sunk by nothing, whatever felled the captain before a revive.</summary>
    private static string? Killer(RunRecord run) => run.Result == RunResult.Victory ? null : run.KilledBy;

    /// <summary>The idle picture of an enemy kind, as the fights show it.</summary>
    public static Sprite? EnemyPicture(ResourceStore resources, string kind) =>
        resources.LoadSprite($"Graphics/Characters/Enemies/{kind}_idle");

    private void Fill(RunRecord run)
    {
        foreach (var shown in m_Shown)
        {
            Destroy(shown);
        }

        m_Shown.Clear();
        Timeline(run);
        m_Relics?.Show(run.Relics);
        m_NoRelics?.SceneObject.SetActive(run.Relics.Count == 0);
    }

    /// <summary>One marker per stage reached, the level it began at under it; a trophy where its boss fell.</summary>
    private void Timeline(RunRecord run)
    {
        if (m_Timeline is null)
        {
            return;
        }

        var res = Host.Resources;
        var texts = LogbookTexts.For(Host);
        var stages = run.StageStarts.Count;
        for (var i = 0; i < stages; i++)
        {
            var at = new Vector2((i - ((stages - 1) / 2f)) * MarkerSpacing, 0);
            if (i > 0)
            {
                var line = Image(m_Timeline, "Line" + i, at - new Vector2(MarkerSpacing / 2f, 0), new Vector2(MarkerSpacing - 40f, 6f));
                line.Color = PanelKit.Ink;
            }

            var beaten = i < stages - 1 || run.Result == RunResult.Victory;
            var marker = Image(m_Timeline, "Stage" + i, at, new Vector2(44, 44));
            marker.Sprite = res.LoadSprite(beaten ? "Graphics/UI/Logbook/trophy" : "Graphics/UI/Hud/step_marker_on");
            var said = texts.Format("TipStage", i + 1, run.StageStarts[i]) + "\n" + texts[beaten ? "TipStageBeaten" : "TipStageLast"];
            marker.RaycastTarget = true;
            marker.SceneObject.AddComponent<Interface.TooltipSource>().m_Text = () => said;
            var label = Text(m_Timeline, "Level" + i, at + new Vector2(0, 38), texts.Format("Level", run.StageStarts[i]));
            label.FontSize = 16;
        }
    }

    private UIImage Image(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var image = Scene.Create(name, parent, at).AddComponent<UIImage>();
        image.Size = size;
        image.RaycastTarget = false;
        m_Shown.Add(image.SceneObject);
        return image;
    }

    private UIText Text(SceneObject parent, string name, Vector2 at, string value)
    {
        var text = Scene.Create(name, parent, at).AddComponent<UIText>();
        text.Text = value;
        text.Size = new Vector2(MarkerSpacing, 24);
        text.Color = PanelKit.Ink;
        text.Outline = false;
        m_Shown.Add(text.SceneObject);
        return text;
    }
}
