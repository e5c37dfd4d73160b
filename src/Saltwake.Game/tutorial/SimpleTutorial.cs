using Saltwake.Engine;

/// <summary>
/// The drag hint of a player's first ordinary fight: asks for a drag from the captain onto an enemy, and
/// praises the first one. "tuto" is written as soon as the hint exists, so it runs in one fight only.
/// </summary>
public sealed class SimpleTutorial : Component
{
    public const string Key = "tuto";
    public const string Value = "MadeTuto";

    public static SimpleTutorial? instance;

    public bool m_Tutorial;
    public SceneObject[] m_StepTutorial = [];
    public EnableDragAndDrop? m_EnableDragAndDrop;

    private bool m_FightSeen;

    public bool Tutorial { get => m_Tutorial; set => m_Tutorial = value; }

    protected override void Awake()
    {
        Game.SingleInstance.Plain(ref instance, this);
        if (Host.Prefs.HasKey(Key))
        {
            m_Tutorial = false;
            Enabled = false;
            return;
        }

        m_Tutorial = true;
        Host.Prefs.SetString(Key, Value);
    }

    protected override void OnEnable()
    {
        if (m_Tutorial)
        {
            PlayStep(0);
        }
    }

    /// <summary>The hint belongs to one fight: once it is won, a hint not yet followed goes too.</summary>
    protected override void Update()
    {
        if (!m_Tutorial || Fight.FightManager.Instance is not { } fight || !fight.Exists())
        {
            return;
        }

        var standing = fight.Ennemy.Exists(e => e.Exists() && e.m_IsAlive);
        if (m_FightSeen && !standing)
        {
            m_Tutorial = false;
            DisableAllStep();
        }

        m_FightSeen |= standing;
    }

    protected override void OnTouchDown()
    {
        if (m_Tutorial)
        {
            DisableAllStep();
        }
    }

    public void StartTutorial() => PlayStep(0);

    public void PlayStep(int index)
    {
        DisableAllStep();
        if (index >= 0 && index < m_StepTutorial.Length)
        {
            m_StepTutorial[index].SetActive(true);
        }
    }

    public void DisableAllStep()
    {
        foreach (var step in m_StepTutorial)
        {
            step.SetActive(false);
        }
    }

    public void EndTutorial()
    {
        if (!m_Tutorial)
        {
            DisableAllStep();
        }
    }
}
