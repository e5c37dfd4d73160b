using System.Globalization;
using Saltwake.Engine;

/// <summary>Stores the index of a bought weapon under the preference key "Weapon".</summary>
public sealed class WeaponIndexPref : Component
{
    public int m_WeaponIndex;

    public void SaveWeaponIndex()
    {
        Host.Prefs.SetInt("Weapon", m_WeaponIndex);
        Host.Log.Write(Host.Prefs.GetInt("Weapon").ToString(CultureInfo.InvariantCulture));
    }
}
