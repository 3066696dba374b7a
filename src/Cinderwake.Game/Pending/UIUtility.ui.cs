/*
 * Takes a rewarded-ad request and returns at once, invoking neither callback.
 */
namespace Cinderwake.Game.Foundation.Utilities;

public static partial class UIUtility
{
    public static void ShowAdsReward(AdsPlacementType placement, Action? complete, Action? onFinish = null) { }
}
