using Saltwake.Engine;

namespace Game;

/// <summary>
/// An effect shown by switching its object on: its animation plays from the start each time, and the object
/// switches itself off when the animation calls <see cref="EffectEnded"/>.
/// </summary>
public sealed class OneShotEffect : Component
{
    protected override void OnEnable() => GetComponent<Animator>()?.Rebind();

    /// <summary>End event of the effect's animation.</summary>
    public void EffectEnded() => SceneObject.SetActive(false);
}
