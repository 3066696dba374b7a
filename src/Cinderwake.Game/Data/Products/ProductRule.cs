namespace Cinderwake.Game.Data.Products;

/// <summary>Where a product's catalogue entry is, and what buying it records.</summary>
public sealed record ProductRule(Func<IAPProduct, IShop?> Entry, Action<IShop>? Mark = null)
{
    /// <summary>What is granted, when that is not just the entry's rewards.</summary>
    public Func<IAPProduct, List<BaseItem>>? Pack { get; init; }

    public bool ShowsPopup { get; init; } = true;

    /// <summary>The rule of a product that gives nothing at the moment it is bought.</summary>
    public ProductRule WithoutPack() => this with { Pack = _ => [], ShowsPopup = false };

    /// <summary>Marks the purchase in its offer's record and returns what it gives.</summary>
    public List<BaseItem> Take(IAPProduct product)
    {
        var pack = Pack?.Invoke(product) ?? Require(Entry(product), product).ItemRewards;
        Mark?.Invoke(Require(Entry(product), product));
        return pack;
    }

    public static IShop Require(IShop? entry, IAPProduct product) =>
        entry ?? throw new InvalidOperationException($"\"{product.Name}\" has no catalogue entry.");
}
