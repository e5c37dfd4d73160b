using Saltwake.Engine;

namespace Game;

/// <summary>Plays its object's animation from the start each time the object is shown again.</summary>
public sealed class RewindOnShow : Component
{
    protected override void OnEnable() => GetComponent<Animator>()?.Rebind();
}
