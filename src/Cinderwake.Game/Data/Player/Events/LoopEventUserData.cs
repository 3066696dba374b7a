namespace Cinderwake.Game.Data.Player.Events;

/// <summary>An event that is open every other week, from early in the second chapter.</summary>
public abstract class LoopEventUserData(long playTime, long breakTime) : SeasonEventUserData(playTime, breakTime)
{
    public const int UnlockChapter = 1;
    public const int UnlockStage = 5;

    public bool IsUnlock() => DataUtility.IsUnlock(UnlockChapter, ChapterMode.Normal, UnlockStage);
}

/// <summary>The seasons of the wishing wheel.</summary>
public sealed class EventLoopGachaUserData()
    : LoopEventUserData(ConfigConstants.EventLoopGachaTimeSeason, ConfigConstants.EventLoopGachaTimeMaintenanceSeason)
{
    [Saved("10")] public override int IndexCurrentSeason { get; set; }

    protected override void ClearProgress() => Player.EventLoopGacha.ResetData();
}

/// <summary>The seasons of the upgrade event.</summary>
public sealed class EventLoopUpgradeUserData()
    : LoopEventUserData(ConfigConstants.EventLoopUpgradeTimeSeason, ConfigConstants.EventLoopUpgradeTimeMaintenanceSeason), ISeasonNotice
{
    [Saved("11")] public override int IndexCurrentSeason { get; set; }
    [Saved("14")] public int IndexSeasonShowNoti { get; set; }

    protected override void ClearProgress() => Player.EventLoopUpgrade.ResetData();
}
