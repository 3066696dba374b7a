/*
 * Opens the popups that hand out rewards, sell a dungeon entry, show a guide or explain a lock,
 * and checks what the player sees and which callbacks run. The tests work on the singletons of a
 * headless game: they set the wallet or dungeon data directly, show a popup through MenuManager,
 * and click by name or by screen position. Game time has to pass between showing and clicking,
 * which Press takes care of.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI;

public sealed class RewardPopupTests : IDisposable
{
    private static readonly BaseItem Gems = new(50, ItemType.Gem);

    private readonly HeadlessGame game = HeadlessGame.WithMenus();

    private static MenuManager Menus => MenuManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheRewardPopupCannotBeClickedAwayAtOnceAndTellsEveryoneWaitingOnce()
    {
        var closed = new List<string>();
        Time.Scale = 0;
        Menus.ShowPopupGetReward(Gems, () => closed.Add("first"));
        // The second request comes while the first popup is up; both callbacks must run on the one
        // close, in the order they were given. The coin has a quantity of zero, so its name must
        // not show.
        Menus.ShowPopupGetReward([Gems, new BaseItem(0, ItemType.Coin)], () => closed.Add("second"));
        // This click lands before any time has passed and must be ignored; the same click 0.3
        // seconds later closes the popup.
        game.Click(new Vector2(40, 40));
        game.Run(0.3f);
        Assert.Empty(closed);
        Assert.True(UIDriver.Shows("Gems") && !UIDriver.Shows("Gold"));

        game.Click(new Vector2(40, 40));
        game.Run(0.3f);
        Assert.Equal(["first", "second"], closed);
        Assert.True(Menus.IsShowingMainMenu());
    }

    [Fact]
    public void ADoubleClickClaimsOnce()
    {
        var (claims, closes) = (0, 0);
        Menus.ShowPopupClaimReward([Gems], () => claims++, () => closes++);
        game.Run(0.3f);
        // The position is kept, not the button, so the second click can be sent even when the
        // first has taken the button away.
        var claim = UIDriver.Find("common/claim")!.Bounds.Center;
        game.Click(claim);
        game.Click(claim);
        game.Run(0.3f);
        Assert.Equal((1, 1), (claims, closes));
    }

    [Fact]
    public void AnExtraDungeonEntryIsOfferedUntilItsGemsArePaid()
    {
        var (wallet, answers) = (BaseRoamingData.Instance.CurrencyRoammingData, new List<bool>());
        wallet.Gem = 0;
        Menus.ShowPopupAddDailyDungeon(DailyDungeonType.Gold, answers.Add);
        Press("PayGems");
        // With no gems the offer stays open beneath a message and no answer is given yet.
        Assert.Equal([PanelType.PopupAdsOrGem, PanelType.PopupMessage], Menus.OpenPanels.Select(panel => panel.PanelType));

        game.Press(Key.Escape);
        // One gem more than the price, so exactly one is left once the entry is paid.
        wallet.Gem = BaseData.Instance.DailyDungeonData.NumberGemPerRemainPaid + 1;
        Press("PayGems");
        Assert.Equal(1, wallet.Gem);

        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(DailyDungeonType.Gold).NumberKeyPaid = 0;
        Menus.ShowPopupAddDailyDungeon(DailyDungeonType.Gold, answers.Add);
        // The first offer answered true on payment. With no paid entries remaining the second
        // answers false at once, without a click or any game time.
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void AGuideTurnsItsPagesAndFallsBackToAPlainTitle()
    {
        Menus.ShowPanel(PanelType.PopupGuide, new PopupGuideData("stamina", 2));
        Assert.Null(UIDriver.Find("Back"));
        Press("Next");
        Assert.True(UIDriver.Shows("Rules") && UIDriver.Shows("over the limit"));
        Assert.Null(UIDriver.Find("Next"));
    }

    [Fact]
    public void ALockedPlaceSaysWhyAndLeavesTheScreenAsItIs()
    {
        Menus.ShowPanel(PanelType.PopupPatchNote);
        foreach (var place in new[] { QuestGoToType.Tower, QuestGoToType.CampaignHard, QuestGoToType.None })
            Menus.GoToPanel(place);
        game.Run(0.3f);
        Assert.Equal(PanelType.PopupPatchNote, Assert.Single(Menus.OpenPanels).PanelType);
        Assert.True(UIDriver.Shows(DataUtility.GetTextUnlockFeature(UnlockFeatureType.Tower_Mode)) && UIDriver.Shows("-15 (Normal)"));
    }

    /// <summary>
    /// Waits before the click so that a popup just shown can take it, and after it so that its
    /// effect is in place for the next check.
    /// </summary>
    private void Press(string button)
    {
        game.Run(0.3f);
        game.Click(button);
        game.Run(0.3f);
    }
}
