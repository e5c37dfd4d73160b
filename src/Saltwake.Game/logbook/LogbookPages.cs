/*
 * Waits in Update until the game's wording is ready, then fills the three pages once: lifetime
 * figures and kills, the list of runs, and the compendium. The runs are copied newest first into a
 * list that paging and picking share, so a page is always set before a row on it is picked.
 * Turning a page picks its first row again, which rewrites the details beside the list. The pick
 * and tip methods take a cell or row index and look it up in the same arrays the cells were filled
 * from.
 */
using System.Globalization;
using System.Text;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// Fills the logbook's pages from the run history and the statistics file: lifetime figures and kills by kind,
/// the last runs with the details of the one picked, and the compendium of enemies and relics, the ones not met
/// yet as silhouettes.
/// </summary>
public sealed class LogbookPages : Component
{
    public const int ListedRuns = 50;
    public const int RowsPerPage = 10;

    /// <summary>How an entry not met yet is drawn: its shape only.</summary>
    public static readonly Rgba Silhouette = new(22, 16, 26, 255);

    /// <summary>
    /// Filled by position, in the order of the values built in FillStats.
    /// </summary>
    public UIText[] m_StatValues = [];
    public UIText? m_DailyBest;
    /// <summary>
    /// Runs parallel to m_KillCounts: one index stands for one enemy kind in both, and FillStats
    /// checks only the length of this array and of m_EnemyKinds.
    /// </summary>
    public UIImage[] m_KillPictures = [];
    public UIText[] m_KillCounts = [];

    public UIText? m_RunsTitle;
    /// <summary>
    /// Must be as long as m_RunButtons, because each array is indexed in a loop over the other.
    /// More than RowsPerPage rows would show the next page's first runs as well.
    /// </summary>
    public UIText[] m_RunRows = [];

    /// <summary>Where the list stands, on its page, while no voyage is written down.</summary>
    public UIText? m_NoRuns;
    public UIButton[] m_RunButtons = [];
    public UIText? m_RunsPage;
    public UIText? m_RunTitle;
    public UIText? m_RunDetails;
    public UIImage? m_RunKiller;
    public RelicRow? m_RunRelics;
    public UIText? m_RunRelicsTitle;
    public UIButton? m_PreviousPage;
    public UIButton? m_NextPage;
    public UIButton? m_CopySeed;
    public UIText? m_Copied;

    public UIImage[] m_EnemyCells = [];
    public UIImage[] m_RelicCells = [];
    public UIText? m_EnemiesTitle;
    public UIText? m_RelicsTitle;
    public UIText? m_EnemyDetail;
    public UIText? m_RelicDetail;

    /// <summary>The enemy kinds and the relics of the compendium, in the order of its cells.</summary>
    public string[] m_EnemyKinds = [];
    /// <summary>
    /// Cell i shows entry i, so a new order here also moves the pictures and tips.
    /// </summary>
    public ItemName[] m_Relics = [];

    private LogbookTexts? m_Texts;
    /// <summary>
    /// A copy taken when the pages are filled, newest run first; the stored history keeps its own
    /// order, oldest first.
    /// </summary>
    private List<RunRecord> m_Listed = [];
    private int m_RunPage;
    /// <summary>
    /// Null when the picked row has no run, which also makes copying the seed do nothing.
    /// </summary>
    private RunRecord? m_Picked;
    private bool m_Filled;

    private RunHistory History => RunLog.Of(Host).History;

    /// <summary>
    /// Created on first use, then kept for as long as this component lives.
    /// </summary>
    private LogbookTexts Texts => m_Texts ??= LogbookTexts.For(Host);

    public RunRecord? PickedRun => m_Picked;

    protected override void Update()
    {
        // The relics' names come from the wording, which is read a frame or two after the scene starts.
        if (!m_Filled && WordingManager.Instance is { IsReady: true })
        {
            // Set before the filling starts, so the pages are filled in one frame only and later
            // frames skip the work.
            m_Filled = true;
            FillStats();
            // AsEnumerable picks the LINQ Reverse, which yields a reversed sequence. List's own
            // Reverse would turn the stored history round in place and return nothing.
            m_Listed = [.. History.Runs.AsEnumerable().Reverse().Take(ListedRuns)];
            m_NoRuns?.SceneObject.SetActive(m_Listed.Count == 0);
            // Needs m_Listed to be set already, since the page count and the rows come from it.
            ShowRunPage(0);
            FillCompendium();
        }
    }

