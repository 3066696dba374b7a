namespace Cinderwake.Game.Data.Products;

/// <summary>Something with a price. Saves keep its id; the catalogue and the granting rules know it by name.</summary>
public sealed record IAPProduct(string Id, string Name)
{
    /// <summary>The source under which the player's choices for its rewards are stored.</summary>
    public string Source => Name;
}

/// <summary>The product list.</summary>
public sealed record IAPSettings(List<IAPProduct> Products)
{
    public IAPProduct? FindByName(string name) => Products.Find(product => product.Name == name);

    public IAPProduct? FindById(string id) => Products.Find(product => product.Id == id);
}
