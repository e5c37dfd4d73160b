using Saltwake.Engine;

/// <summary>Developer tool: P and M create weapons for testing; live only in developer mode.</summary>
public sealed class SaveWeapon : Component
{
    public static SaveWeapon? insante;

    public SceneObject[] m_Weapons = [];
}
