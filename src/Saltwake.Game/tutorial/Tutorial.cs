using System.Collections;
using System.Numerics;
using Game;
using Saltwake.Engine;

/// <summary>
/// The guided first fight of a new player: six step panels that walk through a drag attack, the enemies' turn
/// dials and the gems, against the tutorial's own enemies. Its collider lies over the captain and takes the
/// first touch, which hands over to the drag input. After the fight the paged tutorial opens.
/// </summary>
public sealed class Tutorial : Component
{
    public const int GemsGranted = 2;

    public static Tutorial? Instance;

    public EnableDragAndDrop? m_enableDragAndDrop;
    public MouseMove2D? m_enableMouseMove2D;
    public Animator? m_handIconAnimator;
    public SpriteRenderer? m_handIconSpriteRenderer;
    public SceneObject[] m_EnemyTutorial = [];
    public SceneObject[] m_Setp = [];

    /// <summary>The canvas of the step panels, hidden while the bag or the relic list lies over the fight.</summary>
    public SceneObject? m_Steps;
    public SceneObject? m_curveLine;
    public SceneObject? m_LinePoint;
    public bool m_isUsed;
    public bool m_stepForUsed;
    public bool m_stepForUsedtwo;

    /// <summary>Where the aiming curve's end point rests: over the first tutorial enemy.</summary>
    public Vector2 m_LinePointHome;

    /// <summary>The drag hint, switched on when a run starts without the guide, or once the guide is over.</summary>
    public SceneObject? m_DragHint;

    private bool m_Guiding;
    private bool m_EnemiesPlaced;
    private int m_GemsAtStepFour;

    /// <summary>The guide runs: a new run while the tutorial has not been closed yet.</summary>
    public bool IsGuiding => m_Guiding;

    private Collider2D? Touch => GetComponent<Collider2D>();

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        var prefs = Host.Prefs;
        m_Guiding = prefs.GetInt(RunKeys.Tutorial) == 0 && prefs.GetInt(RunKeys.Continu) == 0;
        HideGuide();
        if (!m_Guiding)
        {
            m_DragHint?.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (!m_Guiding || !m_EnemiesPlaced)
        {
            return;
        }

        // One panel at a time: a step would draw over the bag, which lies under the steps' canvas.
        m_Steps?.SetActive(Interfaces.Inventory.InventoryUI.Instance is not { IsActive: true }
            && Interfaces.RelicListManager.Instance is not { IsOpen: true });

        // The boost card played with the granted gems is the scripted moment of step four.
        if (IsShown(3) && ActionPoint.PAManager.Instance is { } gems && gems.m_PA < m_GemsAtStepFour)
        {
            StepFive();
        }

        if (Fight.FightManager.Instance is { } fight && fight.CheckIfWin())
        {
            EndGuide();
        }
    }

    /// <summary>The guided fight's enemies, handed out once, for the first fight of a guided run; none otherwise.</summary>
    public EnnemyClass[] TakeGuidedEnemies()
    {
        if (!m_Guiding || m_EnemiesPlaced)
        {
            return [];
        }

        m_EnemiesPlaced = true;
        // The first touch on the captain goes through the guide, even before step 0 shows.
        m_enableDragAndDrop?.Enabled = false;
        m_enableMouseMove2D?.Enabled = false;
        Touch?.Enabled = true;
        StartCoroutine(ShowFirstStepInSight());
        return [.. m_EnemyTutorial.Select(e => e.GetComponent<EnnemyClass>()).OfType<EnnemyClass>()];
    }

    /// <summary>Step 0 waits until the island is in sight: the sea chart opens a run and covers it.</summary>
    private IEnumerator ShowFirstStepInSight()
    {
        yield return new WaitUntil(() => CarteManager.instance is not { IsShown: true } chart || !chart.Exists());
        yield return new WaitForSeconds(0.5f);
        ShowFirstStep();
    }

    /// <summary>Step 0: the hand shows the drag along the curve; the drag input waits for a touch on the captain.</summary>
    public void ShowFirstStep()
    {
        if (m_Guiding && !m_isUsed)
        {
            RestingHint();
        }
    }

