using System.Numerics;
using Saltwake.Engine;

/// <summary>The drag source: a touch starts the aiming line, a release over an enemy attacks it.</summary>
public sealed class EnableDragAndDrop : Component
{
    public SceneObject? LineCurve;
    public SpriteRenderer? m_sprite;
    public Rgba[] m_Color = [];
    public SceneObject? m_tmpEnnemy;
    public SceneObject? m_FightCam;
    public Vector2 m_initCameraPos;

    private static readonly Rgba s_NoTarget = new(255, 0, 0);

    /// <summary>The aim began on this drag source; only then does a release attack.</summary>
    private bool m_Aiming;

    public SceneObject? GetTmpEnnemy() => m_tmpEnnemy;

    public void SetTmpEnnemy(SceneObject? enemy) => m_tmpEnnemy = enemy;

    private bool MarkerShown => m_sprite is not null && m_sprite.SceneObject.ActiveInHierarchy;

    protected override void OnEnable()
    {
        m_tmpEnnemy = null;
        if (m_FightCam is not null)
        {
            // This position is captured on enabling and restored on every pointer release, even
            // one that ends no aim.
            m_initCameraPos = m_FightCam.Position;
        }
    }

    /// <summary>Switched off in the middle of an aim: the line goes, and the camera comes back.</summary>
    protected override void OnDisable()
    {
        m_Aiming = false;
        m_tmpEnnemy = null;
        m_FightCam?.Position = m_initCameraPos;
        LineCurve?.GetComponent<LineManager>()?.ResetLine();
        LineCurve?.SetActive(false);
    }

    protected override void OnTouchDown() => BeginAim();

    /// <summary>Starts the aiming line, as a touch on the drag source does.</summary>
    public void BeginAim()
    {
        m_Aiming = true;
        LineCurve?.SetActive(true);
        m_sprite?.Color = ColorAt(0);
    }

    protected override void Update()
    {
        var released = Host.Input.PointerUp;
        if (released)
        {
            m_FightCam?.Position = m_initCameraPos;
        }

        // Aiming comes before the release so the attack uses what is under the marker in this
        // frame. With the marker hidden, the stored target stays as it was.
        if (MarkerShown)
        {
            AimAtMarker();
        }

        if (released && m_Aiming)
        {
            Release();
        }
    }

    /// <summary>
    /// Whatever lies under the finger becomes the target when it is an enemy. The finger's own point, not the
    /// marker's: the marker may follow it only later in the frame, and a lift off an enemy must not strike it.
    /// </summary>
    private void AimAtMarker()
    {
        var hit = Scene.OverlapPoint(Host.Input.PointerWorld);
        var target = hit is not null && hit.SceneObject.Tag == "Enemy" ? hit.SceneObject : null;
        m_tmpEnnemy = target;
        var color = target is not null ? ColorAt(1) : s_NoTarget;
        if (LineCurve is not null)
        {
            foreach (var line in LineCurve.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                line.Color = color;
            }
        }

        m_sprite?.Color = color;
    }

    private void Release()
    {
        m_Aiming = false;
        if (m_tmpEnnemy.Exists() && m_tmpEnnemy.GetComponent<EnnemyClass>() is { } enemy)
        {
            var at = Host.Input.PointerWorld;
            FeedBackManager.Instance?.TouchPosition = at;
            enemy.AttackEnnemy();
            FeedBackManager.Instance?.CallFeedBack(at);
            if (DragHint is { } hint)
            {
                hint.PlayStep(1);
                hint.Tutorial = false;
            }
        }
        else
        {
            DragHint?.PlayStep(0);
        }

        m_tmpEnnemy = null;
        LineCurve?.GetComponent<LineManager>()?.ResetLine();
        LineCurve?.SetActive(false);
    }

    /// <summary>The drag hint while it runs.</summary>
    private static SimpleTutorial? DragHint => SimpleTutorial.instance is { Tutorial: true } hint && hint.Exists() ? hint : null;

    /// <summary>
    /// A palette with too few colours falls back to white instead of failing.
    /// </summary>
    private Rgba ColorAt(int index) => index < m_Color.Length ? m_Color[index] : Rgba.White;
}
