namespace Cinderwake.Game.UI.Blacksmith.Refining;

/// <summary>The rules of refining, for one step or for as many as can be paid.</summary>
public static class Refinery
{
    private const int Full = SubStatUserData.MaxNumberRefining;

    /// <summary>Magic dust, then gold.</summary>
    public static List<BaseItem> GetPrice(AccessoryItem piece, int steps = 1) =>
        BaseData.Instance.RefiningData.GetRefining(piece.GradeType)!.BaseItems.ConvertAll(cost => cost.WithQuantity(cost.Quantity * steps));

    /// <summary>The steps that the player can pay for and the piece's awakened sub stats can take.</summary>
    public static int GetNumberCanRefining(AccessoryItem piece)
    {
        var wallet = BaseRoamingData.Instance.CurrencyRoammingData;
        var affordable = GetPrice(piece).Min(cost => cost.Quantity == 0 ? 0 : wallet.GetQuantityCurrency(cost) / cost.Quantity);
        return Math.Min(affordable, piece.GetSubCanRefining().Sum(index => Full - piece.SubStats[index].NumberRefining));
    }

    /// <summary>Spreads the steps at random over the sub stats that can grow, and charges for those that were taken.</summary>
    public static void Refine(AccessoryItem piece, int steps)
    {
        var done = 0;
        while (done < steps && piece.GetSubCanRefining() is { Count: > 0 } open)
        {
            var stat = piece.SubStats[UIUtility.GetRandom(open)];
            var counts = UIUtility.GetRandom(1, Math.Min(steps - done, Full - stat.NumberRefining));
            stat.Refining(counts);
            done += counts;
        }
        if (done == 0)
            return;

        GameSound.Play(SoundType.Upgrade);
        DataUtility.AddSpentData(GetPrice(piece, done), AnalyticsConstants.refining);
        piece.SaveData();
        GearActions.RefreshWearer(piece);
        BaseQuestManager.Instance.TriggerQuest(QuestTagetType.Refine, done);
        if (piece.GradeType > GradeType.Epic)
            BaseQuestManager.Instance.TriggerQuest(QuestTagetType.UpgradeEnhanceEvent, done);
        piece.Report(AnalyticsActionType.Refine, AnalyticsConstants.refining);
        EventID.RefreshPanelRefining.Post();
        if (piece.GetSubCanRefining().Count == 0)
            MenuManager.Instance.ShowPanel(PanelType.PopupRefiningCompelteMax, piece);
    }
}
