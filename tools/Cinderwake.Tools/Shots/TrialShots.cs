/*
 * Opens the daily panel on its gift or its trial by the number passed as data, and sets up a trial
 * battle for the victory picture.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The daily gift and its equipment trial, and a trial fought to its win.</summary>
public sealed class TrialShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelDailyLogin, () => Claimed(3)),
        ScreenShot.Of(PanelType.PanelDailyLogin, () => 1, "trial"),
        ScreenShot.Of(PanelType.PopupEquipmentTrial, () => BaseData.Instance.AccessoryData.GetSetEquipments(2)),
        PlayedOut.Victory(PanelType.PanelVictoryEquipmentTrial, "equipment trial", () =>
        {
            SamplePlayer.Load();
            (GameData.Instance.SetIdEquipmentTrial, GameData.Instance.weaponEquipmentTrial) = (1, WeaponType.GreatSword);
            BattleStartData.Instance.GameMode = GameMode.EquipmentTrial;
        }),
    ];

    private static object Claimed(int days)
    {
        var record = BaseRoamingData.Instance.CheckInRoamingData;
        record.RefreshData();
        // Days are counted from 0, so Claimed(3) claims days 0, 1 and 2.
        for (var day = 0; day < days; day++)
            record.Claim(day);
        // The number picks the view and not the day: 0 here, against 1 in the trial picture.
        return 0;
    }
}
