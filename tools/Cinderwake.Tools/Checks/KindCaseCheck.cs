using System.Collections;
using System.Reflection;

namespace Cinderwake.Tools.Checks;

/// <summary>
/// Every kind that the content names has its case in the code that takes it: an item that the wallet can count, a stat key that
/// feeds a stat, a product with a granting rule, a clip event that units know, and a hero with his first skills and a curve for each
/// stat that grows with his level.
/// In play, a kind without its case logs "Not implement" and does nothing; here it fails with the file and line that name it.
/// </summary>
public sealed class KindCaseCheck : IContentCheck
{
    const string NoCase = "not implement";
    const string Products = "sheets/shop/products.csv";

    /// <summary>A value that a sheet's cell holds, and the place of that cell.</summary>
    public sealed record Use(object Value, string Place);

    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        List<Use> uses = ReadAll();
        report.Require(uses.Count > 0, "no cell was read: the tables could not be read again");
        foreach (string fault in Faults(game, uses))
            report.Error(fault);
    }

    /// <summary>Reads every design table again and gives each value read, with its place.</summary>
    public static List<Use> ReadAll() => Reading(() =>
    {
        foreach (var table in typeof(BaseData).GetProperties().Where(IsTable))
        {
            if (table.PropertyType.GetConstructor(Type.EmptyTypes) is { } make)
                make.Invoke(BindingFlags.DoNotWrapExceptions, null, [], null);
        }
    });

    /// <summary>Runs the reading and gives each value that a cell gave it, with its place.</summary>
    public static List<Use> Reading(Action read)
    {
        List<Use> uses = [];
        SheetRow.Read = (row, column, value) =>
        {
            string place = $"{row.File}:{row.LineOf(column)}";
            if (row.File == Products && column == "name")
                value = new Product((string)value!);
            foreach (object each in value is IEnumerable list and not string ? list.Cast<object>() : [value!])
                uses.Add(new(each, place));
        };
        try
        {
            read();
        }
        finally
        {
            SheetRow.Read = null;
        }

        return uses;
    }

    /// <summary>The uses that the game's code has no case for, and the heroes that lack one.</summary>
    public static IEnumerable<string> Faults(HeadlessGame game, IEnumerable<Use> uses)
    {
        game.ExpectError("Not implement");
        game.ExpectError(NoCase);
        var wallet = BaseRoamingData.Instance.CurrencyRoammingData;
        foreach (var (value, place) in uses.DistinctBy(use => (use.Value.ToString(), use.Place)))
        {
            string? fault = value switch
            {
                BaseItem item when LacksCase(game, () => DataUtility.AddData(item.Clone(), "check", saveData: false)) =>
                    $"the item {item} is of a kind that cannot be granted",
                BaseItem item when IsHeld(item.ItemType) && LacksCase(game, () => wallet.GetQuantityCurrency(item)) =>
                    $"the item {item} is of a kind that the wallet cannot count",
                ItemType type when IsHeld(type) && LacksCase(game, () => wallet.GetQuantityCurrency(type)) =>
                    $"the item kind {type} is one that the wallet cannot count",
                CustomStatKeyType key when key != CustomStatKeyType.none && LacksCase(game, () => GamePlayUtility.GetStatType(key)) =>
                    $"the stat key {key} feeds no stat",
                Product product when ProductRules.Find(product.Name) is null => $"the product \"{product.Name}\" has no rule that grants it",
                _ => null,
            };
            if (fault != null)
                yield return $"{place}: {fault}";
        }

        foreach (string name in Figures.Names)
        {
            Figure figure = Figures.Get(name);
            foreach (Clip clip in figure.Clips)
            {
                foreach (string raised in clip.Events.Select(raised => raised.Name).Distinct())
                {
                    if (LacksCase(game, () => AnimationNames.GetEvent(raised)))
                        yield return $"{clip.Place}: the clip event '{raised}' of '{clip.Name}' in {name} is none that the units know";
                }
            }
        }

        foreach (var hero in Enum.GetValues<UnitType>().Where(unit => GamePlayUtility.IsHero(unit) && BaseData.Instance.HasUnitData(unit)))
        {
            string place = $"sheets/{UnitScriptableObject.SheetName(hero, "unit")}.csv";
            if (LacksCase(game, () => DataUtility.GetHeroSkillActiveDefault(hero)))
                yield return $"{place}: the hero {hero} has no first skills in DataUtility.GetHeroSkillActiveDefault";
            var design = BaseData.Instance.GetUnitData(hero);
            foreach (var stat in GamePlayUtility.StatTypes.Where(design.IsUpgradeStatHero))
            {
                if (LacksCase(game, () => design.CalculateHeroStatUpgrade(0, stat, 1)))
                    yield return $"{place}: the hero {hero} has no curve for his {stat}, which grows with his level";
            }
        }
    }

    /// <summary>
    /// Whether the player holds items of the kind, so that the wallet is asked how many: all but a selection, which is swapped for
    /// the item chosen as it is granted, and what takes effect once granted (a product, no more ads, a switch of the staff's).
    /// </summary>
    static bool IsHeld(ItemType type) =>
        !type.IsItemSelect() && type is not (ItemType.InAppPurchase or ItemType.RemoveAds or >= ItemType.UnlockTest and <= ItemType.NextSyncTime);

    /// <summary>Whether the call logs that it has no case for what it was given.</summary>
    static bool LacksCase(HeadlessGame game, Action call)
    {
        int before = game.Logged.Count;
        call();
        return game.Logged.Skip(before).Any(entry => entry.Text.Contains(NoCase, StringComparison.OrdinalIgnoreCase));
    }

    static bool IsTable(PropertyInfo property) => property.GetIndexParameters().Length == 0
        && (property.PropertyType.Name.EndsWith("Object") || property.PropertyType.Name.EndsWith("Table"));

    sealed record Product(string Name)
    {
        public override string ToString() => Name;
    }
}
