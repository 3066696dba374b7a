namespace Cinderwake.Game.Data.Player;

/// <summary>The root of the records that belong to this device and never travel in a backup.</summary>
public sealed class PrefsRoamingData : RecordRoot<PrefsRoamingData>
{
    [Saved("01")] public CampaignPrefsData CampaignPrefsData => field ??= new();

    [Saved("02")]
    public EditControllerPrefsData EditControllerPrefsData
    {
        get => field ??= new();
        set;
    }

    [Saved("03")] public ArenaPrefsData ArenaPrefsData => field ??= new();
    [Saved("04")] public ButtonClickRoamingData ButtonClickRoamingData => field ??= new();

    /// <summary>Reloads from the store; it deletes nothing.</summary>
    public void ClearData() => LoadAndSetData();
}