    protected override void OnTouchDown()
    {
        TakeHold();
        m_enableDragAndDrop?.BeginAim();
    }

    protected override void OnTouchUp()
    {
        if (m_isUsed)
        {
            return;
        }

        if (m_enableDragAndDrop?.GetTmpEnnemy().Exists() == true)
        {
            StepTwo();
            m_isUsed = true;
            return;
        }

        RestingHint();
    }

    /// <summary>
    /// An attack made with the keys stands for the guided drag, which a keyboard player cannot make: the guide moves
    /// on as from a drag released on an enemy.
    /// </summary>
    public void KeyAttackMade()
    {
        if (!m_Guiding || m_isUsed)
        {
            return;
        }

        TakeHold();
        StepTwo();
        m_isUsed = true;
    }

    /// <summary>The captain is taken in hand: the drag input is live, and the resting curve and first hint go.</summary>
    private void TakeHold()
    {
        EnableDragAndDrop();
        m_curveLine?.SetActive(false);
        Hide(0);
    }

    public void EnableDragAndDrop()
    {
        m_enableDragAndDrop?.Enabled = true;
        m_enableMouseMove2D?.Enabled = true;
        m_handIconAnimator?.Enabled = false;
        m_handIconSpriteRenderer?.SceneObject.SetActive(false);
    }

    public void StepTwo()
    {
        Show(1);
        Touch?.Enabled = false;
    }

    public void StepThree()
    {
        if (m_stepForUsedtwo)
        {
            return;
        }

        m_stepForUsedtwo = true;
        Hide(1);
        Show(2);
        Touch?.Enabled = true;
    }

    public void StepFour()
    {
        Touch?.Enabled = false;
        Hide(2);
        Show(3);
        ActionPoint.PAManager.Instance?.InCreasePa(GemsGranted);
        Interface.InterfaceManager.Instance?.ShowHeldGems();
        m_GemsAtStepFour = ActionPoint.PAManager.Instance?.m_PA ?? 0;
    }

    public void StepFive()
    {
        if (m_stepForUsed)
        {
            return;
        }

        m_stepForUsed = true;
        Touch?.Enabled = true;
        Hide(3);
        Show(4);
    }

    public void StepSix()
    {
        Hide(4);
        Show(5);
    }

    public void HideObject(SceneObject go) => go.SetActive(false);

    /// <summary>
    /// The fight is won: the guide leaves the screen, the paged tutorial tells the rest, and the drag hint waits
    /// for the first ordinary fight.
    /// </summary>
    private void EndGuide()
    {
        m_Guiding = false;
        HideGuide();
        EnableDragAndDrop();
        GameManager.Instance?.EnableTutorial();
        m_DragHint?.SetActive(true);
    }

    /// <summary>Step 0 again: the curve back at rest, the drag input off until the next touch on the captain.</summary>
    private void RestingHint()
    {
        m_LinePoint?.LocalPosition = m_LinePointHome;
        m_curveLine?.SetActive(true);
        m_enableDragAndDrop?.Enabled = false;
        m_enableMouseMove2D?.Enabled = false;
        m_handIconAnimator?.Enabled = true;
        m_handIconAnimator?.Rebind();
        m_handIconSpriteRenderer?.SceneObject.SetActive(true);
        Show(0);
    }

    private void HideGuide()
    {
        Touch?.Enabled = false;
        foreach (var step in m_Setp)
        {
            step.SetActive(false);
        }

        m_curveLine?.SetActive(false);
        m_handIconSpriteRenderer?.SceneObject.SetActive(false);
    }

    private bool IsShown(int step) => step < m_Setp.Length && m_Setp[step].ActiveSelf;

    private void Show(int step)
    {
        if (step < m_Setp.Length)
        {
            m_Setp[step].SetActive(true);
        }
    }

    private void Hide(int step)
    {
        if (step < m_Setp.Length)
        {
            m_Setp[step].SetActive(false);
        }
    }
}
