namespace Cinderwake.Game.Data.Records;

/// <summary>A mode's seasons, in seconds. Each is followed by a break, and each odd one by a holiday too.</summary>
public class SurvivalConfigData
{
    [Saved("map_current")] private int mapCurrent = 0;

    /// <summary>The start of season 0.</summary>
    [Saved("start_time")] public long StartTime { get; set; }

    [Saved("season_time")] public long SeasonTime { get; set; }
    [Saved("maintenance_time")] public long MaintenanceTime { get; set; }
    [Saved("maintenance_time_holiday")] public long MaintenanaceTimeHoliday { get; set; }

    /// <summary>The season that the server considers current.</summary>
    [Saved("season_current")] public int SeasonCurrent { get; set; }

    public long TimeNextSeasonCache { get; set; }

    public int MapCurrent => GameSetup.Instance is { IsTest: true, MapSurvivalTest: >= 0 and var forced } ? forced : mapCurrent;

    private long Period => SeasonTime + MaintenanceTime;
    private long Elapsed => GameSetup.Clock.NowInSeconds - StartTime;

    public long GetSeasonCurrent() => SeasonCurrent;

    // The quotients are in single precision on the server too, so both change season in the same second.
    public int CalculateSurvivalSeasonCurrent()
    {
        var cycle = 2 * Period + MaintenanaceTimeHoliday;
        var cycles = (int)MathF.Floor((float)Elapsed / cycle);
        return 2 * cycles + (Elapsed - cycles * cycle > Period ? 1 : 0);
    }

    public int CalculateArenaSeasonCurrent() => (int)MathF.Floor((float)Elapsed / Period);

    public long GetStartSeasonTime() => StartTime + SeasonCurrent * Period + MaintenanaceTimeHoliday * (SeasonCurrent / 2);

    public long GetEndTimeCanPlay() => GetStartSeasonTime() + SeasonTime;

    public long GetTimeNextSeason() => GetStartSeasonTime() + Period + MaintenanaceTimeHoliday * (SeasonCurrent % 2);

    public bool IsMaintained() => GameSetup.Clock.NowInSeconds is var now && now >= GetEndTimeCanPlay() && now < GetTimeNextSeason();
}
