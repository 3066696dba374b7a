/*
 * Holds the chosen battle in a singleton and answers progress, hero, skin and dungeon queries with
 * constants. The BaseRoamingData properties all hand out the same query type, whose lookups mostly
 * return the object itself so that calls can be chained. The GameData methods and the two static
 * utilities keep no state.
 */
namespace Cinderwake.Game.Pending
{
    public partial class BattleStartData : Singleton<BattleStartData>
    {
        /// <summary>
        /// The selection stays as last written, since neither StartBattle nor CalculateStageId
        /// touches it.
        /// </summary>
        public int MapID { get; set; }
        public int StageID { get; set; }
        public ChapterMode ChapterMode { get; set; }
        public DailyDungeonType DungeonType { get; set; }
        public DailyDungeonLevel DungeonLevel { get; set; }
        public void StartBattle(string map = "") { }
        public int CalculateStageId() => 0;
    }

    /// <summary>
    /// A chain such as GetOrCreateMap(3).GetMaxStageComplete() needs no null check and ends in -1.
    /// GetCampaignCurrent is the one lookup here that gives null.
    /// </summary>
    public class UnitsStandIn
    {
        public int Id => 0;
        public bool Owned => false;
        public ChapterMode ModeType => default;
        public UnitsStandIn GetChapterCurrent() => this;
        public UnitsStandIn? GetCampaignCurrent() => null;
        public UnitsStandIn GetOrCreateMap(int id) => this;
        public UnitsStandIn GetMode(int id, ChapterMode mode) => this;
        public UnitsStandIn GetUnit(UnitType unit) => this;
        public UnitsStandIn GetSkin(SkinType type, int id) => this;
        public UnitsStandIn GetOrCreateDungeons(DailyDungeonType type) => this;
        /// <summary>
        /// Negative, unlike the other numbers here, so check it before using it as an index.
        /// </summary>
        public int GetMaxStageComplete() => -1;
        public int GetSkinCostumeEquiped() => 0;
        public bool IsHeroUnlocked(UnitType unit) => false;
        public bool CanActiveLevel(int chapter, ChapterMode mode, int stage, DailyDungeonLevel level) => false;
        public void CheckAndUnlockHero() { }
    }
}

namespace Cinderwake.Game.Data.Player
{
    public sealed partial class BaseRoamingData
    {
        /// <summary>
        /// Each read creates a new object, so two reads are never the same reference.
        /// </summary>
        public UnitsStandIn CampaignRoamingData => new();
        public UnitsStandIn UnitRoamingData => new();
        public UnitsStandIn SkinRoammingData => new();
        public UnitsStandIn DailyDungeonRoamingData => new();
    }
}

namespace Cinderwake.Game.Foundation.State
{
    public sealed partial class GameData
    {
        public void ClearCache() { }
        public void RefreshStatHeroTowerSeason() { }
        /// <summary>
        /// The sender and argument pair lets these handlers subscribe directly to an EventHandler
        /// of object.
        /// </summary>
        public void HandleChangeEquipmentHero(object? sender, object? hero) { }
        public void HandleChangeLevelHero(object? sender, object? hero) { }
        public void HandleChangeLevelPassiveHero(object? sender, object? hero) { }
    }
}

namespace Cinderwake.Game.Items
{
    public static partial class DataUtility
    {
        public static bool IsUnlock(int chapter, ChapterMode mode, int stage) => false;
    }
}

namespace Cinderwake.Game.Gameplay
{
    public static partial class GamePlayUtility
    {
        public static int CalculateStageId(GameMode mode, int chapter, ChapterMode difficulty, int stage, CampaignType type) => 0;
    }
}
