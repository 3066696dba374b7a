/*
 * Creates the hero and skin records when first read.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("04")] public UnitRoamingData UnitRoamingData => field ??= new();
    [Saved("027")] public SkinRoammingData SkinRoammingData => field ??= new();
}
