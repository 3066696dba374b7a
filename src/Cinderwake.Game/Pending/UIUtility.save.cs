/*
 * Yields 0 for any list, even null or empty.
 */
namespace Cinderwake.Game.Pending;

public static partial class UIUtility
{
    public static int GetRandomPoint(List<float> points) => 0;
}
