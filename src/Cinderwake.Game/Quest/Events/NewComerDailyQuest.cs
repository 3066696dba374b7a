namespace Cinderwake.Game.Quest.Events;

/// <summary>The newcomer's seven days of quests. All count from the first day; the day, their group, only decides when they show.</summary>
public sealed class NewComerDailyQuest : BaseQuest
{
    private const int DeveloperQuantity = 9999;

    public override List<QuestData> LocalData => Design.NewComerData.DailyQuests;

    protected override ISaveRoamingData SaveRoamingData => Record;
    protected override string Source => AnalyticsConstants.new_commer_quest;
    protected override bool IsOpen => Record.IsOpen();

    private static NewComerRoamingData Record => Player.NewComerRoamingData;

    /// <summary>Counts into every day. Premium and skull draws also earn the programme's gacha points.</summary>
    public void TriggerNewComerQuest(QuestTagetType target, int quantity, bool canSaveData = true)
    {
        TriggerQuest(target, quantity, canSaveData);
        if (CanTriggerQuest && target is QuestTagetType.OpenSkullTicketGacha or QuestTagetType.OpenPremiumTicketGacha)
            Record.AddPointGacha(quantity);
    }

    public void TriggerNewComerQuest(int day, QuestTagetType target, int quantity, bool canSaveData)
    {
        foreach (var quest in GetQuests(day))
            quest.TriggerQuest(target, quantity, null, SaveIf(canSaveData));
    }

    public List<IQuest> GetQuests(int day) => Quests.FindAll(quest => quest.LocalData.Group == day);

    public bool IsClaimedAllDay(int day) => GetQuests(day).TrueForAll(quest => quest.IsComplete && quest.Received) && CanTriggerQuest;
    public bool CanShowNoti(int day) => CanClaimQuests(day) && CanTriggerQuest;
    public override bool CanShowNoti() => Enumerable.Range(0, Math.Max(Record.GetIndexDay() + 1, 0)).Any(CanShowNoti);

    /// <summary>For developers: completes today's quests.</summary>
    public override void ChestCompleteQuest()
    {
        foreach (var quest in GetQuests(Record.GetIndexDay()))
            quest.TriggerQuest(quest.Taget, DeveloperQuantity);
    }

    protected override QuestUserData GetQuestUserData(int index) => Record.GetDailyQuest(index);
}
