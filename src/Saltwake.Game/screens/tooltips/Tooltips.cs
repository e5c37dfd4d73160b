using System.Numerics;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Interface;

/// <summary>
/// Shows what lies under the pointer in words: after a short hover of the mouse, or on a long press of a finger,
/// which then clicks nothing. It explains the interface elements that carry a <see cref="TooltipSource"/>, the
/// fight cards, relics and items in boxes and cards, the enemies of the fight, and an event island and its chests.
/// </summary>
public sealed class Tooltips : Component
{
    public const float HoverSeconds = 0.4f;
    public const float LongPressSeconds = 0.5f;
    private const float StillRadius = 12f;
    private const float Margin = 16f;

    /// <summary>Seconds between two looks at what lies under a resting pointer: finding it walks the whole interface.</summary>
    private const float RefreshSeconds = 0.2f;

    public SceneObject? m_Box;
    public UIImage? m_Back;
    public UIText? m_Text;

    private Vector2 m_RestingAt;
    private double m_RestingSince;
    private bool m_PressedLong;
    private string? m_Said;
    private double m_SaidAt = double.NegativeInfinity;

    // What the box was last laid out for; a resting pointer shows the same box every frame.
    private (string Text, Vector2 Pointer, Vector2 Back, Vector2 TextSize, int FontSize, Vector2 At)? m_LaidOut;

    public string? Shown => m_Box is { ActiveSelf: true } ? m_Text?.Text : null;

    protected override void Update()
    {
        var input = Host.Input;
        var pointer = input.PointerScreen;
        // A press or a release starts a new rest: a tap is not a hover, and a finger lifted leaves no pointer behind.
        if (input.PointerDown || input.PointerUp || Vector2.Distance(pointer, m_RestingAt) > StillRadius)
        {
            m_RestingAt = pointer;
            m_RestingSince = Time.RealTime;
            m_PressedLong = false;
            m_SaidAt = double.NegativeInfinity;
        }

        var still = Time.RealTime - m_RestingSince;
        var longPress = input.PointerHeld && still >= LongPressSeconds;
        var hover = !input.PointerHeld && !m_PressedLong && still >= HoverSeconds;
        var text = longPress || hover ? Said(pointer) : null;
        if (text is null)
        {
            if (!input.PointerHeld)
            {
                m_PressedLong = false;
            }

            Hide();
            return;
        }

        if (longPress && !m_PressedLong)
        {
            // The press became a question: letting go must not also press what it asked about.
            m_PressedLong = true;
            Host.CancelPointerPress();
        }

        Show(text, pointer);
    }

    /// <summary>What lies under the resting pointer says, looked at again a few times a second while it rests.</summary>
    private string? Said(Vector2 pointer)
    {
        if (Time.RealTime - m_SaidAt >= RefreshSeconds)
        {
            (m_Said, m_SaidAt) = (TextAt(pointer), Time.RealTime);
        }

        return m_Said;
    }

    /// <summary>What the thing under a canvas point says, or null when nothing there explains itself.</summary>
    public string? TextAt(Vector2 screen)
    {
        var scene = Scene;
        var darkUnder = DarkenedUnder();
        if (EngineHost.TopWidget(scene, screen) is { } widget)
        {
            // What the darkening screen covers (the lost run, a change of island) is out of sight, and so unexplained.
            if (OrderOf(widget.SceneObject) <= darkUnder)
            {
                return null;
            }

            for (var o = widget.SceneObject; o is not null; o = o.Parent)
            {
                if (Explain(o) is { Length: > 0 } said)
                {
                    return said;
                }
            }

            return null;
        }

        if (darkUnder > int.MinValue)
        {
            return null;
        }

        var world = Host.Cameras.ScreenToWorld(screen);
        var hit = scene.OverlapPoint(world);
        if (Fight.FightManager.Instance is { } fight
            && (hit?.GetComponent<EnnemyClass>() ?? EnemyAt(fight, world)) is { m_IsAlive: true } enemy)
        {
            return TooltipTexts.Enemy(enemy, [.. fight.Ennemy.Where(e => e.Exists() && e.m_IsAlive)]);
        }

        if (PlayerData.Instance is { } captain && CaptainAt(captain, world))
        {
            return TooltipTexts.Captain(captain);
        }

        if (hit?.GetComponent<Chest.ChestClass>() is { m_IsActive: false })
        {
            return TooltipTexts.FightChest();
        }

        if (hit?.GetComponent<UIsland.TreasurIslandEvent>() is { } chest)
        {
            return ChartTooltipTexts.Chest(chest);
        }

        return hit?.GetComponent<UIsland.EventIsland>() is not null ? TooltipTexts.Word(Game.UiWord.TipEventIsland) : null;
    }

