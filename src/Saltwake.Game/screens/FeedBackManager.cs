using System.Collections;
using System.Numerics;
using Saltwake.Engine;

/// <summary>Short visual effects: slashes, heals, drains, smoke, summons, shakes, fades and the blindness overlay.</summary>
public sealed class FeedBackManager : Component
{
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

    public void CallFeedBack(Vector2 pos) => throw new NotImplementedException();

    public void HealFeedBack(Vector2 pos) => throw new NotImplementedException();

    public void StealCoinFeedBack(SceneObject go) => throw new NotImplementedException();

    public void PlayGoldBar() => throw new NotImplementedException();

    public void InvokeFeedBack(Vector2 position, float delay) => throw new NotImplementedException();

    public void CallFxSmoke(Vector2 position, float delay) => throw new NotImplementedException();

    public void InstantiateAndDestroy(SceneObject instantiateObject, Vector2 position, float delay) => throw new NotImplementedException();

    public void MissFeedBack(Vector2 t) => throw new NotImplementedException();

    public void FXPouff(Vector2 t) => throw new NotImplementedException();

    public void BlindNess(bool k) => throw new NotImplementedException();

    public void ShakeObject(SceneObject go, float duration, float radiusShake) => throw new NotImplementedException();

    public IEnumerator ShakeObjectNum(SceneObject go, float duration, float radiusShake) => throw new NotImplementedException();

    public IEnumerator EnableFeedBack(SceneObject go) => throw new NotImplementedException();

    public void SimpleShake(SceneObject go)
    {
    }

    public void RobeLife(Vector2 start, Vector2 end, float speed, float delay) => throw new NotImplementedException();

    public void FadeScreen(bool stateFade, float delay) => throw new NotImplementedException();

    public IEnumerator Fade(bool fadeState, float timeDelay) => throw new NotImplementedException();

    public void DisableFade() => throw new NotImplementedException();
}
