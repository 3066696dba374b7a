namespace Cinderwake.Game.Data.Items.Gear;

/// <summary>The orders the gear inventory can be shown in.</summary>
public enum SortType
{
    RarityUp = 0,
    RarityDown = 1,
    EnhanceLeveUp = 2,
    EnhanceLeveDown = 3,
}
