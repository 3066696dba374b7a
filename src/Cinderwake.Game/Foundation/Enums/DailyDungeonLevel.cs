namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The difficulties of a daily dungeon.</summary>
public enum DailyDungeonLevel
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Nightmare = 3,
    Hell = 4,
}
