/*
 * Checks that rebuilding the rich save in a used folder gives the same records, and that an arena
 * fight that times out counts as lost. xUnit makes a new instance for each test, so each gets its
 * own temporary folder, deleted by Dispose.
 */
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tests.Tools;

public sealed class RichPlayerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rich-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // What the rich save holds, as the game boots from it.
    private (string Records, int Cedric, int Gems) MakeRichSave()
    {
        RichPlayer.StartOver(folder);
        using var game = HeadlessGame.Booted(folder: folder);
        RichPlayer.Load();
        // Boots again after Load, so the values read below come from a game started on the rich
        // save.
        game.Boot();
        var player = BaseRoamingData.Instance;
        return (player.GetDataJson(), player.UnitRoamingData.GetUnit(UnitType.Cedric).Level,
            player.CurrencyRoammingData.GetQuantityCurrency(ItemType.Gem));
    }

    [Fact]
    public void MakingTheRichSaveAgainInTheSameFolderGivesTheSameSave()
    {
        var once = MakeRichSave();

        var twice = MakeRichSave();

        // These floors keep two equally poor saves from passing as a match.
        Assert.True(once.Cedric >= 40 && once.Gems >= 50_000, $"the rich save has Cedric at level {once.Cedric} and {once.Gems} gems");
        Assert.Equal((once.Cedric, once.Gems), (twice.Cedric, twice.Gems));
        Assert.Equal(once.Records, twice.Records);
        // What the folder held before is set aside, not lost.
        Assert.True(File.Exists(Path.Combine(folder, RichPlayer.SetAsideFolder, "save.db")));
    }

    [Fact]
    public void AnArenaFightThatRunsOutOfTimeIsLostWithTheHeroStanding()
    {
        using var game = HeadlessGame.Booted();
        game.EnterArena();
        var battle = BattleManager.Instance;
        // Null means undecided, which sets the false at the end apart from a fight still running.
        Assert.Null(BattlePlayer.Outcome(battle));

        game.Skip(TimeSpan.FromSeconds(ConfigConstants.timeBattleArena + 1));
        game.RunUntil(() => battle.IsEnded, seconds: 10);

        // A living hero rules out a loss by death.
        Assert.False(battle.Player!.IsDead);
        Assert.False(BattlePlayer.Outcome(battle));
    }
}
