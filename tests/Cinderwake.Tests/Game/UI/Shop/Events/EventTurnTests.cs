/*
 * Changes the event schedule or the clock during play and checks that quests count only while
 * their event is open, and that progress survives a gap. A schedule goes in as JSON through a
 * remote config override followed by a reload; Counts then triggers a quest and reports whether
 * its count rose. Two chapters are won in the constructor because events open only after stages
 * are cleared. The last test follows points from a daily quest through the battle pass to the
 * badge on the home screen.
 */
using Cinderwake.Game.UI.Badges;
using Cinderwake.Game.UI.LiveEvents.Heroes;

namespace Cinderwake.Tests.Game.UI.Shop.Events;

/// <summary>Events that open, close or leave the schedule while the player is in the game, and what their quests and badges do.</summary>
public sealed class EventTurnTests : ShopScreenFixture
{
    private static BaseQuestManager Quests => BaseQuestManager.Instance;
    private static long Now => GameSetup.Clock.NowInSeconds;

    public EventTurnTests() => EventPlayer.WinStages(chapters: 2);

    /// <summary>
    /// The reload is started without being awaited, so the game runs a little to let the new
    /// schedule take hold before anything is checked.
    /// </summary>
    private void Schedule(string value)
    {
        LocalRemoteConfig.Instance.Overrides[GameRemoteConfig.event_data] = value;
        GameRemoteConfig.Instance.ReloadDataAsync();
        game.Run(0.2f);
    }

    private void Schedule(IEnumerable<BaseEventOnlineUserData> entries) => Schedule(SaveJson.Write(entries.ToList()));

    /// <summary>
    /// Reads the schedule as the service holds it now, so it must be taken before an override
    /// replaces it; event types without data are dropped.
    /// </summary>
    private static List<BaseEventOnlineUserData> Shipped() =>
        [.. Enum.GetValues<EventOnlineType>().Select(EventService.Instance.GetEventData).OfType<BaseEventOnlineUserData>()];

    private static BaseQuest SetOf(EventOnlineType type) => type switch
    {
        EventOnlineType.Halloween => Quests.HalloweenDaily,
        EventOnlineType.QuestBattlePass => Quests.QuestBattlePassDaily,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>Reports one of the first quest's deeds, as a won stage would, and tells whether the quest took it.</summary>
    private static bool Counts(BaseQuest set)
    {
        // This changes the quest it tests: each true result leaves the count one higher, and later
        // checks rely on that.
        var quest = set.Quests[0];
        var before = quest.Count;
        Quests.TriggerQuest(quest.Taget, 1);
        return quest.Count > before;
    }

    /// <summary>
    /// The skip of three and a half hours passes the turning point in both rows: Halloween opens
    /// three hours from the start, and the battle pass, open since the day before, closes three
    /// hours from it.
    /// </summary>
    [Theory]
    [InlineData(EventOnlineType.Halloween, 3, 5 * 24, true)]
    [InlineData(EventOnlineType.QuestBattlePass, -24, 3, false)]
    public void AnEventThatOpensOrClosesInTheAfternoonCountsItsQuestsFromThatMoment(
        EventOnlineType type, int startsInHours, int endsInHours, bool isOpenAfter)
    {
        Schedule([new() { EventType = type, StartTime = Now + startsInHours * 3600L, EndTime = Now + endsInHours * 3600L, IsOpenEvent = true }]);
        var set = SetOf(type);
        // Before the skip each event is in the opposite state to the one it ends in, so its quest
        // must answer the opposite way.
        Assert.Equal(!isOpenAfter, Counts(set));

        // Half past three in the afternoon of the same day.
        game.Skip(TimeSpan.FromHours(3.5));
        game.Run(0.2f);
        Assert.Equal(isOpenAfter, Player.EventOnlineRoamingData.GetEventData(type)!.IsOpen());
        Assert.Equal(isOpenAfter, Counts(set));
    }

    [Fact]
    public void AnEventThatLeavesTheScheduleClosesAndGoesOnWhereItWasWhenItComesBack()
    {
        var shipped = Shipped();
        var halloween = Player.EventOnlineRoamingData.EventHalloween;
        Assert.True(halloween.IsOpen());
        Assert.True(Counts(Quests.HalloweenDaily));

        // A missing schedule says nothing of any event, and the saved windows stand.
        Schedule("null");
        Assert.True(halloween.IsOpen());
        Assert.True(Counts(Quests.HalloweenDaily));

        var end = halloween.EndTime;
        Schedule(shipped.Where(entry => entry.EventType != EventOnlineType.Halloween));
        // Leaving the schedule closes the event but keeps its saved end time.
        Assert.Equal((false, end), (halloween.IsOpen(), halloween.EndTime));
        Assert.False(Counts(Quests.HalloweenDaily));
        Assert.True(Player.EventOnlineRoamingData.EventQuestBattlePass.IsOpen());

        Schedule(shipped);
        Assert.True(halloween.IsOpen());
        // Two deeds were counted, one at the start and one under the missing schedule; the one
        // reported while the event was closed added nothing.
        Assert.Equal(2, Quests.HalloweenDaily.Quests[0].Count);
        Assert.True(Counts(Quests.HalloweenDaily));
    }

    [Fact]
    public void AHeroPathsBadgeLightsOnTheHomeScreenWhenADailyQuestBringsItsNextMilestone()
    {
        game.OpenEvent(EventOnlineType.EventHero5, 0);
        GoHome();
        var pass = Player.ShopRoamingData.GetBattlePass(BattlePassType.Hero5).GetLevel(0);
        var milestones = BaseData.Instance.ShopData.GetBattlePassData(BattlePassType.Hero5).Levels[0].Items;
        var panel = (PanelEventHero5)MenuManager.Instance.ShowPanel(PanelType.PanelEventHero5, PanelEventHero5.Path)!;
        game.Run(0.5f);
        // Adds just what is missing to the first milestone, so that there is one reward to claim
        // and none after it.
        pass.AddPoint(milestones[0].Point - pass.Point, canSave: true);
        panel.PathView.Refresh();
        Click("ClaimPath");
        TakeRewards();
        GoHome();
        var badge = UIDriver.All<Widget>().Single(widget => widget.Node.Name == "OfferEleanor").Node.GetInChildren<UIBaseBadge>()!;
        // The badge has to be dark here, or its being lit at the end would prove nothing about the
        // quest.
        Assert.False(badge.IsLit);

        // The points of a day's quest done on the home screen bring the second milestone.
        pass.AddPoint(milestones[1].Point - pass.Point - 10, canSave: true);
        var daily = Quests.Daily.Quests.First(quest => quest.Taget == QuestTagetType.PlayCampaign);
        // Reports all the deeds the quest asks for at once, which completes it in a single call.
        Quests.TriggerQuest(QuestTagetType.PlayCampaign, daily.MaxCount);
        game.Run(0.2f);
        Assert.True(pass.CanClaimAll());
        Assert.True(badge.IsLit);
    }
}
