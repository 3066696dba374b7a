namespace Cinderwake.Game.Data.Player;

/// <summary>The root of the records that belong to this device and never travel in a backup.</summary>
public sealed class PrefsRoamingData : RecordRoot<PrefsRoamingData>
{
    public void ClearData() => LoadAndSetData();
}
