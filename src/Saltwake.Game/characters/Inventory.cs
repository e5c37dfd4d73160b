using Saltwake.Engine;

namespace Player;

/// <summary>The player's potions, current weapon and worn visuals; where every bought or looted item is applied.</summary>
public sealed class Inventory : Component
{
    public const int PotionID = 0;
    public const int WeaponID = 1;
    public const int RelicID = 2;

    public static Inventory? Instance;

    public int m_MaxPotions = 9;
    public int m_NbPotions;
    public Weapon? m_Weapon;
    public SceneObject? m_WeaponSlot;
    public GameItem[] m_PlayerWeapons = [];
    public GameItem[] m_PlayerHats = [];
    public SceneObject[] m_PlayerPendentif = [];

    public int NbPotions { get => m_NbPotions; set => throw new NotImplementedException(); }

    public int MaxPotions { get => m_MaxPotions; set => m_MaxPotions = value; }

    public Weapon? Weapon { get => m_Weapon; set => m_Weapon = value; }

    public bool CanBuy(int id) => throw new NotImplementedException();

    public void AddItem(GameItem item) => throw new NotImplementedException();

    public void SwitchWeapon(GameItem item) => throw new NotImplementedException();

    public void SwitchHat(GameItem item) => throw new NotImplementedException();

    public void SwitchPendentif(int index) => throw new NotImplementedException();
}