    /// <summary>The order of the canvas under which the screen is dark or darkening; the lowest order when it is clear.</summary>
    private static int DarkenedUnder() =>
        FeedBackManager.Instance.Exists() && FeedBackManager.Instance.m_FadeAnimator is { CurrentState: "dark" or "darken", SceneObject: var cover }
        && cover.ActiveInHierarchy
            ? OrderOf(cover)
            : int.MinValue;

    /// <summary>The drawing order of the canvas an interface element stands on.</summary>
    private static int OrderOf(SceneObject o)
    {
        var root = o;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return root.GetComponent<Canvas>()?.Order ?? 0;
    }

    /// <summary>
    /// What shows over the captain's head, on its canvas in the world: his life, his damage, the weapon's icon, and
    /// the boost and shield markers.
    /// </summary>
    private static bool CaptainAt(PlayerData captain, Vector2 world)
    {
        if (captain.m_UILife?.SceneObject.Parent is not { ActiveInHierarchy: true } canvas)
        {
            return false;
        }

        var parts = canvas.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            if (Over(parts[i].GetComponent<Widget>(), world))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A foe whose numbers over its head lie under the point, or one that cannot be touched yet (the crew of a toll
    /// before the deal): both still explain themselves.
    /// </summary>
    private static EnnemyClass? EnemyAt(Fight.FightManager fight, Vector2 world)
    {
        // A loop, not a search with a lambda: the lambda would hold the point, and every look would make one.
        foreach (var e in fight.Ennemy)
        {
            if (e.Exists() && e.m_IsAlive && e.SceneObject.ActiveInHierarchy
                && ((e.GetComponent<Collider2D>() is { Enabled: false } touch && touch.Contains(world))
                    || Over(e.m_UiLife, world) || Over(e.m_UiAttack, world) || Over(e.m_UiNbBeforeAttack, world)))
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>Whether a shown widget on a canvas in the world covers the world point.</summary>
    private static bool Over(Widget? widget, Vector2 world)
    {
        if (widget is null || !widget.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        var half = Vector2.Abs(widget.Size * widget.SceneObject.Transform.LossyScale) / 2f;
        var centre = widget.SceneObject.Position;
        return Math.Abs(world.X - centre.X) <= half.X && Math.Abs(world.Y - centre.Y) <= half.Y;
    }

    private static string? Explain(SceneObject o)
    {
        if (o.GetComponent<TooltipSource>() is { m_Text: { } text })
        {
            return text();
        }

        if (o.GetComponent<Card>() is { } card)
        {
            return TooltipTexts.Card(card);
        }

        if (o.GetComponent<ItemBox>() is { Relic: { } relic } && relic.GetComponent<GameItem>() is { } held)
        {
            return TooltipTexts.Item(held);
        }

        return o.GetComponent<RelicCard>() is { Relic: { } shown } ? TooltipTexts.Item(shown) : null;
    }

    private void Show(string text, Vector2 pointer)
    {
        if (m_Box is null || m_Text is null || m_Back is null)
        {
            return;
        }

        if (m_Box.ActiveSelf && m_Text.Text == text && m_LaidOut == (text, pointer, m_Back.Size, m_Text.Size, m_Text.FontSize, m_Box.LocalPosition))
        {
            return;
        }

        m_Text.Text = text;
        var lines = 0;
        foreach (var line in text.AsSpan().Split('\n'))
        {
            lines += Math.Max(1, (int)MathF.Ceiling((line.End.Value - line.Start.Value) * m_Text.FontSize * 0.55f / (m_Text.Size.X - 8)));
        }

        var size = new Vector2(m_Back.Size.X, (lines * (m_Text.FontSize + 8)) + 28);
        m_Back.Size = size;
        m_Text.Size = new Vector2(m_Text.Size.X, size.Y - 20);
        // Beside the pointer, on the side where it fits.
        var x = pointer.X + (size.X / 2) + Margin;
        if (x + (size.X / 2) > 1280 - Margin)
        {
            x = pointer.X - (size.X / 2) - Margin;
        }

        var y = Math.Clamp(pointer.Y - (size.Y / 2) - Margin, (size.Y / 2) + Margin, 720 - (size.Y / 2) - Margin);
        m_Box.LocalPosition = new Vector2(Math.Clamp(x, (size.X / 2) + Margin, 1280 - (size.X / 2) - Margin), y);
        m_Box.SetActive(true);
        m_LaidOut = (text, pointer, m_Back.Size, m_Text.Size, m_Text.FontSize, m_Box.LocalPosition);
    }

    private void Hide() => m_Box?.SetActive(false);
}
