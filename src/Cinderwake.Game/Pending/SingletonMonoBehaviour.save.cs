/*
 * Reports no live instance for any T: Instance is null and IsValidInstance false, so callers must
 * handle absence.
 */
namespace Cinderwake.Game.Pending;

public abstract class SingletonMonoBehaviour<T> : Component where T : class
{
    public static T? Instance => null;
    public static bool IsValidInstance => false;
}
