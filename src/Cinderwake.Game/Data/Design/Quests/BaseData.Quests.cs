/*
 * Exposes the achievement, daily and weekly quest tables, each selected by the type argument
 * passed to Table.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public AchivementScriptableObject AchivementData => Table<AchivementScriptableObject>();
    public DailyQuestScriptableObject DailyQuestData => Table<DailyQuestScriptableObject>();
    public WeeklyQuestScriptableObject WeeklyQuestData => Table<WeeklyQuestScriptableObject>();
}
