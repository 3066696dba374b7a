/*
 * Walks the objects of each design table by reflection, gathers the items they hold and checks
 * each distinct one. EveryKind then builds items that the tables may not contain, and CheckItems
 * puts both through the same tests of definition, text and icon. CheckPlayerTables ends the run
 * with rules on login days, account levels, ads and mails.
 */
using System.Collections;
using System.Reflection;

namespace Cinderwake.Tools.Checks;

/// <summary>Loads every design table, and sees that each item in it, and each kind of item, exists, has its texts and is drawn.</summary>
public sealed class TableCheck : IContentCheck
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Piles makes one item of each of these quantities, so a type with a single id yields twelve.
    /// </summary>
    private static readonly int[] PileSizes = [1, 2, 3, 5, 10, 20, 100, 500, 5_000, 50_000, 500_000, 5_000_000];

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        // Shared by the tables and compared by reference: an object reached from two tables is
        // checked under the first, and a cycle of references ends.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var table in typeof(BaseData).GetProperties().Where(property => property.PropertyType.Name.EndsWith("Object")))
        {
            report.Try(table.Name, () =>
            {
                // DoNotWrapExceptions lets the getter's own exception through instead of a
                // TargetInvocationException, so the real cause reaches Try.
                var data = table.GetMethod!.Invoke(BaseData.Instance, BindingFlags.DoNotWrapExceptions, null, null, null);
                // Items of quantity 0 are left out. ToList runs the lazy walk once, which matters
                // because a second walk would find its objects already in seen.
                var items = ItemsIn(data, seen).Where(item => item.Quantity != 0).ToList();
                CheckItems(report, game, table.Name, items);
                foreach (var piece in items.Where(item => item.ItemType is ItemType.Equipment or ItemType.Rune).DistinctBy(item => item.ToString()))
                    report.Require(piece.Quantity == 1, $"{table.Name}: {piece} must have the quantity 1, since each piece is its own");
            });
        }
        CheckItems(report, game, "item kinds", EveryKind());
        CheckPlayerTables(report);
    }

    private static void CheckItems(CheckReport report, HeadlessGame game, string owner, IEnumerable<BaseItem> items)
    {
        // An item that shows this sprite counts as having no icon.
        var fallbackIcon = BaseData.Instance.GetSpriteAtlas("Gacha", "info_icon");
        foreach (var item in items.DistinctBy(item => item.ToString()))
        {
            var subject = $"{owner}: {item}";
            report.Try(subject, () =>
            {
                report.Require(Exists(item), $"{subject} has no definition");
                report.Require(item.Name.Length > 0 && item.Decripton.Length > 0, $"{subject} lacks a text");
                foreach (var icon in (Sprite?[])[item.Icon, item.IconDetail])
                    report.Require(icon != null && icon != fallbackIcon, $"{subject} has no icon");
                // Asked within each item's Try, so that an error is reported under the item that
                // was being read.
                game.ThrowIfErrors();
            });
        }
    }

    /// <summary>
    /// Equipment must also agree on its branch, and a random kind must convert to an item. Kinds
    /// without a case of their own need just a defined enum value.
    /// </summary>
    private static bool Exists(BaseItem item) => item.ItemType switch
    {
        ItemType.Equipment => BaseData.Instance.AccessoryData.GetEquipment(item)?.BranchType == item.BranchType,
        ItemType.Rune => BaseData.Instance.AccessoryData.GetRuneData(item) != null,
        ItemType.Skin => BaseData.Instance.SkinData.GetSkin(item.Id) != null,
        _ when item.ItemType.IsItemRandom() => DataUtility.ConvertBaseItem(item) != null,
        _ => Enum.IsDefined(item.ItemType),
    };

    /// <summary>
    /// Goes depth first through collections and fields. Null, strings, sheet rows and objects
    /// already met end a path, and an item is a leaf whose own fields are not searched.
    /// </summary>
    private static IEnumerable<BaseItem> ItemsIn(object? value, HashSet<object> seen)
    {
        if (value is null or string or SheetRow || !seen.Add(value))
            return [];
        if (value is BaseItem item)
            return [item];

        // The dictionary case must stand before the general one: a dictionary is also enumerable,
        // but would then yield key-value pairs, whose type lies outside the game's assembly, and
        // the items in them would be missed.
        var children = value switch
        {
            IDictionary map => map.Values.Cast<object?>(),
            IEnumerable list => list.Cast<object?>(),
            _ => FieldsOf(value.GetType()).Select(field => field.GetValue(value)),
        };
        return children.SelectMany(child => ItemsIn(child, seen));
    }

    /// <summary>
    /// Climbs the base types one at a time, because GetFields on a derived type omits the private
    /// fields of its bases. It stops at types from other assemblies.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type == null || type.IsEnum || type.Assembly != typeof(BaseData).Assembly
            ? []
            : type.GetFields(Fields | BindingFlags.DeclaredOnly).Concat(FieldsOf(type.BaseType));

    private static IEnumerable<BaseItem> EveryKind()
    {
        int[] none = [0];
        var grades = DataUtility.EnumToListInt<GradeType>();
        // The end is exclusive, so Capes itself is not among the slots, while the heroes below run
        // up to and including Aasmund.
        int[] slots = [.. Enumerable.Range(0, (int)EquipmentType.Capes)];
        int[] heroes = [.. Enumerable.Range(0, (int)UnitType.Aasmund + 1)];
        // Kinds given an empty list are not built here. Equipment and runes are among them, so
        // they are checked just where a table holds them.
        return DataUtility.EnumToList<ItemType>().Where(type => type < ItemType.UnlockTest).SelectMany(type => type switch
        {
            ItemType.Pet or ItemType.Stat or ItemType.SubStat or ItemType.EquipSlot or ItemType.WeaponKey or ItemType.EquipmentKey => [],
            ItemType.Equipment or ItemType.Rune => [],
            ItemType.Gem or ItemType.Coin or ItemType.HalloweenCoin2 => Piles(type, none),
            ItemType.Ticket => Piles(type, DataUtility.EnumToListInt<TicketType>()),
            ItemType.Exp => Cross(type, DataUtility.EnumToListInt<ExpType>(), none),
            ItemType.Hero or ItemType.ExpHero => Cross(type, heroes, none),
            ItemType.Skin => Cross(type, BaseData.Instance.SkinData.Skins.Select(skin => skin.Id), none),
            ItemType.RandomRune or ItemType.RandomEquipment or ItemType.EnhancementStones => Cross(type, grades, none),
            ItemType.RandomEquipmentType => Cross(type, grades, slots),
            ItemType.EquipmentPiece or ItemType.EquipmentsSelectionNotWeapon => Cross(type, grades, [-1, .. slots]),
            ItemType.RandomUltimateSetEquipmentType => Cross(type, [-1], slots).Concat(Cross(type, heroes, none)),
            _ => Cross(type, none, none),
        });
    }

    /// <summary>
    /// Pairs each id with each branch: ids 0 and 1 with branches -1, 0 and 1 give six items of
    /// quantity 1.
    /// </summary>
    private static IEnumerable<BaseItem> Cross(ItemType type, IEnumerable<int> ids, int[] branches) =>
        ids.SelectMany(id => branches.Select(branch => new BaseItem(id, 1, type, branch)));

    private static IEnumerable<BaseItem> Piles(ItemType type, IEnumerable<int> ids) =>
        ids.SelectMany(id => PileSizes.Select(quantity => new BaseItem(id, quantity, type)));

    private static void CheckPlayerTables(CheckReport report)
    {
        var data = BaseData.Instance;
        report.Require(data.CheckInData.Days.Count == ConfigConstants.LimitDayDailyLogin, "the login calendar needs a reward for each day");
        // Levels are numbered from 0 by position, and the last one needs experience above zero
        // too.
        report.Require(
            data.AccountData.Levels.Index().All(row => row.Item.Level == row.Index && row.Item.ExpNextLevel > 0),
            "account levels must count up from 0 and each need experience");
        foreach (var placement in DataUtility.EnumToList<TriggerAdsType>())
            report.Require(data.AdsData.GetAdsData(placement) != null, $"the ad placement {placement} has no row");
        foreach (var type in DataUtility.EnumToList<EmailType>())
        {
            // A missing row gives null, which is tested first so that its text keys are not read.
            var mail = data.EmailData.GetEmail(type);
            report.Require(
                mail != null && TextStore.Instance.Has(mail.KeyTitle) && TextStore.Instance.Has(mail.KeyDecription),
                $"the mail {type} lacks its row or a text");
        }
    }
}
