/*
 * Numbers weapons implicitly by declaration order, from WoodSword = 0 to woodsword1 = 18, so
 * inserting a member shifts every later value.
 */
namespace Game;

/// <summary>Identity of a weapon.</summary>
public enum WeaponId
{
    WoodSword,
    Sword,
    BluntSword,
    VampiricSword,
    Chopper,
    CrabScepter,
    woodsword2,
    normalSword1,
    normalSword2,
    hachoir,
    bloodSword,
    crabScepter1,
    crabScepter2,
    pelle,
    fleuret,
    masterSword,
    executor,
    demonEdge,
    woodsword1,
}
