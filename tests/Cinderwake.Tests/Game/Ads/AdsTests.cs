/*
 * Plays rewarded videos, the other ad formats, the retry cooldown and the reward ladder in a
 * headless game with menus. Show() asks for a rewarded video, and its two callbacks write "pay"
 * and "finish" into calls, so the assertions check the order of callbacks as well as their number.
 * Loading and playing move with the game, so a test has to advance it with Run, Tick or RunUntil
 * before a result can appear. Failures are staged by setting an error on the shared Videos
 * channel.
 */
using Cinderwake.Game.Ads.Requests;

namespace Cinderwake.Tests.Game.Ads;

public sealed class AdsTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.WithMenus();
    private readonly List<string> calls = [];

    private static FullScreenChannel Videos => LocalAdNetwork.Instance.Rewarded;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWatchedAdPaysOnceEvenWhileTheGameIsPausedAndTheNextOneLoads()
    {
        game.LoadAds();
        Time.Scale = 0;
        Show();
        // Half a second short of the notice's length nothing may be reported. The two seconds
        // after that pass its end and leave time for the next video to load, although the time
        // scale is zero.
        game.Run(HouseNotice.Seconds - 0.5f);
        Assert.Empty(calls);
        game.Run(2);
        Assert.Equal(["finish", "pay"], calls);
        Assert.Equal((1, true), (BaseRoamingData.Instance.AnalyticsRoamingData.NumberShowAds, AdsManager.Instance.IsRewardedAdReady()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdClosedEarlyPaysNothingAndLeavesTheScreenBelowAlone(bool byKey)
    {
        MenuManager.Instance.ShowPopupInfo("Below");
        EventDispatcher.Instance.RegisterListener(EventID.AdsShowComplete,
            (_, data) => calls.Add($"{((AdsManager.AdsCallbackData)data!).AdsCallbackType}"));
        game.LoadAds();
        Show();
        game.Run(1);
        if (byKey)
            game.Press(Key.Escape);
        else
            game.Click("ads/notice_skip");
        // Runs a whole notice length past the early close, so a payment still tied to the timer
        // would show up in calls.
        game.Run(HouseNotice.Seconds);
        Assert.Equal(["finish", "Skipped"], calls);
        Assert.True(UIDriver.Shows("Below"));
    }

    [Fact]
    public void ASecondShowFailsAndLeavesTheFirstItsReward()
    {
        game.LoadAds();
        Show();
        // Loads another video while the first is on screen, so that the second show is not refused
        // merely for want of a loaded ad.
        Videos.Load(AdServiceSettings.Instance.AndroidMaxApplovinRewardedVideoUnitId);
        game.Tick(2);
        AdsManager.Instance.ShowRewardedAd(result => calls.Add($"{result}"));
        game.WatchAd();
        Assert.Equal(["Failed", "finish", "pay"], calls);
    }

    [Fact]
    public void FailedLoadsAndShowsPayNothingAndAreTriedAgain()
    {
        Videos.LoadError = LocalAdNetwork.NoFill;
        AdsManager.Instance.Init();
        game.Run(3);
        Show();
        game.Run(0.3f);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("common/cant_show_ads")));

        (Videos.LoadError, Videos.DisplayError) = (null, -1000);
        // The load error is gone and a display error is set, so this time the video loads and the
        // show itself fails.
        game.LoadAds();
        Show();
        game.Tick(3);
        // One "finish" comes from the show without a loaded video and one from the failed display;
        // neither brings a "pay".
        Assert.Equal(["finish", "finish"], calls);
        Assert.True(AdsManager.Instance.IsRewardedAdReady());
    }

    [Fact]
    public void WithoutAUnitNoVideoIsEverReadyButTheAdFreePeriodStillPays()
    {
        AdServiceSettings.Instance.AndroidMaxApplovinRewardedVideoUnitId = "";
        AdsManager.Instance.Init();
        game.Run(3);
        Show();
        BaseRoamingData.Instance.AdsRoamingData.SetRemoveAds();
        Show();
        Assert.Equal(["finish", "finish", "pay"], calls);
    }

    [Fact]
    public void TheOtherFormatsLoadAndShowWhenTheyHaveUnits()
    {
        var settings = AdServiceSettings.Instance;
        (settings.AndroidMaxApplovinBannerUnitId, settings.AndroidMaxApplovinInterstitialUnitId) = ("strip", "break");
        var service = new AdService();
        _ = service.Start();
        service.Banner!.OnImpressionSuccess += impression => calls.Add(impression.AdPlacement);
        service.Interstitial!.OnClosed += () => calls.Add("closed");
        game.RunUntil(() => service.Interstitial.IsReady);

        service.Banner.Show();
        service.Interstitial.Show(new("Here"));
        // Showing uses up the loaded ad, so readiness drops at once and returns only when the next
        // load is done.
        Assert.False(service.Interstitial.IsReady);
        game.RunUntil(() => service.Interstitial.IsReady);
        Assert.Equal(["Banner", "closed"], calls);
    }

    [Fact]
    public void TheCooldownGrowsToItsCapAndStartsOverAfterASuccess()
    {
        var cooldown = new ExponentialCooldown(maxRetryAttempt: 3, baseValue: 2);
        var fired = 0;
        cooldown.OnRequest += () => fired++;
        int Wait()
        {
            // Both values are taken before the requests, so the wait is measured from the first
            // one. The second Request must not count as another attempt, or the first wait would
            // not be 2.
            var (before, start) = (fired, Time.Now);
            cooldown.Request();
            cooldown.Request();
            game.RunUntil(() => fired > before);
            return Maths.RoundToInt(Time.Now - start);
        }

        // Base 2 doubles with each attempt: 2, 4, 8. The limit of three attempts holds the fourth
        // wait at 8.
        Assert.Equal([2, 4, 8, 8], [Wait(), Wait(), Wait(), Wait()]);
        cooldown.MarkSuccess();
        Assert.Equal(2, Wait());
    }

    [Fact]
    public void TheLadderPaysItsRungsInTurnAndRefillsNextDay()
    {
        var gems = BaseRoamingData.Instance.CurrencyRoammingData.Gem;
        var rewards = BaseData.Instance.AdsData.GetAdsData(TriggerAdsType.MainMenu)!.ItemRewards;
        foreach (var rung in rewards)
        {
            OpenLadder();
            game.Click("common/claim");
            game.WatchAd();
            // Keeps the expected total in step with the claims; a rung without gems adds nothing.
            gems += rung.Items.Where(item => item.ItemType == ItemType.Gem).Sum(item => item.Quantity);
            Assert.Equal(gems, BaseRoamingData.Instance.CurrencyRoammingData.Gem);
        }

        OpenLadder();
        Assert.False(UIDriver.Shows("Locked"));
        Assert.ThrowsAny<Exception>(() => game.Click("common/claim"));
        game.Skip(TimeSpan.FromDays(1));
        game.Tick();
        // The click throws if the button is missing, so reaching the end proves that the open
        // panel refilled without being opened again.
        game.Click("common/claim");
    }

    private void OpenLadder()
    {
        MenuManager.Instance.CloseAllMenu();
        game.LoadAds().Run(1);
        MenuManager.Instance.ShowPanel(PanelType.PopupRewardVideo);
        game.Run(0.5f);
    }

    /// <summary>
    /// "finish" is recorded for every outcome tested through here, "pay" only when the reward is
    /// due.
    /// </summary>
    private void Show() => UIUtility.ShowAdsReward(AdsPlacementType.ShopGem, () => calls.Add("pay"), () => calls.Add("finish"));
}
