/*
 * Gives the tower, survival and arena seasons a common event base and attaches their records to
 * the player's event data. Each record is created on first read and then reused, so callers share
 * one object and need no null check. Reloading a quest or resetting the battle pass does nothing.
 */
namespace Cinderwake.Game.Pending
{
    public partial class TowerUserData : BaseEventOnlineUserData
    {
        public int FloorAvailable { get; set; }
    }

    public partial class SurvivalUserData : BaseEventOnlineUserData
    {
        public int Stamina { get; set; }
    }

    public partial class ArenaUserData : BaseEventOnlineUserData;

    public partial class BaseQuest
    {
        public void Reload() { }
    }

    public partial class BaseQuestManager
    {
        /// <summary>
        /// These quests share a type but are separate objects, so each can be reloaded on its own.
        /// </summary>
        public BaseQuest HalloweenDaily { get; } = new();
        public BaseQuest HalloweenAchievement { get; } = new();
        public BaseQuest LoopGachaQuest { get; } = new();
        public BaseQuest EventLoopGoldQuest { get; } = new();
        public BaseQuest EventLoopEnhanceQuest { get; } = new();
    }

    public partial class QuestBattlePassRoamingData
    {
        public void ResetData() { }
    }
}

namespace Cinderwake.Game.Data.Player
{
    public sealed partial class BaseRoamingData
    {
        public QuestBattlePassRoamingData QuestBattlePassRoamingData => field ??= new();
    }
}

namespace Cinderwake.Game.Data.Player.Events
{
    public sealed partial class EventOnlineRoamingData
    {
        [Saved("01")] public SurvivalUserData SurvivalUserData => field ??= new();
        [Saved("02")] public ArenaUserData ArenaUserData => field ??= new();
        /// <summary>
        /// The key is text, not a number: keep the leading zero and three digits.
        /// </summary>
        [Saved("014")] public TowerUserData Tower => field ??= new();
    }
}