    /// <summary>
    /// Stepping past either end is harmless: ShowRunPage clamps the page number.
    /// </summary>
    public void NextRunPage() => ShowRunPage(m_RunPage + 1);

    public void PreviousRunPage() => ShowRunPage(m_RunPage - 1);

    /// <summary>Shows the details of the row's run, on the page shown.</summary>
    public void PickRun(int row)
    {
        // The row counts within the page shown: row 3 on page 2 (the third page) is entry 2 * 10 +
        // 3 = 23 of the list. An index outside the list picks nothing.
        var index = (m_RunPage * RowsPerPage) + row;
        m_Picked = index >= 0 && index < m_Listed.Count ? m_Listed[index] : null;
        // The "copied" note belongs to the run picked before, so it goes away with each new pick.
        m_Copied?.SceneObject.SetActive(false);
        m_CopySeed?.SceneObject.SetActive(m_Picked is not null);
        m_RunRelicsTitle?.SceneObject.SetActive(m_Picked is not null);
        for (var i = 0; i < m_RunButtons.Length; i++)
        {
            // The picked row alone is gold, and none is when the row holds no run.
            m_RunRows[i].Color = i == row && m_Picked is not null ? PanelKit.Gold : PanelKit.Ink;
        }

        // With no run, the details are emptied rather than left showing the run picked earlier.
        if (m_Picked is not { } run)
        {
            m_RunTitle?.Text = "";
            m_RunDetails?.Text = "";
            m_RunKiller?.SceneObject.SetActive(false);
            m_RunRelics?.Show([]);
            return;
        }

        m_RunTitle?.Text = Texts.Result(run.Result);
        m_RunDetails?.Text = Details(run);
        // A run without a killer, such as a victory, clears the sprite and hides the picture on
        // the next line.
        m_RunKiller?.Sprite = run.KilledBy is { } kind ? VoyageSummary.EnemyPicture(Host.Resources, kind) : null;
        m_RunKiller?.SceneObject.SetActive(run.KilledBy is not null);
        m_RunRelics?.Show(run.Relics);
    }

    public void CopyPickedSeed()
    {
        if (m_Picked is { } run)
        {
            // Plain digits whatever the system's language, so the copied seed has no group
            // separators.
            Host.Platform.CopyText(run.Seed.ToString(CultureInfo.InvariantCulture));
            m_Copied?.SceneObject.SetActive(true);
        }
    }

    /// <summary>What a picture of the kills by kind says: the enemy and how often it fell, or that it was not met.</summary>
    public string KillTip(int cell) =>
        cell < 0 || cell >= m_EnemyKinds.Length ? ""
        : Kills(m_EnemyKinds[cell]) is var count && (count > 0 || History.MetEnemies.Contains(m_EnemyKinds[cell]))
            ? Texts.Format("TipKillsOf", LogbookTexts.EnemyName(m_EnemyKinds[cell]), count)
            : Texts["Unmet"];

    /// <summary>What a cell of the compendium says: the name and text of what was met, or that it was not.</summary>
    public string EnemyTip(int cell) =>
        cell < 0 || cell >= m_EnemyKinds.Length ? ""
        : History.MetEnemies.Contains(m_EnemyKinds[cell]) ? LogbookTexts.EnemyName(m_EnemyKinds[cell]) + "\n" + Texts.EnemyText(m_EnemyKinds[cell]) : Texts["Unmet"];

    /// <summary>
    /// Met relics are stored by enum name, so the relic is turned into its name before the lookup.
    /// </summary>
    public string RelicTip(int cell) =>
        cell < 0 || cell >= m_Relics.Length ? ""
        : History.MetRelics.Contains(EnumNames.Name(m_Relics[cell])) ? LogbookTexts.Relic(m_Relics[cell]) : Texts["Unmet"];

    public string KillerTip() => Texts.SunkBy(m_Picked);

