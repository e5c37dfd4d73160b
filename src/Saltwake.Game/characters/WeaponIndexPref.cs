using Saltwake.Engine;

/// <summary>Stores the index of a bought weapon under the preference key "Weapon".</summary>
public sealed class WeaponIndexPref : Component
{
    public int m_WeaponIndex;

    public void SaveWeaponIndex() => throw new NotImplementedException();
}
