namespace Cinderwake.Game.Data.Design.Events;

/// <summary>The kinds of sheet that the events under sheets/events share.</summary>
internal static class EventSheet
{
    public static SheetRow Settings(string name) => Sheet.Rows($"events/{name}/settings")[0];

    public static List<FlashSaleData> Bundles(string name) => ShopSheet.Load<FlashSaleData>($"events/{name}/bundles");

    public static List<BaseItem> Rewards(string sheet) => Sheet.Load("events/" + sheet, row => row.Item("reward"));

    public static List<QuestData> Quests(string sheet) => QuestSheet.Load("events/" + sheet);

    /// <summary>Lines that share a target are the levels of one quest.</summary>
    public static List<QuestData> Chains(string sheet) => QuestSheet.Load("events/" + sheet, QuestChains.ByTarget);

    /// <summary>Lines that share a goal are the rewards of one quest.</summary>
    public static List<QuestData> QuestsByGoal(string sheet)
    {
        List<QuestData> quests = [];
        foreach (var quest in Quests(sheet))
        {
            if (quests.Find(earlier => earlier.Levels[0].Count == quest.Levels[0].Count) is { } same)
                same.Levels[0].ItemRewards.AddRange(quest.Levels[0].ItemRewards);
            else
                quests.Add(quest);
        }
        return quests;
    }
}
