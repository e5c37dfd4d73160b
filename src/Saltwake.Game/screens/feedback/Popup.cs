using System.Collections;
using Saltwake.Engine;

/// <summary>A typewriter text box: lines typed one character at a time, a touch hurries the typing or moves on.</summary>
public sealed class Popup : Component
{
    /// <summary>Seconds between characters while the screen is touched.</summary>
    public const float HurriedInterval = 0.005f;

    public bool m_ExitOnClick;
    public SceneObject? m_Panel;
    public string[] m_Message = [];
    public UIText? m_TextUI;
    public float m_IntervalleBetweenChar = 0.04f;
    public AudioClip[] m_sound = [];
    public AudioSource? m_audio;

    public float m_InitervalleBetweenChar;
    public int m_intervaleIndex;
    public bool play;

    private Coroutine? m_Typing;
    private string m_Line = "";
    private long m_StartedAt = -1;

    /// <summary>The frame in which a touch last finished a line being typed; that touch does nothing else.</summary>
    public long FinishedByTouchAt { get; private set; } = -1;

    protected override void Start()
    {
        m_InitervalleBetweenChar = m_IntervalleBetweenChar;
        // A dialogue started before the first frame is already being typed.
        if (m_Message.Length > 0 && !play)
        {
            ClearText();
            TypeLine(m_Message[0]);
        }
    }

    public void StartDialogue(string[] message)
    {
        StopCoroutine(m_Typing);
        play = false;
        ClearText();
        m_intervaleIndex = 0;
        m_StartedAt = Time.FrameCount;
        m_Panel?.SetActive(true);
        m_Message = message;
        if (m_Message.Length > 0)
        {
            TypeLine(m_Message[0]);
        }
    }

    protected override void Update()
    {
        var input = Host.Input;
        m_IntervalleBetweenChar = input.PointerHeld ? HurriedInterval : m_InitervalleBetweenChar;
        // The touch that brought the dialogue up (an island tapped) is not one on the dialogue.
        if (!input.PointerDown || Time.FrameCount == m_StartedAt)
        {
            return;
        }

        // A new touch while a line is typed writes the rest of it at once; the next touch moves on.
        if (play)
        {
            FinishLine();
            return;
        }

        if (m_intervaleIndex == m_Message.Length - 1 && m_ExitOnClick)
        {
            m_Panel?.SetActive(false);
        }

        if (!play)
        {
            m_intervaleIndex += 1;
            if (m_intervaleIndex < m_Message.Length)
            {
                ClearText();
                TypeLine(m_Message[m_intervaleIndex]);
            }
        }
    }

    private void TypeLine(string line)
    {
        // A new dialogue replaces a line still being typed rather than interleaving with it.
        StopCoroutine(m_Typing);
        m_Typing = StartCoroutine(Type(line));
    }

    private IEnumerator Type(string line)
    {
        play = true;
        m_Line = line;
        foreach (var c in line)
        {
            m_TextUI?.Text += c;

            if (m_sound.Length > 0 && m_audio.Exists())
            {
                m_audio.PlayOneShot(m_sound[Host.Random.Range(0, m_sound.Length)]);
            }

            yield return null;
            yield return new WaitForSeconds(m_IntervalleBetweenChar);
        }

        play = false;
    }

    /// <summary>Writes the rest of the line being typed at once (a touch or a key on the text box).</summary>
    public void FinishLine()
    {
        StopCoroutine(m_Typing);
        m_TextUI?.Text = m_Line;
        play = false;
        FinishedByTouchAt = Time.FrameCount;
    }

    private void ClearText()
    {
        if (m_TextUI is not null)
        {
            m_TextUI.Text = "";
        }
    }
}
