/*
 * Adds the IAPRoammingData and ShopRoamingData records, made on first read.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("05")] public IAPRoammingData IAPRoammingData => field ??= new();
    [Saved("016")] public ShopRoamingData ShopRoamingData => field ??= new();
}
