namespace Cinderwake.Game.UI.Modes.DailyDungeon;

/// <summary>The words the dungeon screens share.</summary>
public static class DungeonTexts
{
    public const string KeyColor = "D7B234";

    public static DailyDungeonUserData Record(DailyDungeonType type) =>
        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type);

    public static string FreeKeys(DailyDungeonType type) =>
        GameLocalize.GetTextFormat("daily_dungeon/remaining_time", $"<color=#{KeyColor}>{Record(type).NumberKey}</color>");

    public static string PaidKeys(DailyDungeonType type) =>
        GameLocalize.GetTextFormat("daily_dungeon/remaining_paid_time", $"<color=#{KeyColor}>{Record(type).NumberKeyPaid}</color>");

    /// <summary>The add-entry offer: a paid entry becomes a free key for an ad or for gems.</summary>
    public static void OfferKey(DailyDungeonType type, Action onAdded) => MenuManager.Instance.ShowPopupAddDailyDungeon(type, isBought =>
    {
        if (!isBought)
            return;
        Record(type).AddKey();
        onAdded();
    });
}
