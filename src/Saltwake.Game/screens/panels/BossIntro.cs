using Game;
using Saltwake.Engine;

namespace Interface;

/// <summary>
/// A boss's entrance: once the island is in sight, a panel with its portrait and name, and a line of its own typed
/// out; the fight waits, cards off, until the panel is tapped away. It watches from beside the panels, the panel
/// itself being hidden in between.
/// </summary>
public sealed class BossIntro : Component
{
    public SceneObject? m_Panel;
    public UIText? m_Name;
    public UIImage? m_Portrait;
    public UIText? m_Line;

    private EnnemyClass? m_Boss;
    private bool m_Shown;

    public bool IsWaiting => m_Boss is not null;

    /// <summary>Called by the boss as it takes its place.</summary>
    public void Announce(EnnemyClass boss) => m_Boss = boss;

    protected override void Update()
    {
        if (m_Shown && m_Panel is { ActiveSelf: false })
        {
            // Tapped away: the fight goes on.
            m_Shown = false;
            Fight.FightManager.Instance?.EnableButton(true);
        }

        if (m_Boss is not { } boss || m_Panel is null || !InSight())
        {
            return;
        }

        m_Boss = null;
        if (!boss.Exists() || !boss.m_IsAlive)
        {
            return;
        }

        var id = boss.SceneObject.Name;
        var words = WordingManager.Instance;
        m_Name?.Text = words?.GetEnemyName(id) is { Length: > 0 } name ? name : id;
        m_Line?.Text = words?.GetBossLine(id) is { Length: > 0 } line ? line : words?.GetWord(UiWord.BossArrives) ?? "";
        if (m_Portrait is not null && boss.SceneObject.GetComponentInChildren<SpriteRenderer>() is { Sprite: { } look } body)
        {
            m_Portrait.Sprite = look;
            m_Portrait.Color = body.Color;
        }

        Fight.FightManager.Instance?.EnableButton(false);
        m_Panel.SetActive(true);
        m_Shown = true;
    }

    /// <summary>The screen has cleared and no chart lies over the island.</summary>
    private static bool InSight() =>
        FeedBackManager.Instance?.m_FadeAnimator is not { CurrentState: not "clear" } && CarteManager.instance is not { IsShown: true };
}
