/*
 * Finds unused sheets by loading what the game can load and then comparing the names that Sheet
 * recorded with the CSV files. The loads must all come before ReadSoFar, or sheets in use would be
 * reported as unread.
 */
using System.Reflection;

namespace Cinderwake.Tools.Checks;

/// <summary>Every sheet is read by the game: one that nothing reads holds numbers that change nothing.</summary>
public sealed class SheetUseCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly();
        // Calling the getter is what loads the table; its result is dropped.
        foreach (var table in typeof(BaseData).GetProperties().Where(IsTable))
            report.Try(table.Name, () => table.GetMethod!.Invoke(BaseData.Instance, BindingFlags.DoNotWrapExceptions, null, null, null));
        foreach (var unit in Enum.GetValues<UnitType>().Where(BaseData.Instance.HasUnitData))
            report.Try($"unit {unit}", () => BaseData.Instance.UnitData(unit));
        // These sets are added to those of BaseQuestManager, so that their sheets count as read
        // too.
        BaseQuest[] modeSets =
        [
            SurvivalQuestManager.Instance, SurvivalAchievementManager.Instance, ArenaQuestManager.Instance, ArenaAchievementManager.Instance,
        ];
        foreach (var set in BaseQuestManager.Instance.Sets.Concat(modeSets))
            report.Try(set.GetType().Name, () => _ = set.LocalData.Count);
        report.Try("sounds", () => _ = GameSound.Instance.Clips);

        var read = Sheet.ReadSoFar();
        foreach (var file in ContentFiles.List("sheets", ".csv"))
        {
            // Cuts both ends off the path: "sheets/shop/gems.csv" becomes "shop/gems", the form
            // compared with the recorded names.
            var name = file["sheets/".Length..^".csv".Length];
            report.Require(read.Contains(name), $"{file}: nothing in the game reads this sheet");
        }
    }

    private static bool IsTable(PropertyInfo property) =>
        property.GetIndexParameters().Length == 0 && (property.PropertyType.Name.EndsWith("Object") || property.PropertyType.Name.EndsWith("Table"));
}
