namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>Lookups in lists of offer states.</summary>
public static class OfferStates
{
    public static T GetOffer<T>(this List<T> states, int id) where T : FlashSaleUserData, new() =>
        states.GetOrCreate(state => state.Id == id, () => new T { Id = id });
}

/// <summary>The state of a rune bundle.</summary>
public sealed class FlashSaleRuneUserData() : FlashSaleUserData(shop => shop.FlashSaleRunes);

/// <summary>The state of a flash sale with a choice.</summary>
public sealed class FlashSaleSelectionUserData() : FlashSaleUserData(shop => shop.FlashSaleSelection);

/// <summary>The state of a bundle for players who have bought nothing.</summary>
public sealed class NonpayBundleUserData() : FlashSaleUserData(shop => shop.NonpayUser);

/// <summary>The state of a reforge bundle.</summary>
public sealed class ReforgeBundleUserData() : FlashSaleUserData(shop => shop.FlashSaleReforge);

/// <summary>The state of one of Aasmund's bundles.</summary>
public sealed class Hero6BundleUserData() : FlashSaleUserData(shop => shop.Hero6Bundle);

/// <summary>The state of one of Althea's bundles.</summary>
public sealed class Hero4BundleUserData() : FlashSaleUserData(shop => shop.Hero4Bunder);

/// <summary>The state of one of Eleanor's bundles.</summary>
public sealed class Hero5BundleUserData() : FlashSaleUserData(shop => shop.Hero5Bunder);

/// <summary>The state of a pre-order of Althea.</summary>
public sealed class PreOrderHero4UserData() : FlashSaleUserData(shop => shop.PreOrderHero4);

/// <summary>The state of a Black Friday bundle.</summary>
public sealed class EventBlackFridayBundleUserData() : FlashSaleUserData(shop => shop.BlackFridayBundle);
