namespace Cinderwake.Game.Data.Player.Campaign;

/// <summary>The player's best result in one stage.</summary>
public sealed class StageUserData(int id)
{
    [Saved("00")] public int Id { get; } = id;
    [Saved("01")] public bool IsComplete { get; set; }
    [Saved("02")] public int Star { get; set; }
    [Saved("03")] public bool RewardHideChest { get; set; }

    [Saved("04")] List<bool>? isCompleteQuests;

    /// <summary>Which of the two challenges were met. A record without the flags takes them from its stars.</summary>
    public List<bool> IsCompleteQuests => isCompleteQuests ??= [Star > 1, Star > 2];

    public void AddStar(int star) => Star = Math.Max(Star, Math.Min(star, ConfigConstants.LimitStageStar));

    /// <summary>Stores the challenge results of a won run, unless it met neither or the stage is already perfect.</summary>
    public void CompleteQuests(bool quest2, bool quest3)
    {
        if (!quest2 && !quest3)
            return;
        if (Star == ConfigConstants.LimitStageStar && IsCompleteQuests is [true, true])
            return;

        isCompleteQuests = [quest2, quest3];
    }
}
