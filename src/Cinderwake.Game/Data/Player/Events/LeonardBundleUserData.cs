/*
 * Records which of Leonard's two bundles have been bought, one entry per shop tab, and works out
 * from that whether to show them. A purchase marks its entry and saves, and a reset empties the
 * list so that both count as unbought again.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>Leonard's event, with two bundles that are keyed by shop tab.</summary>
public sealed class LeonardBundleUserData : BaseEventOnlineUserData
{
    public const string WeaponBundle = "Event Leonard Weapon Bundle";

    [Saved("10")] public List<FlashSaleUserData> LeonardBunles { get; } = [];

    public FlashSaleUserData GetLeonardBunles(ShopTabType bundle) => LeonardBunles.GetOffer((int)bundle);

    public void BuyLeonardBunles(ShopTabType bundle)
    {
        GetLeonardBunles(bundle).IsBuy = true;
        SaveData();
    }

    /// <summary>
    /// One purchase is not enough to hide the offer: it goes only when both tabs are bought.
    /// </summary>
    public bool CanShowLeonardBundle() => GameRemoteConfig.Instance.IsSyncData && IsOpen()
        && !(GetLeonardBunles(ShopTabType.Leonard_Bundle_1).IsBuy && GetLeonardBunles(ShopTabType.Leonard_Bundle_2).IsBuy);

    public override void ResetData(object? data)
    {
        base.ResetData(data);
        LeonardBunles.Clear();
        // The pick is kept in a separate record, so clearing the list alone would leave it behind.
        Player.ItemSelectRoamingData.CleanItem(DataUtility.GetKeyItemSelect(WeaponBundle, 0, 0));
    }
}