    public void PickEnemy(int cell)
    {
        if (cell < 0 || cell >= m_EnemyKinds.Length || m_EnemyDetail is null)
        {
            return;
        }

        var kind = m_EnemyKinds[cell];
        // Here only the history decides whether an enemy was met, whereas the kill pictures also
        // accept a kill count above zero.
        m_EnemyDetail.Text = History.MetEnemies.Contains(kind)
            ? Texts.Labelled(LogbookTexts.EnemyName(kind), Texts.EnemyText(kind))
            : Texts.Labelled("???", Texts["Unmet"]);
    }

    public void PickRelic(int cell)
    {
        if (cell < 0 || cell >= m_Relics.Length || m_RelicDetail is null)
        {
            return;
        }

        var relic = m_Relics[cell];
        var wording = WordingManager.Instance?.GetItemWording(relic);
        // Name and text appear only when the relic was met and the wording knows it; otherwise the
        // entry reads as unmet.
        m_RelicDetail.Text = History.MetRelics.Contains(EnumNames.Name(relic)) && wording is not null
            ? Texts.Labelled(wording.Name, wording.Description)
            : Texts.Labelled("???", Texts["Unmet"]);
    }

    private void FillStats()
    {
        var totals = History.Totals;
        // Adds up the kinds from 0 to totem inclusive, so a kind placed after totem in StatID
        // would not be counted. A negative figure or an absent StatManager counts as 0.
        var kills = Enumerable.Range(0, (int)StatID.totem + 1).Sum(k => Math.Max(0, StatManager.instance?.GetStatValue((StatID)k) ?? 0));
        // The order must match m_StatValues: runs, victories, deepest level, best time, gold, time
        // at sea, kills. A deepest level of 0 means none was reached yet and shows a dash. Gold is
        // a long and is capped at int.MaxValue before the cast, which would otherwise wrap round.
        string[] values =
        [
            N(totals.Runs), N(totals.Victories), totals.DeepestLevel == 0 ? "-" : Texts.Format("Level", totals.DeepestLevel),
            totals.BestVictorySeconds is { } best ? LogbookTexts.Duration(best) : Texts["None"], N((int)Math.Min(int.MaxValue, totals.GoldEarned)),
            LogbookTexts.Duration(totals.Seconds), N(kills),
        ];
        for (var i = 0; i < m_StatValues.Length && i < values.Length; i++)
        {
            m_StatValues[i].Text = values[i];
        }

        m_DailyBest?.Text = Texts.DailyBest(Host);

        for (var i = 0; i < m_KillPictures.Length && i < m_EnemyKinds.Length; i++)
        {
            var kind = m_EnemyKinds[i];
            var count = Kills(kind);
            // Either sign is enough to show the enemy in full: an entry in the history or a kill
            // in the statistics.
            Picture(m_KillPictures[i], VoyageSummary.EnemyPicture(Host.Resources, kind), History.MetEnemies.Contains(kind) || count > 0);
            m_KillCounts[i].Text = N(count);
        }
    }

    private void ShowRunPage(int page)
    {
        // Rounds up to whole pages: 23 runs give (23 + 9) / 10 = 3. An empty list still has one
        // page, which keeps the clamp below valid.
        var pages = Math.Max(1, (m_Listed.Count + RowsPerPage - 1) / RowsPerPage);
        m_RunPage = Math.Clamp(page, 0, pages - 1);
        m_RunsTitle?.Text = Texts.Format("LastRuns", ListedRuns);
        // Pages count from 0 inside and from 1 on screen.
        m_RunsPage?.Text = Texts.Format("Page", m_RunPage + 1, pages);
        m_PreviousPage?.Interactable = m_RunPage > 0;
        m_NextPage?.Interactable = m_RunPage < pages - 1;
        for (var i = 0; i < m_RunRows.Length; i++)
        {
            // Rows past the end of the list, as on a last page only partly full, are blanked and
            // their buttons disabled.
            var index = (m_RunPage * RowsPerPage) + i;
            var listed = index < m_Listed.Count;
            m_RunRows[i].Text = listed ? Row(m_Listed[index]) : "";
            m_RunButtons[i].Interactable = listed;
        }

        // Comes last because PickRun reads m_RunPage. On an empty list it finds no run and clears
        // the details.
        PickRun(0);
    }

