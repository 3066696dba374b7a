/*
 * Puts the daily dungeon record under the root, created when first read.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("020")] public DailyDungeonRoamingData DailyDungeonRoamingData => field ??= new();
}
