/*
 * Reports any feature as locked and gives no notice, even with notify set.
 */
namespace Cinderwake.Game.Items;

public static partial class DataUtility
{
    public static bool IsUnlockFeature(UnlockFeatureType feature, bool notify = false) => false;
}
