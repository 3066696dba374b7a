/*
 * Orders rarity upwards from Common at 0, with None below it.
 */
namespace Cinderwake.Game.Foundation.Enums;

/// <summary>Rarity.</summary>
public enum GradeType
{
    None = -1,
    Common = 0,
    Rare = 1,
    Epic = 2,
    Unique = 3,
    Legendary = 4,
    Ultimate = 5,
}
