/*
 * Sets the player's tower progress before each screen opens, and passes the floor to show as the
 * panel's data. The victory picture prepares a battle instead, so it loads the sample player
 * itself.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The tower's screens, and a floor fought to its win.</summary>
public sealed class TowerShots : IShotSource
{
    private static TowerUserData Tower => BaseRoamingData.Instance.EventOnlineRoamingData.Tower;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelTower, () => Climbed(7)),
        ScreenShot.Of(PanelType.PanelTower, () => Climbed(7), "cleared", game => game.Click("Floor6")),
        ScreenShot.Of(PanelType.PanelTower, () => Climbed(BaseData.Instance.TowerData.Floors.Count), "top"),
        ScreenShot.Of(PanelType.PanelFloorTower, () => Climbed(4)),
        ScreenShot.Of(PanelType.PanelFloorTower, () => Climbed(44), "boss"),
        ScreenShot.Of(PanelType.PanelShopTower, () => Bought(1, 4)),
        ScreenShot.Of(PanelType.PopupTowerGetHero, () => UnitType.Althea),
        PlayedOut.Victory(PanelType.PanelVictoryTower, "tower floor 4", () =>
        {
            SamplePlayer.Load();
            // Three floors cleared make index 3 the next one, which is the fourth floor and
            // matches the stage set below.
            Climbed(3);
            (BattleStartData.Instance.GameMode, BattleStartData.Instance.TowerStageID) = (GameMode.Tower, 3);
        }),
    ];

    /// <summary>Floors cleared this season; the floor screen opens on the next.</summary>
    private static object Climbed(int floors)
    {
        Tower.RefreshData();
        Tower.FloorAvailable = floors;
        // Floors are counted from 0, so 7 cleared opens index 7. With the whole tower cleared
        // there is no next floor, and the last index is given instead.
        return Math.Min(floors, BaseData.Instance.TowerData.Floors.Count - 1);
    }

    private static object? Bought(params int[] entries)
    {
        Tower.RefreshData();
        // The balance is set before the claims, so that they start from a known amount.
        BaseRoamingData.Instance.CurrencyRoammingData.DemonSeed = 460;
        foreach (var entry in entries)
            Tower.ClaimShop(entry);
        return null;
    }
}
