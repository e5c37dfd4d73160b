using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens;

/// <summary>Controllers the HUD reads, kept off the scene so that only their values take part.</summary>
internal static class StandIn
{
    public static T Create<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();
}

/// <summary>A character with plain life values and a floating-text anchor above it.</summary>
internal sealed class TestCharacter : ACharacter
{
    public int m_Life = 100;
    public int m_MaxLife = 100;
    public SceneObject? m_Anchor;

    public override int Life { get => m_Life; set => m_Life = value; }

    public override float PercentLife => (float)m_Life / m_MaxLife;

    public override int MaxLife { get => m_MaxLife; set => m_MaxLife = value; }

    public override bool IsBlind { get; set; }

    public override int Defense { get; set; }

    public override SceneObject? FloatTextPosition => m_Anchor;

    public override Animator? AnimController { get; set; }

    public override SceneObject? Body => SceneObject;

    public override SceneObject? BleedAnimation => null;

    public override void ResetDefense() => Defense = 0;

    /// <summary>A character at a world point with its anchor 80 pixels above.</summary>
    public static TestCharacter Add(LoadedScene scene, string name, System.Numerics.Vector2 position)
    {
        var obj = scene.Create(name, null, position);
        var character = obj.AddComponent<TestCharacter>();
        character.m_Anchor = scene.Create(name + " text anchor", obj, new System.Numerics.Vector2(0, -80));
        return character;
    }
}
