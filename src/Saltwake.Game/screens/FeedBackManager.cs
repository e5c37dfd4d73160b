/*
 * Plays the fight's short visual effects, reached by other code through the static Instance.
 * Slash, heal and stolen-gold effects are single scene objects that ShowAt moves into place and
 * EnableFeedBack hides again after a fixed time; smoke, summon, miss and drain effects are cloned
 * from templates and destroyed. Effects that last several frames, such as shakes, drains and
 * delayed fades, run as coroutines and check that their object still exists after a wait. Fades
 * and blindness only fire triggers on animators, with the names kept in FeedbackLooks.
 */
using System.Collections;
using System.Numerics;
using Game;
using Saltwake.Engine;

/// <summary>Short visual effects: slashes, heals, drains, smoke, summons, shakes, fades and the blindness overlay.</summary>
public sealed class FeedBackManager : Component
{
    /// <summary>
    /// Shake radii are given in the world units the fight was tuned in; one of them spans this many canvas pixels.
    /// </summary>
    public const float PixelsPerWorldUnit = 40f;

    /// <summary>
    /// How long EnableFeedBack keeps an effect active, in seconds, before hiding it.
    /// </summary>
    public const float ShowSeconds = 0.8f;

    /// <summary>
    /// Lifetime in seconds of the clones made by PlaceMarker.
    /// </summary>
    public const float MarkerSeconds = 1.5f;

    /// <summary>How fast a shaken object swings, in radians per second.</summary>
    private const float ShakeSpeed = 60f;

    /// <summary>The life-drain orb is taken in once it is within 3 world units of its end, in canvas pixels.</summary>
    public const float DrainArrivalDistance = 3f * PixelsPerWorldUnit;

    public static FeedBackManager? Instance;

    public SceneObject[] m_FeedBackSlash = [];
    public SceneObject? m_FeedBackHeal;
    public SceneObject? m_FxRobeLife;
    public SceneObject? m_FxStealGold;
    public Animator? m_GoldBarAnim;
    public Vector2 m_TouchPosition;
    public SceneObject? m_FxInvoke;
    public SceneObject? m_FxSmoke;
    public Animator? m_FadeAnimator;
    public SceneObject? m_FxMobAttack;
    public Animator? m_AnimBlindness;
    public SceneObject? m_MissFeedBack;

    public Vector2 TouchPosition { get => m_TouchPosition; set => m_TouchPosition = value; }

    public SceneObject? FxAttackMob => m_FxMobAttack;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    /// <summary>
    /// Picks one of the slash effects at random. With none configured it returns before drawing, so
    /// no random number is used up.
    /// </summary>
    public void CallFeedBack(Vector2 pos)
    {
        if (m_FeedBackSlash.Length == 0)
        {
            return;
        }

        var slash = m_FeedBackSlash[Host.Random.Range(0, m_FeedBackSlash.Length)];
        ShowAt(slash, pos);
    }

    public void HealFeedBack(Vector2 pos) => ShowAt(m_FeedBackHeal, pos);

    /// <summary>
    /// The gold bar pulses even if the object is already gone; only the effect at its position
    /// needs it to exist.
    /// </summary>
    public void StealCoinFeedBack(SceneObject go)
    {
        m_GoldBarAnim?.SetTrigger(FeedbackLooks.ChangeValueTrigger);
        if (go.Exists())
        {
            ShowAt(m_FxStealGold, go.Position);
        }
    }

    public void PlayGoldBar()
    {
        m_GoldBarAnim?.SetTrigger(FeedbackLooks.ChangeValueTrigger);
        Interface.InterfaceManager.Instance?.UpdateInterface();
        MissionReports.ActiveMissionGen(this, GameEvent.GoldReceive, Game.Scene.Treasure);
    }

    public void InvokeFeedBack(Vector2 position, float delay) => InstantiateAndDestroy(m_FxInvoke, position, delay);

    public void CallFxSmoke(Vector2 position, float delay) => InstantiateAndDestroy(m_FxSmoke, position, delay);

    /// <summary>
    /// The delay is the clone's lifetime, not a wait before it appears. The clone becomes a sibling
    /// of this object, whereas PlaceMarker makes its clones children.
    /// </summary>
    public void InstantiateAndDestroy(SceneObject? instantiateObject, Vector2 position, float delay)
    {
        if (instantiateObject is null)
        {
            return;
        }

        var clone = Instantiate(instantiateObject, position, SceneObject.Parent);
        clone.Transform.LocalRotation = 0f;
        Destroy(clone, delay);
    }

    public void MissFeedBack(Vector2 t) => PlaceMarker(m_MissFeedBack, t);

    public void FXPouff(Vector2 t) => PlaceMarker(m_FxSmoke, t);

    public void BlindNess(bool k)
    {
        if (m_AnimBlindness is null)
        {
            return;
        }

        // Rewinds the animator before the trigger, so the change starts from a known state
        // whatever was playing.
        m_AnimBlindness.Rebind();
        m_AnimBlindness.SetTrigger(k ? FeedbackLooks.BlindTrigger : FeedbackLooks.UnblindTrigger);
    }

