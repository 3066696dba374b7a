/*
 * Asks the server for its boards as a signed-in player and checks that the rivals on them can be
 * met and fought, then reads the advertising settings. The two halves run in separate tries, so an
 * exception in one is recorded and the other still runs. The arena is a shared service whose
 * IndexSelect is set before each request for a season, since the same call serves both of the
 * arena boards read here.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>The server starts on its packaged settings and its rivals can be fought; the ads have their settings.</summary>
public sealed class BackendCheck : IContentCheck
{
    private const int FewestRivals = 40;

    public void Run(CheckReport report)
    {
        report.Try("server/rivals.csv", () => CheckRivals(report));
        report.Try("ad settings", () => CheckAdSettings(report));
    }

    // The game shows rewarded videos only; another format would load ads that nothing shows.
    private static void CheckAdSettings(CheckReport report)
    {
        var settings = AdServiceSettings.Instance;
        const string File = "settings/AdServiceSettings.json";
        report.Require(settings.AndroidMaxApplovinRewardedVideoUnitId.Length > 0, $"{File}: without a rewarded unit no video is ever ready");
        report.Require(settings is { AndroidMaxApplovinBannerUnitId: "", AndroidMaxApplovinInterstitialUnitId: "" },
            $"{File}: the game shows no banners or interstitials, so it takes no unit for them");
        report.Require(settings.BaseRetryDelay > 0, $"{File}: a failed load needs a wait before the next");
    }

    private static void CheckRivals(CheckReport report)
    {
        using var game = HeadlessGame.DataOnly().SignIn();
        var arena = ArenaService.Instance;
        arena.IndexSelect = 0;
        // A reply without data becomes an empty list, which fails the count and each band below
        // instead of throwing.
        var rivals = game.Ask<List<ServerSurvivalUserData>>(reply => arena.GetSeason(reply)).Data ?? [];
        report.Require(rivals.Count >= FewestRivals, $"server/rivals.csv: fewer than {FewestRivals} rivals reach the arena's board");
        // Each rank needs at least one rival whose score falls in it, so a long list gathered in
        // one rank still fails.
        foreach (var band in Enum.GetValues<ArenaServerRankType>())
            report.Require(rivals.Exists(rival => arena.GetServerRankType(rival.Score) == band), $"server/rivals.csv: nobody is {band}");
        arena.IndexSelect = 1;
        report.Require(game.Ask<List<ServerSurvivalUserData>>(reply => arena.GetSeason(reply)).Data is { Count: > 0 },
            "server/rivals.csv: a new player's band of the arena is empty");
        var survivors = game.Ask<List<ServerSurvivalUserData>>(reply => SurvivalService.Instance.GetSeason(reply)).Data ?? [];
        report.Require(survivors.Count >= FewestRivals, $"server/rivals.csv: fewer than {FewestRivals} rivals reach the survival board");

        // With no second hero, HeroSecondary?.UnitType is null, which differs from the first
        // hero's type, so the last test passes; a second hero of the same type fails it.
        foreach (var rival in rivals)
        {
            var subject = $"server/rivals.csv: {rival.Name}";
            report.Require(BaseData.Instance.LanguageData.ListCountryCode.Contains(rival.CountryCode), $"{subject} has an unknown country");
            // A rival may field one hero, whose bench then counts as fallen; a second hero is another one, and geared too.
            report.Require(
                rival is { HeroPrimary: { Equipments.Count: > 0 } first }
                && rival.HeroSecondary is null or { Equipments.Count: > 0 }
                && rival.HeroSecondary?.UnitType != first.UnitType, $"{subject} needs a geared hero of this build, and any second one different and geared");
        }
    }
}
