/*
 * Plays the quest screen as a user would, from the home screen of a headless game. Progress is
 * reported straight to the quest manager, then the screen is opened, clicked by node name and read
 * back from the live component tree. Game time has to be run between steps so that menus and
 * popups can open and close. A claim goes through ClickAndTakeReward, which expects one reward
 * popup and dismisses it before the next step.
 */
using Cinderwake.Tests.Game.UI;
using Cinderwake.Tools;
using static Cinderwake.Game.Foundation.Enums.QuestTagetType;

namespace Cinderwake.Tests.Game.Quest;

public sealed class QuestScreenTests : IDisposable
{
    private readonly HeadlessGame game = HomeTests.AtHome();

    private static BaseQuestManager Manager => BaseQuestManager.Instance;
    private static CurrencyRoammingData Currency => BaseRoamingData.Instance.CurrencyRoammingData;
    private static UIDailyQuests DailyTab => Shown<UIDailyQuests>().Single();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searches the menu tree anew on each call, so results reflect what is open now; components
    /// kept from before a reload may be stale.
    /// </summary>
    private static IEnumerable<T> Shown<T>() where T : Component => MenuManager.Instance.Node.GetAllInChildren<T>();

    /// <summary>
    /// Sorted by vertical position, so an index means the place on screen and not the order in the
    /// tree.
    /// </summary>
    private static List<UIBaseQuestItem> Rows() => [.. Shown<UIBaseQuestItem>().OrderBy(row => row.Node.Require<Widget>().Bounds.Y)];

    private static int LitBadges() => Shown<PanelQuest>().Single().Node.GetAllInChildren<UIBaseBadge>().Count(badge => badge.IsLit);

    private void Open()
    {
        game.Run(0.6f);
        game.Click("home/quest");
        game.Run(0.5f);
    }

    /// <summary>
    /// Escape closes whatever is on top: the reward popup after a claim, otherwise the quest screen
    /// itself.
    /// </summary>
    private void Back()
    {
        game.Run(2);
        game.Press(Key.Escape);
        game.Run(0.5f);
    }

    private void ClickAndTakeReward(Button button)
    {
        game.Click(button);
        game.Run(0.5f);
        Assert.Single(Shown<PopupGetReward>());
        Back();
    }