    public void ShakeObject(SceneObject go, float duration, float radiusShake)
    {
        if (go.Exists())
        {
            StartCoroutine(ShakeObjectNum(go, duration, radiusShake));
        }
    }

    public IEnumerator ShakeObjectNum(SceneObject go, float duration, float radiusShake)
    {
        // Checked again although ShakeObject has done so: this coroutine is public and can be
        // started directly.
        if (!go.Exists())
        {
            yield break;
        }

        var origin = go.Position;
        // A radiusShake of 0.5 gives 20 canvas pixels.
        var radius = radiusShake * PixelsPerWorldUnit;
        // One draw per shake, however many frames it lasts: at any game speed the draws that decide the fight
        // come out the same.
        var phase = InsideUnitCircle() * MathF.PI;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // Each frame is offset from the stored origin, not from the last position, so the
            // shake cannot drift. Wobble's length is at most 1, which keeps the object within
            // radius.
            go.Position = origin + (Wobble(phase, elapsed) * radius);
            yield return null;
            // The object may have been destroyed while the coroutine was waiting for the next
            // frame.
            if (!go.Exists())
            {
                yield break;
            }
        }

        // Puts the object back exactly where it began; a duration of zero skips the loop and comes
        // straight here.
        go.Position = origin;
    }

    public IEnumerator EnableFeedBack(SceneObject go)
    {
        if (!go.ActiveSelf)
        {
            go.SetActive(true);
            // Shown afresh, the effect plays from its start, as a re-enabled animator does.
            go.GetComponent<Animator>()?.Rebind();
        }

        yield return new WaitForSeconds(ShowSeconds);
        if (go.Exists())
        {
            go.SetActive(false);
        }
    }

    public void SimpleShake(SceneObject go)
    {
    }

    /// <summary>
    /// The orb appears at once and waits at the start for the delay before Drain moves it. Without
    /// a template orb stays null, and Drain skips the flight.
    /// </summary>
    public void RobeLife(Vector2 start, Vector2 end, float speed, float delay)
    {
        SceneObject? orb = null;
        if (m_FxRobeLife is not null)
        {
            orb = Instantiate(m_FxRobeLife, start, SceneObject);
            orb.Transform.LocalRotation = 0f;
            orb.SetActive(true);
        }

        StartCoroutine(Drain(orb, end, speed, delay));
    }

    public void FadeScreen(bool stateFade, float delay) => StartCoroutine(Fade(stateFade, delay));

    /// <summary>
    /// True darkens the screen and false clears it, once the delay has passed.
    /// </summary>
    public IEnumerator Fade(bool fadeState, float timeDelay)
    {
        yield return new WaitForSeconds(timeDelay);
        m_FadeAnimator?.SetTrigger(fadeState ? FeedbackLooks.FadeInTrigger : FeedbackLooks.FadeOutTrigger);
    }

    /// <summary>
    /// Switches off the whole overlay object; Fade only sets triggers and does not switch it back
    /// on.
    /// </summary>
    public void DisableFade() => m_FadeAnimator?.SceneObject.SetActive(false);

    private void ShowAt(SceneObject? effect, Vector2 position)
    {
        if (!effect.Exists())
        {
            return;
        }

        // The effect is one shared object, so a second call while it is visible moves it instead
        // of showing two.
        effect.Position = position;
        StartCoroutine(EnableFeedBack(effect));
    }

    private void PlaceMarker(SceneObject? template, Vector2 position)
    {
        if (template is not null)
        {
            Destroy(Instantiate(template, position, SceneObject), MarkerSeconds);
        }
    }

    private IEnumerator Drain(SceneObject? orb, Vector2 end, float speed, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (orb.Exists() && orb.GetComponent<Rigidbody2D>() is { } body)
        {
            // From here the loop below sets the position itself, so the body is taken out of the
            // physics simulation.
            body.Simulated = false;
        }

        // The step grows with the time spent, so the orb speeds up as it goes.
        var elapsed = 0f;
        while (orb.Exists() && Vector2.Distance(orb.Position, end) > DrainArrivalDistance)
        {
            elapsed += Time.DeltaTime;
            // Moves by a share of the distance left. At speed 1 and 0.02 seconds a frame the
            // shares are 0.02, then 0.04: 400 pixels become 392, then about 376.
            orb.Position += (end - orb.Position) * elapsed * speed;
            yield return null;
        }

        Destroy(orb);
        // Reached on arrival and also when the orb vanished on the way, so the heal still shows at
        // the end point.
        HealFeedBack(end);
    }

    /// <summary>A point inside the unit circle that jumps about quickly, as a shaken object does.</summary>
    private static Vector2 Wobble(Vector2 phase, float seconds) =>
        new Vector2(MathF.Sin((seconds * ShakeSpeed * 1.7f) + phase.X), MathF.Cos((seconds * ShakeSpeed * 2.3f) + phase.Y)) * MathF.Sqrt(0.5f);

    /// <summary>
    /// Draws points in the square around the circle until one falls inside, which keeps them evenly
    /// spread: (0.9, 0.8) has squared length 1.45 and is drawn again, (0.6, 0.7) has 0.85 and is
    /// kept. The number of draws therefore varies from call to call.
    /// </summary>
    private Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Host.Random.Range(-1f, 1f), Host.Random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
