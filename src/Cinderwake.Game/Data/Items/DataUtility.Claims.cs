namespace Cinderwake.Game.Items;

// Turning a reward list into what is really granted, and the checks before a claim or a purchase.
public static partial class DataUtility
{
    /// <summary>Draws the piece of gear that a random item, a fragment or a ticket stands for; copies any other item.</summary>
    public static BaseItem? ConvertBaseItem(BaseItem item)
    {
        var data = BaseData.Instance;
        var grade = (GradeType)item.Id;
        var slot = (EquipmentType)item.BranchType;
        return item.ItemType switch
        {
            ItemType.EquipmentPiece when slot == EquipmentType.None => data.RandomEquipmentData.GetRandom(grade),
            ItemType.RandomEquipment => data.RandomEquipmentData.GetRandom(grade),
            ItemType.EquipmentPiece or ItemType.RandomEquipmentType => data.RandomEquipmentTypeData.GetRandom(grade, slot),
            ItemType.RandomUltimateSetEquipmentType => data.RandomEquipmentTypeData.GetRandom(GradeType.Ultimate, slot, true, item.Id + 1),
            ItemType.Ticket => data.GachaData.GetRandomItem((TicketType)item.Id, EventGachaType.Deridod, GachaType.All),
            _ => item.Clone(),
        };
    }

    public static List<BaseItem> ConvertBaseItem(IEnumerable<BaseItem> items) => [.. items.Select(ConvertBaseItem).OfType<BaseItem>()];

    public static bool CheckOwnerItemNonComsumable(BaseItem item)
    {
        if (!item.ItemType.IsItemNonComsumable())
            Log.Error("[Data] Not implement: " + item.ItemType);
        return IsOwnedAlready(item);
    }

    /// <summary>What the shop gives in place of a hero or skin that the player owns; any other item as it is.</summary>
    public static BaseItem? CheckAndConvertItemNonComsumable(BaseItem? item) =>
        item != null && IsOwnedAlready(item) ? BaseData.Instance.ShopData.GetItemConvertRaw(item) : item;

    /// <summary>Swaps each selection for its choice (or drops it), and owned heroes and skins for their conversions.</summary>
    public static List<BaseItem> CheckAndConvertItem(IEnumerable<BaseItem> items, string source, int row = 0) =>
    [
        .. items
            .Select((item, column) =>
                item.ItemType.IsItemSelect() ? GetItemSelect(source, row, column) : CheckAndConvertItemNonComsumable(item))
            .OfType<BaseItem>(),
    ];

    /// <summary>Replaces every selection by the source's first choice.</summary>
    public static List<BaseItem> CheckAndConvertItemSelectForce(IEnumerable<BaseItem> items, string source) =>
        [.. items.Select(item => ConvertItemSelect(item, source)).OfType<BaseItem>()];

    public static bool CheckCanClaimRewards(BaseItem item, string source, int row = 0, bool show = true) =>
        CheckCanClaimRewards([item], source, row, show);

    /// <summary>False while a choice is missing, or when the only reward is a hero or skin that the player owns.</summary>
    public static bool CheckCanClaimRewards(IReadOnlyList<BaseItem> items, string source, int row = 0, bool show = true)
    {
        if (items is [var only] && IsOwnedAlready(only))
        {
            if (show)
                ShowOwned(only);
            return false;
        }

        var lacksChoice = LacksChoice(items, source, row);
        if (lacksChoice && show)
            Screens.Current?.ShowNotification(GameLocalize.GetText("shop/require_select_before_buy"));
        return !lacksChoice;
    }

    /// <summary>Whether a selectable reward of the list has no choice stored for it yet, which keeps it from being bought.</summary>
    public static bool LacksChoice(IReadOnlyList<BaseItem> items, string source, int row = 0) =>
        items.Where((item, column) => ConvertItemSelect(item, source, row, column) == null).Any();

    /// <summary>False, with a notice, when the list holds a hero or skin that the player owns.</summary>
    public static bool CanAndShowNotiReward(IEnumerable<BaseItem> items)
    {
        if (items.FirstOrDefault(IsOwnedAlready) is not { } owned)
            return true;

        ShowOwned(owned);
        return false;
    }

    public static bool CanBuyBundle(BaseItem item) =>
        item.ItemType == ItemType.ItemSelect ? GetDataSelect(item).Count > 0 : !IsOwnedAlready(item);

    /// <summary>Whether everything in the bundle would still be new to the player.</summary>
    public static bool CanBuyBundle(IReadOnlyList<BaseItem>? items) => items is { Count: > 0 } && items.All(CanBuyBundle);

    private static bool IsOwnedAlready(BaseItem item) =>
        item.ItemType.IsItemNonComsumable() && Player.CurrencyRoammingData.GetQuantityCurrency(item) > 0;

    private static void ShowOwned(BaseItem item)
    {
        if (item.ItemType == ItemType.Hero)
            Notices.Current?.OwnedHunter((UnitType)item.Id);
        else
            Notices.Current?.OwnedSkin(item.Id);
    }
}
