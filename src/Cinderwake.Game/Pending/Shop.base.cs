/*
 * Answers the shop's questions as for a player who has bought nothing: counts and totals are 0 and
 * the checks are false. The offer checks that take a chapter, mode and stage do nothing.
 */
namespace Cinderwake.Game.Pending
{
    public partial class ShopRoamingData
    {
        public int GetCountPurchased() => 0;
        public float GetEstTotalPurchase() => 0;
        public bool CanActiveNonPayUser() => false;
        public bool IsEndTimeFeatured_1_2() => false;
        /// <summary>
        /// Ignores the index and returns a new object per call, so two results are not the same
        /// record.
        /// </summary>
        public FlashSaleUserData GetNonpayUser(int index) => new();
        public BattlePassUserData GetBattlePass(BattlePassType type) => new();
        public void CheckActiveFeaturePack(int chapter, ChapterMode mode, int stage) { }
        public void CheckAndActiveFlashSale(int chapter, ChapterMode mode, int stage) { }
        public void CheckAndActiveReforgeBundle(int chapter, ChapterMode mode, int stage) { }
        public void CheckAndActiveRune(int chapter, ChapterMode mode, int stage) { }
        public void CheckAndActiveFlashSaleSelection(int chapter, ChapterMode mode, int stage) { }
        public void CheckAndActiveHero6Bundel() { }
    }

    public partial class FlashSaleUserData
    {
        public void SetActiveFeatured() { }
    }

    public partial class BattlePassUserData
    {
        /// <summary>
        /// Also new on each call: a Point set on one result is not seen in the next, which starts
        /// at 0 again.
        /// </summary>
        public BattlePassLevelUserData GetLevel(int level) => new();
        public BattlePassLevelUserData GetCurrentLevel() => new();
    }

    public partial class BattlePassLevelUserData
    {
        public int Point { get; set; }
        public void UpdatePoint(ChapterMode mode, int stage) { }
    }
}

namespace Cinderwake.Game.Data.Player
{
    public sealed partial class BaseRoamingData
    {
        /// <summary>
        /// Created on first read and then kept, so reads share one shop record.
        /// </summary>
        public ShopRoamingData ShopRoamingData => field ??= new();
    }
}
