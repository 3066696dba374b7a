namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The period over which a purchase limit counts.</summary>
public enum LimitType
{
    None = 0,
    Day = 1,
    Event = 2,
    Season = 3,
    Week = 4,
}
