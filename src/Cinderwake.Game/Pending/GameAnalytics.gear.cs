/*
 * Accepts the details of an equipment action and records nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class GameAnalytics
{
    public void Equipment(GradeType grade, int id, long itemId, int level, AnalyticsActionType action, int stars, string source) { }
}
