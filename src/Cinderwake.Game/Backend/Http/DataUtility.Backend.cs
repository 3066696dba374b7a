/*
 * Reduces a backend code to a yes or no: only SUCCESS counts.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static bool IsSuccess(this GameClientCode code) => code == GameClientCode.SUCCESS;
}
