using Saltwake.Engine;

/// <summary>Developer tool: P and M create weapons for testing; live only in developer mode.</summary>
public sealed class SaveWeapon : Component
{
    public static SaveWeapon? insante;

    public SceneObject[] m_Weapons = [];

    protected override void Awake() => Game.SingleInstance.Plain(ref insante, this);

    protected override void Update()
    {
        if (!Host.Options.DeveloperMode)
        {
            return;
        }

        if (Host.Input.GetKeyDown(Key.P))
        {
            Create(0);
        }

        if (Host.Input.GetKeyDown(Key.M))
        {
            Create(1);
        }
    }

    /// <summary>A copy of the weapon template where the template stands, loaded as if bought.</summary>
    private void Create(int index)
    {
        if (index >= m_Weapons.Length)
        {
            return;
        }

        var template = m_Weapons[index];
        var weapon = Instantiate(template, template.Position);
        weapon.Transform.LocalRotation = 0f;
        weapon.GetComponent<GameItem>()?.LoadItem();
    }
}
