/*
 * Exposes the shop catalogue, asking the shared table lookup for it by type on each read.
 */
namespace Cinderwake.Game.Data.Design;

public sealed partial class BaseData
{
    public ShopScriptableObject ShopData => Table<ShopScriptableObject>();
}
