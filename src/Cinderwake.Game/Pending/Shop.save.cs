/*
 * Answers shop queries with fixed results: the product and selection lists begin empty, a
 * selection lookup finds nothing, and conversion yields a default gem item. ShopData builds a new
 * object on each read, so a product added through one read is absent from the next.
 */
namespace Cinderwake.Game.Pending
{
    public partial class ShopRoamingData : ISaveRoamingData;

    public partial class BattlePassLevelUserData
    {
        public void AddPoint(int point, bool canSave) { }
    }

    public partial class IAPProduct;

    public partial class IAPSettings
    {
        public List<IAPProduct> Products { get; } = [];
    }

    public partial class SelectInListItemData
    {
        public List<BaseItem> SelectItem { get; } = [];
    }

    public partial class ShopScriptableObject
    {
        public IAPSettings InAppPurchasing { get; } = new();
        /// <summary>
        /// Null for any id, so callers need a branch for no selection.
        /// </summary>
        public SelectInListItemData? GetItemSelect(int id) => null;
        /// <summary>
        /// The argument is not read; each call makes a new gem item.
        /// </summary>
        public BaseItem GetItemConvertRaw(BaseItem item) => new(ConfigConstants.DefaultGemConvertItem, ItemType.Gem);
    }
}

namespace Cinderwake.Game.Data.Design
{
    public sealed partial class BaseData
    {
        public ShopScriptableObject ShopData => new();
    }
}

namespace Cinderwake.Game.Foundation.Boot
{
    public sealed partial class GameSetup
    {
        public void HandlePurchaseCompleted(IAPProduct product) { }
    }
}
