using System.Numerics;

namespace Saltwake.Engine;

/// <summary>
/// The pointer (a finger, or the mouse) and the keyboard as the game sees them this frame. Front ends and tests
/// queue raw events; the host applies them at the start of a frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<PointerEvent> m_Queue = new();
    private readonly HashSet<Key> m_KeysDown = [];
    private readonly Queue<Key> m_KeyQueue = new();

    /// <summary>Pointer position in canvas pixels (1280x720).</summary>
    public Vector2 PointerScreen { get; private set; }

    /// <summary>Pointer position in world coordinates under the shown camera.</summary>
    public Vector2 PointerWorld { get; internal set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    private Func<bool>? m_OverUiProbe;
    private bool? m_OverUi;

    /// <summary>True while the pointer is over an interface element that catches it; worked out once a frame, when first asked.</summary>
    public bool IsPointerOverUI => m_OverUi ??= m_OverUiProbe?.Invoke() ?? false;

    /// <summary>Sets how this frame's answer is found; the answer of the frame before is forgotten.</summary>
    internal void SetOverUiProbe(Func<bool>? probe)
    {
        m_OverUiProbe = probe;
        m_OverUi = null;
    }

    public bool GetKeyDown(Key key) => m_KeysDown.Contains(key);

    /// <summary>Enter or Space went down this frame: the keys that press, strike or turn the page everywhere.</summary>
    public bool ConfirmDown => m_KeysDown.Contains(Key.Enter) || m_KeysDown.Contains(Key.Space);

    public void QueuePress(Vector2 screen) => m_Queue.Enqueue(new PointerEvent(PointerEventKind.Press, screen));

    public void QueueMove(Vector2 screen) => m_Queue.Enqueue(new PointerEvent(PointerEventKind.Move, screen));

    public void QueueRelease(Vector2 screen) => m_Queue.Enqueue(new PointerEvent(PointerEventKind.Release, screen));

    public void QueueKey(Key key) => m_KeyQueue.Enqueue(key);

    /// <summary>Applies at most one press or release per frame, so a tap spans two frames.</summary>
    internal PointerEventKind? BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        m_KeysDown.Clear();
        while (m_KeyQueue.Count > 0)
        {
            m_KeysDown.Add(m_KeyQueue.Dequeue());
        }

        while (m_Queue.Count > 0)
        {
            var e = m_Queue.Dequeue();
            PointerScreen = e.Screen;
            switch (e.Kind)
            {
                case PointerEventKind.Press:
                    PointerDown = true;
                    PointerHeld = true;
                    return PointerEventKind.Press;
                case PointerEventKind.Release:
                    PointerUp = true;
                    PointerHeld = false;
                    return PointerEventKind.Release;
            }
        }

        return null;
    }

    internal enum PointerEventKind
    {
        Press,
        Move,
        Release,
    }

    private readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Screen);
}
