using System.Numerics;
using Saltwake.Engine;

namespace Interfaces.Menu;

/// <summary>
/// Keyboard play of the buttons under its object: an arrow moves the focus to the nearest button that way, Tab to
/// the next in reading order, Enter or Space press the focused button, Escape runs <see cref="m_OnCancel"/>. Of
/// the scopes shown in a scene only the front one listens: the highest <see cref="m_Priority"/>, then the one
/// shown last, so a panel opened over a menu takes the keys and gives them back when it closes. The focus is drawn
/// by <see cref="m_Ring"/>, moved over the focused button.
/// </summary>
public sealed class FocusScope : Component
{
    /// <summary>The priority of a screen's own buttons, under every panel that opens over them.</summary>
    public const int ScreenPriority = 0;

    private const float RingMargin = 10f;

    /// <summary>Buttons closer than this across an arrow's direction stand on the same row or column.</summary>
    private const float SameLine = 8f;

    /// <summary>How much a step sideways counts against a step along an arrow's direction.</summary>
    private const float AcrossWeight = 0.5f;

    /// <summary>A button counts as lying that way while it is no farther to the side than this many times ahead.</summary>
    private const float Cone = 2f;

    public int m_Priority;

    /// <summary>The focus look: an image under this object, resized around the focused button.</summary>
    public UIImage? m_Ring;

    // The ring's own colour, taken before it first follows a fading button.
    private Rgba? m_RingColor;

    /// <summary>The button focused when the scope is shown; the first one in reading order when unset.</summary>
    public UIButton? m_Default;

    /// <summary>Focused before <see cref="m_Default"/> when the scope is shown: the first of them that can be pressed.</summary>
    public UIButton[] m_FirstChoices = [];

    /// <summary>What Escape does while this scope is in front; nothing when unset.</summary>
    public Action? m_OnCancel;

    private readonly List<UIButton> m_Buttons = [];
    private UIButton? m_Focused;

    public UIButton? Focused => m_Focused;

    /// <summary>While set, the scope stays in front and keeps the keys from what it covers, but focuses and presses nothing.</summary>
    public bool m_Holding;

    /// <summary>The scope that listens to the keys in this scene, if any is shown.</summary>
    public static FocusScope? Front(LoadedScene scene)
    {
        if (scene.Services.Get<Registry>() is not { } registry)
        {
            return null;
        }

        FocusScope? front = null;
        foreach (var scope in registry.Shown)
        {
            // Later in the list is shown later, so it wins ties.
            if (front is null || scope.m_Priority >= front.m_Priority)
            {
                front = scope;
            }
        }

        return front;
    }

    public bool IsFront => Front(Scene) == this;

    /// <summary>Whether a key of this frame was already used by a scope or by <see cref="TakeKeys"/>.</summary>
    public static bool KeysTaken(LoadedScene scene) =>
        scene.Services.Get<Registry>() is { } registry && registry.TakenFrame == scene.Host.Time.FrameCount;

    /// <summary>Marks this frame's keys as used, so that a scope shown by them does not act on them too.</summary>
    public static void TakeKeys(LoadedScene scene) => RegistryOf(scene).TakenFrame = scene.Host.Time.FrameCount;

    // Per scene, so that scopes of another host (an earlier test) never count.
    private static Registry RegistryOf(LoadedScene scene) => scene.Services.GetOrAdd(static () => new Registry());

    /// <summary>Moves the focus to a button of this scope.</summary>
    public void Focus(UIButton? button)
    {
        m_Focused = button;
        PlaceRing();
    }

    protected override void OnEnable()
    {
        RegistryOf(Scene).Shown.Add(this);
        m_Focused = null;
    }

    protected override void OnDisable()
    {
        if (Scene.Services.Get<Registry>() is { } registry)
        {
            registry.Shown.Remove(this);
        }
    }

    protected override void Update()
    {
        if (!IsFront)
        {
            m_Ring?.SceneObject.SetActive(false);
            return;
        }

        if (m_Holding)
        {
            m_Focused = null;
            PlaceRing();
            return;
        }

        // The buttons are gathered again only when something may have changed them: a key, a click, or a focus gone.
        var keyed = !KeysTaken(Scene) && AnyKey(Host.Input);
        var clicked = Host.Input.PointerUp;
        if (keyed || clicked || !IsPressable(m_Focused))
        {
            CollectButtons();
            if (!m_Buttons.Contains(m_Focused!))
            {
                m_Focused = m_FirstChoices.FirstOrDefault(m_Buttons.Contains)
                    ?? (m_Default is { } d && m_Buttons.Contains(d) ? d : m_Buttons.FirstOrDefault());
            }
        }

        if (clicked && m_Buttons.FirstOrDefault(b => Contains(b, Host.Input.PointerScreen)) is { } pressed)
        {
            // The keys go on from the button last clicked.
            m_Focused = pressed;
        }

        if (keyed)
        {
            HandleKeys(Host.Input);
        }

        PlaceRing();
    }

