/*
 * Counts reports per button key. A caller asks CanLogClick, reports, then calls AddLogClick;
 * RefreshData empties the counts once the stored end of day has passed.
 */
namespace Cinderwake.Game.Data.Player.Device;

/// <summary>Which buttons were already reported to analytics today.</summary>
public sealed class ButtonClickRoamingData : ISaveRoamingData
{
    [Saved("01")] private long timeReset;

    [Saved("00")] public Dictionary<string, int> MapClick { get; } = [];

    public int GetLogClick(string key) => MapClick.GetValueOrDefault(key);
    public bool CanLogClick(string key) => GetLogClick(key) == 0;
    /// <summary>
    /// Changes the count in memory and does not itself request a save.
    /// </summary>
    public void AddLogClick(string key) => MapClick[key] = GetLogClick(key) + 1;

    public override void RefreshData()
    {
        // A new record holds 0, so its first refresh sets the end of day.
        if (timeReset >= Clock.NowInSeconds)
            return;

        MapClick.Clear();
        timeReset = Clock.EndTimeOfDaySeconds;
        SaveData();
    }
}
