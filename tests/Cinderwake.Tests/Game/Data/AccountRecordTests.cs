/*
 * Checks how the player's saved records change with time, experience and restarts, on a data-only
 * game whose clock is moved by Skip. After a skip, the tests call RefreshNewDayData or restart so
 * that the new day takes effect. Records are reached through static instances, and those used
 * after a restart are fetched again.
 */
namespace Cinderwake.Tests.Game.Data;

public sealed class AccountRecordTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.DataOnly();

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static CurrencyRoammingData Currency => Player.CurrencyRoammingData;
    private static List<AccountLevelData> Levels => BaseData.Instance.AccountData.Levels;

    public void Dispose() => game.Dispose();

    [Fact]
    public void MidnightTopsUpKeysAndAdsOnce()
    {
        var ads = Player.AdsRoamingData.GetOrCreateAdsType(TriggerAdsType.MainMenu);
        Assert.Equal((Levels[0].MaximumStamina, 3, 15), (Currency.Stamina, Currency.TowerKey, Currency.ArenaStamina));
        (Currency.TowerKey, Currency.ArenaStamina) = (1, 20);
        // Uses up the day's ads, which must pay the first item of each reward list in gems.
        while (ads.CanShowAds())
            ads.ShowAds();
        Assert.Equal(ads.LocalData.ItemRewards.Sum(list => list.Items[0].Quantity), Currency.Gem);
        Assert.Null(ads.NextAdsReward());

        // Eleven hours stay within the starting day, so nothing is topped up. The two hours
        // further on cross midnight.
        game.Skip(TimeSpan.FromHours(11));
        Player.RefreshNewDayData();
        Assert.Equal((1, false), (Currency.TowerKey, ads.CanShowAds()));

        game.Skip(TimeSpan.FromHours(2));
        Player.RefreshNewDayData();
        // The top-up raises the tower keys from 1 to 3 but does not cut the arena stamina of 20
        // down to its usual 15.
        Assert.Equal((3, 20, 0), (Currency.TowerKey, Currency.ArenaStamina, ads.NumberAds));

        // A refresh later on the same day must not hand out the keys again.
        Currency.TowerKey = 0;
        Player.RefreshData();
        Assert.Equal(0, Currency.TowerKey);
    }

    [Fact]
    public void MissedCalendarDaysWaitAndTheCycleRestartsTheDayAfterItsEnd()
    {
        Assert.Equal([0], Player.CheckInRoamingData.ClaimAll());
        Player.CheckInRoamingData.SaveData();
        game.Restart();
        var calendar = Player.CheckInRoamingData;
        Assert.False(calendar.CanShowNoti());

        SkipDays(3);
        Assert.Equal([1, 2, 3], calendar.ClaimAll());
        SkipDays(40);
        // The cycle has 28 days: 1 and 3 are claimed, so 24 remain. The surplus of the 40 days is
        // dropped, and day 0 returns only a day later.
        Assert.Equal(24, calendar.ClaimAll().Count);
        Assert.False(calendar.CanShowNoti());
        SkipDays(1);
        Assert.Equal([0], calendar.ClaimAll());
    }

    [Fact]
    public void ExperienceRaisesLevelsAndStaminaAndStopsAtTheTop()
    {
        var account = Player.AccountRoamingData;
        var posted = new List<object?>();
        EventDispatcher.Instance.RegisterListener(EventID.LevelChange, (_, level) => posted.Add(level));

        // Enough for two levels with 5 left over. Each level passed posts its own event, not just
        // the last one.
        account.AddExp(Levels[0].ExpNextLevel + Levels[1].ExpNextLevel + 5);
        Assert.Equal([1, 2], posted);
        Assert.Equal((5, Levels[2].MaximumStamina), (account.Exp, Currency.Stamina));

        // At the top level the surplus is cut to that level's ExpNextLevel.
        account.AddExp(10_000_000);
        Assert.Equal((Levels[^1].Level, Levels[^1].ExpNextLevel), (account.Level, account.Exp));
    }

    [Fact]
    public void DeviceRecordsKeepTheirShapeAcrossARestartAndForgetYesterday()
    {
        var prefs = PrefsRoamingData.Instance;
        prefs.EditControllerPrefsData.EditButtons[7].X = 4;
        // Editing a clone must leave the original's 4 in place.
        prefs.EditControllerPrefsData.Clone().EditButtons[7].X = 9;
        prefs.ArenaPrefsData.SetNearestPlayerId(42);
        prefs.ButtonClickRoamingData.AddLogClick("shop");
        prefs.SaveData();

        game.Skip(TimeSpan.FromDays(1));
        game.Restart();

        prefs = PrefsRoamingData.Instance;
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 4], prefs.EditControllerPrefsData.EditButtons.Select(button => button.X));
        Assert.Empty(prefs.ArenaPrefsData.ArenaListIgnoreData);
        Assert.True(prefs.ButtonClickRoamingData.CanLogClick("shop"));
        // The stored id outlives the day, unlike the ignore list, and is reported once before
        // being cleared.
        Assert.True(prefs.ArenaPrefsData.CheckAndResetNearestPlayerId());
        Assert.False(prefs.ArenaPrefsData.CheckAndResetNearestPlayerId());
    }

    private void SkipDays(int days)
    {
        game.Skip(TimeSpan.FromDays(days));
        Player.RefreshNewDayData();
    }
}
