namespace Cinderwake.Game.Data.Player;

public sealed partial class BaseRoamingData
{
    [Saved("026")] public EventEquipmentTrialRoamingData EventEquipmentTrialRoamingData => field ??= new();
    [Saved("032")] public BossRaidRoamingData BossRaidRoamingData => field ??= new();

    partial void NewDaySurvival() => EventOnlineRoamingData.SurvivalUserData.RefreshData();
    partial void NewDayArena() => EventOnlineRoamingData.ArenaUserData.RefreshData();
    partial void NewDayBossRaid() => BossRaidRoamingData.RefreshData();
}
