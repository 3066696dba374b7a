namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The weapon class of a hero or a piece of gear: the hero's unit number plus one.</summary>
public enum WeaponType
{
    None = -1,
    All = 0,
    GreatSword = 1,
    Book = 2,
    Sword = 3,
    Scythe = 4,
    Relic = 5,
    Axe = 6,
}
