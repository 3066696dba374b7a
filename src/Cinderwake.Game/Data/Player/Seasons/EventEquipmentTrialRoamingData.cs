namespace Cinderwake.Game.Data.Player.Seasons;

/// <summary>Whether the one-time reward for a set's trial was paid.</summary>
public sealed class EquipmentTrialUserData(int setId)
{
    [Saved("00")] public int SetId { get; set; } = setId;
    [Saved("02")] public bool IsClaimed { get; set; }

    public void Claim()
    {
        IsClaimed = true;
        BaseRoamingData.Instance.EventEquipmentTrialRoamingData.SaveData();
    }
}

/// <summary>The equipment trials, one for each set.</summary>
public sealed class EventEquipmentTrialRoamingData : ISaveRoamingData
{
    [Saved("00")] private readonly List<EquipmentTrialUserData> equipmentTrials = [];

    public EquipmentTrialUserData GetEquipmentTrial(int setId) =>
        equipmentTrials.GetOrCreate(trial => trial.SetId == setId, () => new(setId));
}
