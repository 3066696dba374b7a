namespace Cinderwake.Tools.Checks;

/// <summary>The server starts on its packaged settings and its rivals can be fought; the ads have their settings.</summary>
public sealed class BackendCheck : IContentCheck
{
    private const int FewestRivals = 40;

    public void Run(CheckReport report)
    {
        report.Try("server/rivals.csv", () => CheckRivals(report));
        report.Try("ad settings", () => _ = AdServiceSettings.Instance);
    }

    private static void CheckRivals(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly().SignIn();
        var arena = ArenaService.Instance;
        arena.IndexSelect = 0;
        var rivals = game.Ask<List<ServerSurvivalUserData>>(reply => arena.GetSeason(reply)).Data ?? [];
        report.Require(rivals.Count >= FewestRivals, $"server/rivals.csv: fewer than {FewestRivals} rivals reach the arena's board");
        foreach (var band in Enum.GetValues<ArenaServerRankType>())
            report.Require(rivals.Exists(rival => arena.GetServerRankType(rival.Score) == band), $"server/rivals.csv: nobody is {band}");

        foreach (var rival in rivals)
        {
            var subject = $"server/rivals.csv: {rival.Name}";
            report.Require(BaseData.Instance.LanguageData.ListCountryCode.Contains(rival.CountryCode), $"{subject} has an unknown country");
            report.Require(
                rival is { HeroPrimary: { Equipments.Count: > 0 } first, HeroSecondary: { Equipments.Count: > 0 } second }
                && first.UnitType != second.UnitType, $"{subject} needs two different heroes of this build, with gear");
        }
    }
}