    private static bool IsPressable(UIButton? button) =>
        button is not null && button.Exists() && button.Interactable && button.IsActiveAndEnabled;

    private static bool AnyKey(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.ConfirmDown || input.GetKeyDown(Key.Tab)
        || input.GetKeyDown(Key.Up) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Right);

    private void HandleKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Escape))
        {
            if (m_OnCancel is { } cancel)
            {
                TakeKeys(Scene);
                cancel();
            }
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            Step(1);
        }
        else if (ArrowOf(input) is { } direction)
        {
            Move(direction);
        }
        else if (input.ConfirmDown && m_Focused is { } pressed)
        {
            TakeKeys(Scene);
            pressed.Click();
        }
    }

    private static Vector2? ArrowOf(InputState input) =>
        input.GetKeyDown(Key.Down) ? Vector2.UnitY
        : input.GetKeyDown(Key.Up) ? -Vector2.UnitY
        : input.GetKeyDown(Key.Right) ? Vector2.UnitX
        : input.GetKeyDown(Key.Left) ? -Vector2.UnitX
        : null;

    /// <summary>
    /// To the nearest button on that side, the nearer row or column first; past the last one, round to the
    /// farthest on the other side, as a column or a row of a menu wraps. Only buttons roughly that way count, so
    /// the focus never jumps across the screen to a button far off to the side.
    /// </summary>
    private void Move(Vector2 direction)
    {
        if (m_Focused is not { } from)
        {
            Step(1);
            return;
        }

        m_Focused = Nearest(from, direction, ahead: true) ?? Nearest(from, direction, ahead: false) ?? from;
    }

    private UIButton? Nearest(UIButton from, Vector2 direction, bool ahead)
    {
        var side = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        UIButton? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in m_Buttons)
        {
            var offset = button.SceneObject.Position - from.SceneObject.Position;
            var along = Vector2.Dot(offset, direction);
            // Sideways, the gap between the two buttons' edges: buttons of one column overlap and have none.
            var across = MathF.Max(0f, MathF.Abs(Vector2.Dot(offset, side)) - (Vector2.Dot(SizeOf(from) + SizeOf(button), side) / 2));
            if ((ahead ? along <= SameLine : along >= -SameLine) || across > MathF.Abs(along) * Cone)
            {
                continue;
            }

            var score = along + (across * AcrossWeight);
            if (score < bestScore)
            {
                best = button;
                bestScore = score;
            }
        }

        return best;
    }

    private static bool Contains(UIButton button, Vector2 point)
    {
        var half = SizeOf(button) / 2;
        var offset = Vector2.Abs(point - button.SceneObject.Position);
        return offset.X <= half.X && offset.Y <= half.Y;
    }

    private static Vector2 SizeOf(UIButton button) => Vector2.Abs(button.Size * button.SceneObject.Transform.LossyScale);

    private void Step(int direction)
    {
        if (m_Buttons.Count == 0)
        {
            return;
        }

        var at = m_Focused is null ? -1 : m_Buttons.IndexOf(m_Focused);
        m_Focused = m_Buttons[((at + direction) % m_Buttons.Count + m_Buttons.Count) % m_Buttons.Count];
    }

    /// <summary>The pressable buttons of this scope in reading order; those of a scope inside it are left to it.</summary>
    private void CollectButtons()
    {
        m_Buttons.Clear();
        foreach (var button in SceneObject.GetComponentsInChildren<UIButton>())
        {
            if (button.Interactable && button.IsActiveAndEnabled && OwnerOf(button.SceneObject) == this)
            {
                m_Buttons.Add(button);
            }
        }

        m_Buttons.Sort((a, b) => ReadingOrder(a.SceneObject.Position, b.SceneObject.Position));
    }

    private static int ReadingOrder(Vector2 a, Vector2 b) =>
        MathF.Abs(a.Y - b.Y) > SameLine ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X);

    private static FocusScope? OwnerOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<FocusScope>() is { } scope)
            {
                return scope;
            }
        }

        return null;
    }

    private sealed class Registry
    {
        public List<FocusScope> Shown { get; } = [];

        public long TakenFrame { get; set; } = -1;
    }

    private void PlaceRing()
    {
        if (m_Ring is null)
        {
            return;
        }

        var ring = m_Ring.SceneObject;
        ring.SetActive(m_Focused is not null && IsFront);
        if (m_Focused is { } focused)
        {
            ring.Position = focused.SceneObject.Position;
            m_Ring.Size = SizeOf(focused) + new Vector2(RingMargin * 2);
            // A button that fades in (the advert card's close) brings its ring in with it, not before it.
            m_RingColor ??= m_Ring.Color;
            m_Ring.Color = m_RingColor.Value with { A = (byte)(m_RingColor.Value.A * Math.Clamp(focused.SceneObject.Pose.Alpha, 0f, 1f)) };
        }
    }
}