    private string Row(RunRecord run)
    {
        // The autoplayer's mark wins: a daily run it played shows " *" and not " +".
        var marks = run.Autoplay ? " *" : run.Daily is not null ? " +" : "";
        return $"{run.Started}  {Texts.Result(run.Result)}  {Texts.Format("Level", run.Level)}  {LogbookTexts.Duration(run.Seconds)}{marks}";
    }

    private string Details(RunRecord run)
    {
        var text = new StringBuilder();
        if (run.Autoplay)
        {
            text.Append(Texts["Autoplay"]).Append('\n');
        }
        else if (run.Daily is { } daily)
        {
            text.Append(Texts["Daily"]).Append(' ').Append(daily).Append('\n');
        }

        // A run without an end time leaves nothing after the dash.
        text.Append(run.Started).Append(" - ").Append(run.Ended ?? "");
        text.Append('\n').Append(Texts.Format("Level", run.Level)).Append(" · ").Append(Texts.Format("Stage", run.Stage));
        // Gold held, then gold earned: 120 and 340 read "120 / +340".
        text.Append('\n').Append(Texts.Labelled(Texts["Gold"], N(run.Gold) + " / +" + N(run.GoldEarned)));
        text.Append('\n').Append(Texts.Labelled(Texts["Kills"], N(run.TotalKills)));
        text.Append('\n').Append(Texts.Labelled(Texts["Time"], LogbookTexts.Duration(run.Seconds)));
        // A weapon name that ItemName does not know leaves the line out; a known one without
        // wording shows its stored name.
        if (run.Weapon is { } weapon && EnumNames.TryParse<ItemName>(weapon, out var item))
        {
            text.Append('\n').Append(Texts.Labelled(Texts["Weapon"], WordingManager.Instance?.GetItemWording(item)?.Name ?? weapon));
        }

        if (run.KilledBy is { } killer)
        {
            text.Append('\n').Append(Texts.Labelled(Texts["KilledBy"], LogbookTexts.EnemyName(killer)));
        }

        text.Append('\n').Append(Texts.Labelled(Texts["Seed"], N(run.Seed)));
        return text.ToString();
    }

    private void FillCompendium()
    {
        // Counts over all kinds, even those beyond the number of cells, so the title can cover
        // more than the pictures do.
        var metEnemies = m_EnemyKinds.Count(History.MetEnemies.Contains);
        m_EnemiesTitle?.Text = $"{Texts["Enemies"]} ({Texts.Format("Met", metEnemies, m_EnemyKinds.Length)})";
        for (var i = 0; i < m_EnemyCells.Length && i < m_EnemyKinds.Length; i++)
        {
            Picture(m_EnemyCells[i], VoyageSummary.EnemyPicture(Host.Resources, m_EnemyKinds[i]), History.MetEnemies.Contains(m_EnemyKinds[i]));
        }

        var metRelics = m_Relics.Count(r => History.MetRelics.Contains(EnumNames.Name(r)));
        m_RelicsTitle?.Text = $"{Texts["RelicsMet"]} ({Texts.Format("Met", metRelics, m_Relics.Length)})";
        for (var i = 0; i < m_RelicCells.Length && i < m_Relics.Length; i++)
        {
            Picture(m_RelicCells[i], ItemIcon.ForCard(Host.Resources, m_Relics[i]), History.MetRelics.Contains(EnumNames.Name(m_Relics[i])));
        }

        m_EnemyDetail?.Text = Texts["Pick"];
        m_RelicDetail?.Text = Texts["Pick"];
    }

    private static void Picture(UIImage cell, Sprite? sprite, bool met)
    {
        cell.Sprite = sprite;
        cell.Color = met ? Rgba.White : Silhouette;
    }

    /// <summary>Kills of a kind over every voyage, as the statistics count them.</summary>
    private static int Kills(string kind) =>
        EnumNames.TryParse<StatID>(kind, out var id) ? Math.Max(0, StatManager.instance?.GetStatValue(id) ?? 0) : 0;

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
