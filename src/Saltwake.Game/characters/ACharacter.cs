using Saltwake.Engine;

/// <summary>The character contract as a scene component: the player and every enemy derive from it.</summary>
public abstract class ACharacter : Component, ICharacter
{
    public abstract int Life { get; set; }

    public abstract float PercentLife { get; }

    public abstract int MaxLife { get; set; }

    public abstract bool IsBlind { get; set; }

    public abstract int Defense { get; set; }

    public abstract SceneObject? FloatTextPosition { get; }

    public abstract void ResetDefense();

    public abstract Animator? AnimController { get; set; }

    /// <summary>The scene object of the visible body.</summary>
    public abstract SceneObject? Body { get; }

    /// <summary>Shown when bleed damage is dealt.</summary>
    public abstract SceneObject? BleedAnimation { get; }
}
