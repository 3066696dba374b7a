/*
 * Checks that a login page left open over midnight turns to the next day by itself. The helper
 * starts the event, or sets the newcomer's first day, then shows the page, claims today's gift and
 * returns a check on the second row. The theory runs that check before and after the clock passes
 * midnight, then claims the new gift on the same page. The claim for today has to come first, or
 * the claim count at the end would not isolate the second gift.
 */
using Cinderwake.Game.UI.Events.NewComer;
using Cinderwake.Game.UI.LiveEvents.Christmas;
using Cinderwake.Game.UI.LiveEvents.Halloween;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Shop.Events;

/// <summary>A login page left open over midnight: the new day's gift opens on it without the page being opened again.</summary>
public sealed class LoginDayTurnTests : ShopScreenFixture
{
    public enum Page { Halloween, Christmas, NewComer }

    /// <summary>Opens the page with today's gift claimed, and tells whether tomorrow's stands there to claim.</summary>
    private Func<bool> OpenWithTodayClaimed(Page page)
    {
        switch (page)
        {
            case Page.Halloween:
                game.OpenEvent(EventOnlineType.Halloween, 0);
                GoHome();
                MenuManager.Instance.ShowPanel(PanelType.PanelHalloween);
                break;
            case Page.Christmas:
                EventPlayer.WinStages();
                game.OpenEvent(EventOnlineType.Christmas, 0);
                GoHome();
                MenuManager.Instance.ShowPanel(PanelType.PanelChristmas);
                break;
            default:
                Player.AnalyticsRoamingData.DayPlaying = 1;
                Player.NewComerRoamingData.RefreshData();
                MenuManager.Instance.ShowPanel(PanelType.PanelNewComer, 0);
                break;
        }
        game.Run(0.6f);
        Click("ClaimLogin");
        TakeRewards();
        // Each check looks the page up again when it is called, so one delegate serves before and
        // after midnight. Index 1 is the second day.
        return page switch
        {
            Page.Halloween => () => Shown<UIHalloweenLogin>()[0].Rows[1].IsCurrent,
            Page.Christmas => () => Shown<UIChristmasLogin>()[0].Rows[1].IsCurrent,
            _ => () => Shown<UINewComerLogin>()[0].Items[1].IsCurrent,
        };
    }

    [Theory]
    [InlineData(Page.Halloween)]
    [InlineData(Page.Christmas)]
    [InlineData(Page.NewComer)]
    public void AnOpenLoginPageOffersTheNextDaysGiftOnceTheDayTurns(Page page)
    {
        var tomorrowOpen = OpenWithTodayClaimed(page);
        var top = Top;
        Assert.False(tomorrowOpen());

        // Five seconds past midnight; the run afterwards gives the open page time to notice.
        game.Skip(TimeSpan.FromSeconds(GameSetup.Clock.TimeRemainOfDaySeconds + 5));
        game.Run(1.5f);
        // The same panel is still on top, so the page was neither closed nor covered.
        Assert.Equal(top, Top);
        Assert.True(tomorrowOpen());
        // Christmas keeps a flag for each day, so its claims are counted over the first three
        // days; the others keep a running index.
        var claims = page switch
        {
            Page.Halloween => () => Player.Halloween.IndexLoginClaim,
            Page.Christmas => () => Enumerable.Range(0, 3).Count(day => Player.Christmas.GetClaimLogin(day).Value),
            _ => (Func<int>)(() => Player.NewComerRoamingData.IndexLoginClaim),
        };
        var before = claims();
        Click("ClaimLogin");
        TakeRewards();
        Assert.Equal(before + 1, claims());
    }
}
