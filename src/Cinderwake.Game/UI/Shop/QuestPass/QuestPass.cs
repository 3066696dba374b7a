namespace Cinderwake.Game.UI.Shop.QuestPass;

/// <summary>What the screens of the season pass share: its level record, its rows and the key of its choices.</summary>
public static class QuestPass
{
    /// <summary>The key, and the source, under which the pass keeps each choice, with its row and column.</summary>
    public const string Key = ConfigConstants.BattlePassSeason;

    public const int PointsPerLevel = ConfigConstants.QuestBattlePassExpPerLevel;

    public static BattlePassLevelUserData Record => BaseRoamingData.Instance.ShopRoamingData.GetBattlePass(BattlePassType.Quests).GetCurrentLevel();

    public static List<BattlePassItemData> Rows => Record.GetLocalData().Items;

    public static int Level => Record.Point / PointsPerLevel;

    public static bool IsMaxLevel => Level >= Rows.Count - 1;

    /// <summary>
    /// The row and column at which the pass keeps a reward, so that a choice made for it in any list of the pass's rewards is the one
    /// that its row shows and its claim pays. A reward that is no row's stands at row 0, column 0.
    /// </summary>
    public static (int Row, int Column) PlaceOf(BaseItem reward)
    {
        foreach (var track in new Func<BattlePassItemData, List<BaseItem>>[] { row => row.ItemRewardPaids, row => row.ItemRewardFrees })
        {
            foreach (var (row, milestone) in Rows.Index())
            {
                if (track(milestone).FindIndex(reward.IsSame) is >= 0 and var column)
                    return (row, column);
            }
        }
        return (0, 0);
    }

    public static long SeasonLeft => BaseRoamingData.Instance.EventOnlineRoamingData.EventQuestBattlePass.TimeRemain;

    /// <summary>Level, progress text and bar, as the pass screen and the quest screen show them.</summary>
    public static void ShowProgress(Label level, Label progress, UIProgression bar)
    {
        level.Text = $"{Level + 1}";
        progress.Text = $"{Record.Point % PointsPerLevel}/{PointsPerLevel}";
        bar.SetFillAmount(Record.Point % PointsPerLevel / (float)PointsPerLevel);
    }

    /// <summary>Opens the purchase of levels, or says that there are none left to buy.</summary>
    public static void PurchaseLevels(Action? afterClose = null)
    {
        if (IsMaxLevel)
            NotificationManager.InstanceOrNull?.ReachedMaxLevel();
        else
            MenuManager.Instance.ShowPanel(PanelType.PopupQuestBattlePassLevel, hideComplete: afterClose);
    }
}
