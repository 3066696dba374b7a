namespace Cinderwake.Game.Data.Player.Device;

/// <summary>The campaign stage last chosen. It is written when a stage is started, not while the player browses.</summary>
public sealed class CampaignPrefsData : ISaveRoamingData
{
    private bool hasChanged;

    [Saved("00")] public int MapId { get; set => Change(ref field, value); }
    [Saved("01")] public ChapterMode ChapterMode { get; set => Change(ref field, value); }
    [Saved("02")] public int StageId { get; set => Change(ref field, value); }

    public override void RefreshData()
    {
        if (hasChanged)
            SaveData(forceSave: true);
        hasChanged = false;
    }

    private void Change<T>(ref T member, T value)
    {
        hasChanged |= !EqualityComparer<T>.Default.Equals(member, value);
        member = value;
    }
}
