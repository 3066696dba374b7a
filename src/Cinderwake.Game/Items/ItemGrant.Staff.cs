/*
 * Turns on test tools, shifts the server clock or completes a shop product, according to the
 * item's type. UnlockForStaff marks the account as a test account whichever switch it was and
 * returns the analytics record, so that the flags are saved with it.
 */
namespace Cinderwake.Game.Items;

// Switches for support staff, which arrive like any reward: through a gift code, for example.
internal sealed partial class ItemGrant
{
    /// <summary>
    /// The distance in seconds kept from the end of the day, on either side.
    /// </summary>
    private const int SecondsFromMidnight = 120;

    private AnalyticsRoamingData UnlockForStaff()
    {
        var record = Player.AnalyticsRoamingData;
        // May be null; the cheat calls are then passed over, while the record is still marked and
        // returned.
        var cheats = Cheats.Current;
        var clock = GameSetup.Clock;
        switch (item.ItemType)
        {
            case ItemType.UnlockTest:
                cheats?.UnlockCheat();
                break;
            case ItemType.UnlockLog:
                cheats?.UnlockLog();
                break;
            case ItemType.UnlockAll:
                cheats?.UnlockAll();
                break;
            case ItemType.UnlockOperator:
                record.IsOperator = true;
                record.RefreshData();
                break;
            case ItemType.UnlockHideUI:
                GameSetup.Instance.SetShowLog(false);
                cheats?.HideAll();
                record.CanHideBattleUI = true;
                break;
            case ItemType.AddSyncTime:
                // With 3600 seconds left this adds 3480 and stops 120 short of the day's end. With
                // 50 left it adds -70, which moves the clock back to the same point.
                clock.AddTimeServer(clock.TimeRemainOfDaySeconds - SecondsFromMidnight);
                break;
            case ItemType.NextSyncTime:
                // With 3600 seconds left this adds 3720, which lands 120 into the next day.
                clock.AddTimeServer(clock.TimeRemainOfDaySeconds + SecondsFromMidnight);
                break;
        }
        record.IsAccountTest = true;
        Analytics.SetCanLogEvent(true);
        return record;
    }

    /// <summary>The purchase saves what it grants, so no record is returned.</summary>
    private ISaveRoamingData? GrantProduct()
    {
        // The id is a position in the product list. One outside the list gives null, and nothing
        // is granted.
        if (BaseData.Instance.ShopData.InAppPurchasing.Products.ElementAtOrDefault(item.Id) is { } product)
            GameSetup.Instance.HandlePurchaseCompleted(product);
        return null;
    }
}
