using System.Numerics;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>Pointer events the autoplayer feeds to the host, one per frame, exactly as a finger would.</summary>
internal sealed class InputScript
{
    private readonly Queue<(Kind Kind, Vector2 Screen)> m_Events = new();

    public bool IsIdle => m_Events.Count == 0;

    public void Tap(Vector2 screen)
    {
        m_Events.Enqueue((Kind.Press, screen));
        m_Events.Enqueue((Kind.Release, screen));
    }

    public void Drag(Vector2 from, Vector2 to, int moveFrames = 12)
    {
        m_Events.Enqueue((Kind.Press, from));
        for (var i = 1; i <= moveFrames; i++)
        {
            m_Events.Enqueue((Kind.Move, Vector2.Lerp(from, to, i / (float)moveFrames)));
        }

        // Hold over the target for a frame so the aiming line sees it before the release.
        m_Events.Enqueue((Kind.Move, to));
        m_Events.Enqueue((Kind.Release, to));
    }

    /// <summary>Hands the next event to the host; called once before each frame.</summary>
    public void Feed(InputState input)
    {
        if (m_Events.Count == 0)
        {
            return;
        }

        var (kind, screen) = m_Events.Dequeue();
        switch (kind)
        {
            case Kind.Press:
                input.QueuePress(screen);
                break;
            case Kind.Move:
                input.QueueMove(screen);
                break;
            default:
                input.QueueRelease(screen);
                break;
        }
    }

    private enum Kind
    {
        Press,
        Move,
        Release,
    }
}
