namespace Cinderwake.Game.Data.Player.Shop;

/// <summary>Lookups in lists of offer states.</summary>
public static class OfferStates
{
    public static T GetOffer<T>(this List<T> states, int id) where T : FlashSaleUserData, new() =>
        states.GetOrCreate(state => state.Id == id, () => new T { Id = id });
}

/// <summary>The state of a rune bundle.</summary>
public sealed class FlashSaleRuneUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.FlashSaleRunes[Id];
}

/// <summary>The state of a flash sale with a choice.</summary>
public sealed class FlashSaleSelectionUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.FlashSaleSelection[Id];
}

/// <summary>The state of a bundle for players who have bought nothing.</summary>
public sealed class NonpayBundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.NonpayUser[Id];
}

/// <summary>The state of a reforge bundle.</summary>
public sealed class ReforgeBundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.FlashSaleReforge[Id];
}

/// <summary>The state of one of Aasmund's bundles.</summary>
public sealed class Hero6BundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.Hero6Bundle[Id];
}

/// <summary>The state of one of Althea's bundles.</summary>
public sealed class Hero4BundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.Hero4Bunder[Id];
}

/// <summary>The state of one of Eleanor's bundles.</summary>
public sealed class Hero5BundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.Hero5Bunder[Id];
}

/// <summary>The state of a pre-order of Althea.</summary>
public sealed class PreOrderHero4UserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.PreOrderHero4[Id];
}

/// <summary>The state of a Black Friday bundle.</summary>
public sealed class EventBlackFridayBundleUserData : FlashSaleUserData
{
    public override FlashSaleData GetLocalData() => Catalogue.BlackFridayBundle[Id];
}
