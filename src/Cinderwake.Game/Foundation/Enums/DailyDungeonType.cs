namespace Cinderwake.Game.Foundation.Enums;

/// <summary>The daily dungeons, named for what they pay.</summary>
public enum DailyDungeonType
{
    Gold = 0,
    EnhancementStone = 1,
    Equipment = 2,
    ReforgingStone = 3,
    ExpHero = 4,
}
