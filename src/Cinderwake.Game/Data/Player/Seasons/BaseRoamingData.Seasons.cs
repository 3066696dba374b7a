/*
 * Adds the equipment trial and boss raid records to the root, created on first read.
 */
namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("026")] public EventEquipmentTrialRoamingData EventEquipmentTrialRoamingData => field ??= new();
    [Saved("032")] public BossRaidRoamingData BossRaidRoamingData => field ??= new();
}
