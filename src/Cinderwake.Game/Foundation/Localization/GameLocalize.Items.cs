/*
 * Names heroes, gear, currencies and stats by building a text key from an enum name, then looking
 * it up through GetText and its variants. Power, owned quantity and level pass through Tinted,
 * which writes the plain number when no colour is given. An item is looked up first under a key
 * made of its type and id, and otherwise goes by the name it carries.
 */
namespace Cinderwake.Game.Foundation.Localization;

// Named texts of heroes, gear and items.
public static partial class GameLocalize
{
    public static string Exp => GetText("blacksmith/exp");
    public static string Max => GetText("stat/max_value");
    public static string ShowSkin => GetText("skin/show_skin");
    public static string HideSkin => GetText("skin/hide_skin");
    public static string Equiped => GetText("equipment/equiped");
    public static string Equip => GetText("gear/equip");
    public static string ShowRequireUnlockHero => GetText("hero/require_unlock_hero");

    public static string GetTickeType(TicketType type) => GetTextTab(Lower(type) + "ticket", "item");
    public static string GetGradeName(GradeType grade) => GetTextTab(Lower(grade), "common");
    public static string GetEquipmentName(EquipmentType type) => GetTextTab(Lower(type), "gear");
    /// <summary>
    /// The id takes no part in the key, so every id of a type gets the same name.
    /// </summary>
    public static string GetCurrency(ItemType type, int id = 0) => GetTextTab(Lower(type), "common");
    /// <summary>
    /// Keeps the enum name's own case, unlike the lookups around it, so the stat terms must match
    /// it exactly.
    /// </summary>
    public static string GetStatName(CustomStatKeyType key) => GetTextTab(key.ToString(), "stat");
    public static string ClassHero(UnitType hero) => GetTextTab(Lower(hero) + "_class", "hero");
    public static string GetUnlockLevel(int level) => GetTextFormat("hero/unlock_level", level);
    public static string GetPower(long power, string? color = null) => GetTextFormat("gear/power", Tinted(power, color));
    public static string GetOwened(long quantity, string? color = null) => $"{GetText("gear/owned")}: {Tinted(quantity, color)}";
    /// <summary>
    /// Shows the level as given, while the overload with a maximum adds 1 to both numbers.
    /// </summary>
    public static string GetLevel(int level, string? color = null) => GetTextFormat("common/level", Tinted(level, color));
    public static string GetLevelNone(int level) => $"{GetTextFormat("common/level_none")} {level}";

    /// <summary>"Lv. 5/11" from a level and a maximum that both count from 0.</summary>
    public static string GetLevel(int level, int maximum) =>
        GetTextFormat("common/level", level < maximum ? $"{level + 1}/{maximum + 1}" : GetText("hero/max_level"));

    public static string EnhanceItem(BaseItem item) =>
        GetTextFormat("blacksmith/enhance_item_decription", DataUtility.ChangeColor(item.Name, item.GetGradeType()));

    /// <summary>The item's own entry in the "ui" tab where it has one, else its ordinary name.</summary>
    public static string GetItemName(BaseItem item)
    {
        // Type 3 with id 12 gives "ui/item_name_3_12"; Has is asked first because GetText logs an
        // unknown key as an error.
        var key = $"ui/item_name_{(int)item.ItemType}_{item.Id}";
        return TextStore.Instance.Has(key) ? GetText(key) : item.Name;
    }

    /// <summary>The name as a sentence says it after the item's quantity: "5 Skull Keys".</summary>
    public static string GetItemCountedName(BaseItem item)
    {
        // The key is the same as in GetItemName, so a "ui" entry replaces both forms and only the
        // fallback differs.
        var key = $"ui/item_name_{(int)item.ItemType}_{item.Id}";
        return TextStore.Instance.Has(key) ? GetText(key) : item.CountedName;
    }

    /// <summary>
    /// Each name ends with a line break, the last one too; no items give an empty string.
    /// </summary>
    public static string GetItemName(IEnumerable<BaseItem> items) => string.Concat(items.Select(item => GetItemName(item) + "\n"));
    public static string GetRewardDescription(BaseItem item) => GetItemName(item);
    public static string GetRewardDescription(IEnumerable<BaseItem> items) => GetItemName(items);
}