    private void ClaimRow(int position) =>
        ClickAndTakeReward(Rows()[position].Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "common/claim"));

    private void ClaimAll() => ClickAndTakeReward(Shown<Button>().Single(button => button.Node.Name == "quest/claim_all"));

    [Fact]
    public void AQuestIsFinishedClaimedAndBackTheNextDay()
    {
        Open();
        Assert.Equal([CheckIn, PlayCampaign], Rows().Take(2).Select(row => row.Data!.Taget));
        Manager.TriggerQuest(PlayCampaign, 3);
        game.Tick();
        Assert.True(UIDriver.Shows("(3/5)"));

        // 3 + 2 meets the goal of 5, which makes row 1 claimable.
        Manager.TriggerQuest(PlayCampaign, 2);
        var gold = Currency.Gold;
        ClaimRow(1);
        Assert.Equal(gold + 2500, Currency.Gold);
        // The claimed campaign quest gives up second place to the next unfinished one.
        Assert.Equal([CheckIn, DefeatMonster], Rows().Take(2).Select(row => row.Data!.Taget));

        ClickAndTakeReward(DailyTab.Chests[0].Button);
        // A second click on a claimed chest must neither pay again nor open the reward preview:
        // gold stays at 2500 from the quest plus 2000 from the chest.
        game.Click(DailyTab.Chests[0].Button);
        Assert.Equal((gold + 4500, true), (Currency.Gold, DailyTab.Chests[0].Claimed));
        Assert.Empty(Shown<UIItemRewardInfo>());

        game.Skip(TimeSpan.FromDays(1));
        game.Run(0.5f);
        Assert.True(UIDriver.Shows("(0/5)"));
        Assert.False(DailyTab.Chests[0].Claimed);
        // After the rollover the open rows must be bound to quests of the current daily set, not
        // to objects left from yesterday.
        Assert.All(Rows(), row => Assert.Contains(row.Data, Manager.Daily.Quests));
    }

    [Fact]
    public void TheDaysLogInIsClaimedFromHomeAndItsBadgeClearsUntilTheNextDay()
    {
        foreach (var day in new[] { 1, 2 })
        {
            game.Run(0.5f);
            // Looked up inside the loop because the reload at midnight rebuilds the home screen.
            var quests = MenuSceneManager.Instance.Node.GetAllInChildren<HomeButton>().Single(button => button.Node.Name == "home/quest");
            Assert.True(quests.IsBadgeLit, $"day {day}");
            Open();
            ClaimRow(0);
            Assert.NotEqual(CheckIn, Rows()[0].Data!.Taget);
            Back();
            Assert.False(quests.IsBadgeLit, $"day {day}");

            // Midnight takes the game back through the loading screen.
            game.Skip(TimeSpan.FromDays(1));
            game.Run(3);
            // Clears any menu that opened after loading, so the next pass can click the home
            // button.
            MenuManager.Instance.CloseAllMenu();
        }
    }

    [Fact]
    public void ClaimAllLeavesTheChestsItReachesForTheNextClick()
    {
        Manager.TriggerQuest(PlayCampaign, 5);
        Open();
        // The first click claims quests only. Their 30 points unlock chest 0, which waits for the
        // second click.
        ClaimAll();
        Assert.Equal((30, true), (Manager.Daily.GetPoint(), DailyTab.Chests[0].CanClaim));

        ClaimAll();
        Assert.True(DailyTab.Chests[0].Claimed);
        Assert.False(UIDriver.Shows("Claim all"));

        var gems = Currency.Gem;
        // Chest 3 is still out of reach, so a click previews its contents and pays nothing.
        game.Click(DailyTab.Chests[3].Button);
        Assert.Single(Shown<UIItemRewardInfo>());
        Assert.Equal(gems, Currency.Gem);
    }

    [Theory]
    [InlineData("en", "Earn 20,000 gold")]
    [InlineData("vi", "Kiếm 20.000 Vàng")]
    public void AGoalGroupsItsThousandsAsTheLanguageDoes(string language, string goal)
    {
        // Set before the screen opens, so the rows are written in the chosen language.
        TextStore.Instance.Language = language;
        Open();
        game.Click("quest/achievements");
        game.Click("quest/group_resource");
        game.Run(0.5f);
        Assert.Contains(goal, Rows().Select(row => row.TextDecription.Text));
    }

    [Fact]
    public void AchievementsAreClaimedByGroupAndTheScreenRemembersItsTab()
    {
        Manager.TriggerQuest(DefeatMonster, 300);
        Manager.TriggerQuest(WatchAds, 5);
        Open();
        game.Click("quest/achievements");
        var gems = Currency.Gem;
        Assert.Equal(4, LitBadges());

        // Claiming the first level moves the row on to 250. The count of 300 is shown capped at
        // that goal, and as 300/1000 once 250 is claimed too.
        ClaimRow(0);
        Assert.True(UIDriver.Shows("(250/250)"));
        ClaimAll();
        Assert.True(UIDriver.Shows("(300/1000)"));
        // Claim all covers the group on show, so group 3 still has something to claim until the
        // resource group is opened below.
        Assert.Equal((gems + 30, true), (Currency.Gem, Manager.Achievement.CanClaimQuests(3)));

        game.Click("quest/group_resource");
        ClaimAll();
        // No achievement is left to claim, so the last lit badge belongs to something else on the
        // panel.
        Assert.Equal((false, 1), (Manager.Achievement.CanClaimQuests(), LitBadges()));

        Back();
        Assert.Empty(Shown<PanelQuest>());
        Open();
        // The achievements tab is remembered but the group is not: the rows start with
        // DefeatMonster again, not with the resource group.
        Assert.Equal(DefeatMonster, Rows()[0].Data!.Taget);
        Assert.Single(Shown<UIAchivements>());
    }

    [Fact]
    public void AModeQuestAnnouncesItsGoal()
    {
        // The notice must appear without the quest screen being open.
        SurvivalAchievementManager.Instance.TriggerQuestFirstClearWave(10, false);
        game.Run(0.2f);
        Assert.True(UIDriver.Shows("Clear wave 10 in survival"));
    }
}
