using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>Animator recipes of the HUD messages the game scene shows for a moment.</summary>
public static class EffectLooks
{
    /// <summary>A message that pops in (with a sound, if given), stays a moment, fades out and tells its object it is done.</summary>
    public static AnimatorController Message(float seconds, string? sound = null, bool endsItself = true) => new("show",
        [
            new AnimState("show", seconds)
            {
                EnterEvent = sound,
                EndEvent = endsItself ? nameof(OneShotEffect.EffectEnded) : null,
                Motions = [new ScaleMotion(new Vector2(0.8f, 0.8f), Vector2.One, Vector2.One, Vector2.One), new FadeMotion(1f, 1f, 1f, 0f)],
            },
        ],
        []);
}
