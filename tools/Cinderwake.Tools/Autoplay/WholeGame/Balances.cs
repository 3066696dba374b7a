using System.Reflection;

namespace Cinderwake.Tools.Autoplay.WholeGame;

/// <summary>Every balance a player holds: each currency of the purse, each grade of enhancement stone and each dungeon's keys.</summary>
public static class Balances
{
    static readonly PropertyInfo[] Counts = [.. typeof(CurrencyRoammingData).GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.PropertyType == typeof(int) && property.GetIndexParameters().Length == 0)];

    public static IEnumerable<(string Name, long Quantity)> All()
    {
        var purse = BaseRoamingData.Instance.CurrencyRoammingData;
        foreach (var count in Counts)
            yield return (count.Name, (int)count.GetValue(purse)!);
        foreach (var stone in purse.EnhanceChips)
            yield return ($"{stone.GradeType} enhancement stone", stone.Quantity);
        foreach (var type in Enum.GetValues<DailyDungeonType>())
        {
            var dungeon = BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type);
            yield return ($"{type} dungeon keys", dungeon.NumberKey);
            yield return ($"{type} dungeon paid entries", dungeon.NumberKeyPaid);
        }
    }

    /// <summary>Reports each balance below nothing as an error of the step just played.</summary>
    public static void Check(AutoplayRun run, string step)
    {
        foreach (var (name, quantity) in All().Where(balance => balance.Quantity < 0))
            run.Error($"{step}: {name} stands at {quantity}");
    }
}
