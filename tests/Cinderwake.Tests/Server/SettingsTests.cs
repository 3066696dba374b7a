/*
 * Copies the packaged settings with one piece of text replaced, and checks that the server refuses
 * the result. Values that are wrong in themselves fail in ServerSettings.Load, while a season
 * start that is wrong only for the present date fails when the server opens.
 */
using Cinderwake.Server;

namespace Cinderwake.Tests.Server;

/// <summary>The packaged settings with one entry spoilt.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("cinderwake-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The first row stretches a cycle of 1,209,600 seconds, exactly 14 days, by ten minutes. The
    /// others try a factor of zero, a negative factor and bands that do not begin at 0.
    /// </summary>
    [Theory]
    [InlineData("\"seasonTime\": 1206000, \"maintenanceTime\": 3600, \"holidayTime\": 0", "\"seasonTime\": 1206000, \"maintenanceTime\": 3600, \"holidayTime\": 600")]
    [InlineData("\"damageFactors\": [0.4,", "\"damageFactors\": [0,")]
    [InlineData("\"enemyDamageFactors\": [0.4,", "\"enemyDamageFactors\": [-0.4,")]
    [InlineData("\"bands\": [0,", "\"bands\": [100,")]
    public void ASettingThatWouldSpoilTheArenaIsRefused(string good, string bad) =>
        Assert.Throws<InvalidDataException>(() => ServerSettings.Load(Spoil(good, bad)));

    [Fact]
    public void ASeasonThatHasNotRunOnceKeepsTheServerShut()
    {
        // Three and a half days after the changed start, 302,400 seconds into a first season of
        // 601,200.
        var now = new DateTimeOffset(2027, 1, 13, 12, 0, 0, TimeSpan.Zero);
        var settings = ServerSettings.Load(Spoil("\"start\": \"2025-01-06T00:00:00Z\", \"seasonTime\": 601200",
            "\"start\": \"2027-01-10T00:00:00Z\", \"seasonTime\": 601200"));
        using var server = new GameServer(folder, settings, new FixedClock(now));
        var refusal = Assert.Throws<InvalidDataException>(server.Open);
        Assert.Contains("survivalSeasons", refusal.Message);
        // The refusal comes before any database file is made.
        Assert.Empty(Directory.GetFiles(folder, GameServer.FileName + "*"));

        // The packaged settings pass at the same moment, so the moved start alone caused the
        // refusal.
        ServerSettings.Load(ServerSettings.FindPackaged()).RequireSeasonsUnderWay(now);
    }

    private string Spoil(string good, string bad)
    {
        // The text must be found first: Replace changes nothing when there is no match, and the
        // test would then load good settings.
        var text = File.ReadAllText(ServerSettings.FindPackaged());
        Assert.Contains(good, text);
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, text.Replace(good, bad));
        return path;
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
