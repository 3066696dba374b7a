/*
 * Accepts a user property, whose value may be null, and records nothing.
 */
namespace Cinderwake.Game.Pending;

public partial class GameAnalytics : Singleton<GameAnalytics>
{
    public void LogUserProperty(string name, object? value) { }
}
