namespace Cinderwake.Game.Items;

// Rewards of the player's choice. A choice is stored under the reward list's source, its row on the screen and the item's column.
public static partial class DataUtility
{
    private const int StartingHeroesWeapons = -2;

    public static string GetKeyItemSelect(string source, int row, int column) => $"{source}{row * 1000}{column}";

    public static string GetSourceGacha(TicketType ticket, EventGachaType banner, GachaType variant, int row = 0, int column = 0) =>
        GetKeyItemSelect($"gacha_pity_systems_{ticket}_{banner}_{variant}", row, column);

    public static BaseItem? GetItemSelect(string source, int row = 0, int column = 0) =>
        Player.ItemSelectRoamingData.GetItem(GetKeyItemSelect(source, row, column));

    /// <summary>The stored choice for a selection (null when there is none); any other item as it is.</summary>
    public static BaseItem? ConvertItemSelect(BaseItem item, string source, int row = 0, int column = 0) =>
        item.ItemType.IsItemSelect() ? GetItemSelect(source, row, column) : item;

    public static bool CanClaimItemSelect(string source, bool show = true, int row = 0, int column = 0)
    {
        if (GetItemSelect(source, row, column) != null)
            return true;

        if (show)
            Screens.Current?.ShowNotification(GameLocalize.RequireSelectItem);
        return false;
    }

    public static List<BaseItem> RemoveItemSelect(IEnumerable<BaseItem> items) => [.. items.Where(item => !item.ItemType.IsItemSelect())];

    /// <summary>The options of a selection; for gear, those of one slot.</summary>
    public static List<BaseItem> GetDataSelect(BaseItem item, EquipmentType slot = EquipmentType.None) => item.ItemType switch
    {
        ItemType.RuneSelection => [.. EnumToListInt<RuneType>().Select(type => new BaseItem(item.Id, 1, ItemType.Rune, type))],
        ItemType.ItemSelect => BaseData.Instance.ShopData.GetItemSelect(item.Id)?.SelectItem.FindAll(CanBuyBundle) ?? [],
        _ when item.ItemType.IsUltimateProSelect() => [.. Catalogue(GradeType.Ultimate, slot).Where(gear => IsProOption(item, gear))],
        _ => [.. Catalogue((GradeType)item.Id, slot).Where(IsPlainOption)],
    };

    /// <summary>The choice that stands until the player makes one.</summary>
    public static BaseItem? GetDataAutoSelect(BaseItem item, EquipmentType slot = EquipmentType.None)
    {
        var options = GetDataSelect(item, slot);
        return item.ItemType switch
        {
            _ when options.Count == 0 => null,
            ItemType.WeaponUltimateProSelection => options.Find(IsFeaturedNow) ?? options[0],

            // The last option is never the default.
            ItemType.ItemSelect => options[Rng.Range(0, options.Count - 1)],
            _ => options[0],
        };
    }

    private static List<BaseEquipmentItemData> Catalogue(GradeType grade, EquipmentType slot) =>
        BaseData.Instance.AccessoryData.GetEquipmentGrade(grade, slot).Equipments;

    private static bool IsPlainOption(BaseEquipmentItemData gear) =>
        gear.GradeType != GradeType.Ultimate || gear.IsNormalSet || gear.Set <= ConfigConstants.IdSetCanSelect;

    /// <summary>The selection's id names a set and its branch a weapon class; a negative one allows any.</summary>
    private static bool IsProOption(BaseItem selection, BaseEquipmentItemData gear)
    {
        var fitsClass = selection.BranchType switch
        {
            StartingHeroesWeapons => gear.WeaponType is WeaponType.GreatSword or WeaponType.Book,
            >= 0 => (int)gear.WeaponType == selection.BranchType,
            _ => true,
        };
        return fitsClass
            && (gear.IsProSet || !selection.ItemType.IsWeaponUltimateProSelect())
            && (selection.Id < 0 || gear.Set == selection.Id)
            && !GameSetup.Instance.EquipmentsNotSelect.Contains(gear.Id);
    }

    private static bool IsFeaturedNow(BaseItem option) =>
        option is BaseEquipmentItemData { IsProSet: true } gear
        && GetEventOnlineTypeFromSet(gear.Set) is not EventOnlineType.None and var banner
        && EventService.Instance.CheckOpenEvent(banner);
}
