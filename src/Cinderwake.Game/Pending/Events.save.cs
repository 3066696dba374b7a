/*
 * Adds survival, newcomer and Christmas progress to the player's data. The survival record is made
 * with its owner, the other two on first read.
 */
namespace Cinderwake.Game.Pending
{
    public partial class EventOnlineRoamingData
    {
        public SurvivalUserData SurvivalUserData { get; } = new();
    }

    public partial class SurvivalUserData
    {
        public int Stamina { get; set; }
    }

    public partial class NewComerRoamingData : ISaveRoamingData
    {
        public float PointQuest { get; set; }
        /// <summary>
        /// Leaves PointQuest as it is; only the setter changes it.
        /// </summary>
        public void AddPointQuest(int points) { }
    }

    public partial class ChristmasRoamingData
    {
        public bool IsShowPopupNoti => false;
        public bool IsGetMaxPoint() => false;
        /// <summary>
        /// Drops the player's choice, and IsShowPopupNoti stays false either way.
        /// </summary>
        public void SetShowPopupNoti(bool stopWarning) { }
    }
}

namespace Cinderwake.Game.Data.Player
{
    public sealed partial class BaseRoamingData
    {
        public NewComerRoamingData NewComerRoamingData => field ??= new();
        public ChristmasRoamingData Christmas => field ??= new();
    }
}
