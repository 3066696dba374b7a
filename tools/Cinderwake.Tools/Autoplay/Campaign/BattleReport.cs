namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>How one battle went.</summary>
/// <param name="BossSeconds">How long its bosses and mini-bosses were fought.</param>
/// <param name="Health">The share of the pair's health that was left.</param>
/// <param name="LoadMs">Wall-clock milliseconds from the map's first step of loading to its reveal, warming included.</param>
public sealed record BattleReport(string Stage, bool Won, float Seconds, float BossSeconds, float Health, int HeroLevel, int Stars,
    string Challenges, double LoadMs = 0)
{
    public const string Heading = "stage     result  time  boss  health  boss left  level  power  stars   load  challenges; damage taken from";

    /// <summary>The team's power as the battle began.</summary>
    public long Power { get; init; }

    /// <summary>The share of their health that the bosses and mini-bosses had left at the end.</summary>
    public float BossHealth { get; init; }

    /// <summary>What dealt most of the damage the heroes took.</summary>
    public string Wounds { get; init; } = "";

    /// <summary>The share of its health that the hero on the bench has.</summary>
    public static float HealthOf(BattleSubUnitData reserve) => !reserve.CanSetStats ? Math.Min(reserve.Health, 1)
        : Math.Min(1, reserve.Health / GameData.Instance.GetCalculateUnit(reserve.UnitType).GetStat(StatType.Health).Value);

    public override string ToString() =>
        $"{Stage,-9} {(Won ? "won" : "lost"),-6} {Seconds,4:0}s {BossSeconds,4:0}s {Health * 100,6:0}% {BossHealth * 100,9:0}% {HeroLevel,6} {Power,6} {Stars,6} {LoadMs,5:0}ms  {Challenges}; {Wounds}";
}
