/*
 * Creates a bundle's state on first request and passes purchases and openings on to it.
 */
namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>The rune bundles, which open and close together.</summary>
public sealed class RuneBundleUserData : ShopState
{
    [Saved("01")] public List<FlashSaleRuneUserData> Bunles { get; } = [];

    public FlashSaleRuneUserData GetBunles(int id) => Bunles.GetOffer(id);

    /// <summary>
    /// An id that was never opened answers false before its catalogue row is looked up.
    /// </summary>
    public bool CanShowBundles() => GetBunles(0).CanShow() || GetBunles(1).CanShow();

    public void Buy(int id) => GetBunles(id).Buy(canSave: true);

    public void SetActive()
    {
        for (var id = 0; id < Catalogue.FlashSaleRunes.Count; id++)
            GetBunles(id).SetActiveFeatured();
    }
}
