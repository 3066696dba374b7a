/*
 * Pictures the rewarded-video popup as it opens and again once ads are removed, then opens each
 * house notice by its position in the list of bills, so the pictures follow that list.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The video ladder and each house notice.</summary>
public sealed class AdShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PopupRewardVideo),
        ScreenShot.Of(PanelType.PopupRewardVideo, variant: "ad-free", data: () =>
        {
            var ads = BaseRoamingData.Instance.AdsRoamingData;
            ads.SetRemoveAds();
            ads.GetOrCreateAdsType(TriggerAdsType.MainMenu).ShowAds();
            MenuManager.Instance.CloseAllMenu();
            return null;
        }),
        .. HouseNotice.Bills.Select((bill, number) => ScreenShot.Of("notice-" + bill, game =>
        {
            // Both callbacks are empty, as nothing is pressed.
            HouseNotice.Show(number, () => { }, _ => { });
            game.Run(1);
        })),
    ];
}
