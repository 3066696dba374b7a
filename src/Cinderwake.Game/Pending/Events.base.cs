/*
 * Gives online events a saved type and a tower record. Lookups by type or for an open gacha return
 * null, and saving, refreshing or copying an entry does nothing.
 */
namespace Cinderwake.Game.Pending
{
    public partial class BaseEventOnlineUserData
    {
        [Saved("03")] public EventOnlineType EventType { get; set; }
        public void CalculateLoopTime() { }
        public void SetData(BaseEventOnlineUserData entry) { }
        public int GetSetId() => 0;
    }

    public partial class EventOnlineRoamingData
    {
        /// <summary>
        /// Created together with its owner, so it is not null and starts at floor 0.
        /// </summary>
        public TowerUserData Tower { get; } = new();
        public BaseEventOnlineUserData? GetEventData(EventOnlineType type) => null;
        public BaseEventOnlineUserData? GetEventGachaOpenMax() => null;
        public void SaveData(bool canSaveCloud = false, bool forceSave = false) { }
        public void RefreshData() { }
    }

    public partial class TowerUserData
    {
        public int FloorAvailable { get; set; }
    }
}
