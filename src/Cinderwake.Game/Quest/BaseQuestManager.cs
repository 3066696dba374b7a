/*
 * Fans each report out to the quest sets in one array, and each set then counts it only if it is
 * open and has quests for that target. Reports save as they count unless canSaveData is false;
 * then the progress stays in memory until SaveData queues it. Sets build their quests on first
 * use, so creating the manager reads no player data.
 */
namespace Cinderwake.Game.Quest;

/// <summary>Where the game reports what the player did. Survival and arena quests have managers of their own.</summary>
public sealed partial class BaseQuestManager : Singleton<BaseQuestManager>
{
    private readonly BaseQuest[] sets;

    /// <summary>
    /// Property initialisers run before the constructor body, so the sets exist by now. A set
    /// missing from this array gets no reports, reloads or open checks from here.
    /// </summary>
    public BaseQuestManager() => sets =
    [
        Achievement, Daily, Weekly, NewComerDailyQuest, QuestBattlePassDaily, QuestBattlePassWeekly,
        HalloweenDaily, HalloweenAchievement, LoopGachaQuest, EventLoopGoldQuest, EventLoopEnhanceQuest,
    ];

    public AchievementQuest Achievement { get; } = new();
    public DailyQuest Daily { get; } = new();
    public WeeklyQuest Weekly { get; } = new();
    public NewComerDailyQuest NewComerDailyQuest { get; } = new();
    public QuestBattlePassDailyQuest QuestBattlePassDaily { get; } = new();
    public QuestBattlePassWeeklyQuest QuestBattlePassWeekly { get; } = new();
    public HalloweenDailyQuest HalloweenDaily { get; } = new();
    public HalloweenAchievementQuest HalloweenAchievement { get; } = new();
    public EventLoopGachaQuest LoopGachaQuest { get; } = new();
    public EventLoopGoldQuest EventLoopGoldQuest { get; } = new();
    public EventLoopEnhanceQuest EventLoopEnhanceQuest { get; } = new();

    public IReadOnlyList<BaseQuest> Sets => sets;

    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>Reports to every set. A battle passes false and calls <see cref="SaveData"/> when it ends.</summary>
    public void TriggerQuest(QuestTagetType target, int quantity, bool canSaveData = true)
    {
        foreach (var set in sets)
        {
            // The newcomer set needs its own entry point, which counts the report and also adds
            // gacha points for skull and premium draws. The plain call would lose those points.
            if (set == NewComerDailyQuest)
                NewComerDailyQuest.TriggerNewComerQuest(target, quantity, canSaveData);
            else
                set.TriggerQuest(target, quantity, canSaveData);
        }
    }

    public void TriggerQuestTicket(TicketType ticket, int quantity, bool canSaveData = true)
    {
        // A ticket type not listed counts as a normal one.
        var target = ticket switch
        {
            TicketType.Premium => QuestTagetType.OpenPremiumTicketGacha,
            TicketType.Skull => QuestTagetType.OpenSkullTicketGacha,
            TicketType.Rune => QuestTagetType.OpenRuneTicketGacha,
            _ => QuestTagetType.OpenNormalTicketGacha,
        };
        TriggerQuest(target, quantity, canSaveData);
        // Ten premium draws thus send 10 to the premium target and 10 to this one.
        TriggerQuest(QuestTagetType.OpenAnyTicketGacha, quantity, canSaveData);
    }

    /// <summary>
    /// Sends the total complete so far, not an increment: with three daily quests complete the
    /// quantity is 3, and with none the quests ignore the 0.
    /// </summary>
    public void TriggerQuestCompleteDailyQuest() => TriggerQuest(QuestTagetType.CompleteDailyQuest, Daily.GetQuestComplete());

    public void UpdateCanTriggerQuest() => Array.ForEach(sets, set => set.UpdateCanTriggerQuest());
    /// <summary>
    /// A set takes its open flag when it builds, so the flag is worked out again once remote data
    /// has arrived.
    /// </summary>
    public void GameRemoteLoadDataComplete() => UpdateCanTriggerQuest();
    /// <summary>
    /// Rebuilds each set at once, which rebinds its quests to the current records.
    /// </summary>
    public void Reload() => Array.ForEach(sets, set => set.Reload());

    /// <summary>Queues every record that a battle may have counted into.</summary>
    public void SaveData()
    {
        var events = EventService.Instance;
        // Daily and weekly pass quests share one record, so saving through the daily set covers
        // both.
        if (events.CheckOpenEvent(EventOnlineType.QuestBattlePass))
            QuestBattlePassDaily.SaveData();
        // The newcomer programme is gated by its own record, not by EventService.
        if (Player.NewComerRoamingData.IsOpen())
            NewComerDailyQuest.SaveData();
        // The Halloween achievements live in this same record.
        if (events.CheckOpenEvent(EventOnlineType.Halloween))
            HalloweenDaily.SaveData();

        Daily.SaveData();
        Weekly.SaveData();
        Achievement.SaveData();
        if (events.CheckOpenEvent(EventOnlineType.LoopGacha))
            LoopGachaQuest.SaveData();
    }
}
