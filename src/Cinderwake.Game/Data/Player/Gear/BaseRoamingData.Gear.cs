/*
 * Adds the gear and gacha records to the player's root record. Each is created on first read and
 * then kept, so all callers share one instance.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("09")] public GachaRoamingData GachaRoamingData => field ??= new();
    [Saved("012")] public AccessoryRoamingData AccessoryRoamingData => field ??= new();
    [Saved("014")] public GearRoamingData GearRoamingData => field ??= new();
    [Saved("023")] public EquipmentPieceRoamingData EquipmentPieceRoamingData => field ??= new();
    [Saved("024")] public ItemSelectRoamingData ItemSelectRoamingData => field ??= new();
    [Saved("025")] public RuneRoamingData RuneRoamingData => field ??= new();
}
