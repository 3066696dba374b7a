using Cinderwake.Tools.Bench;

namespace Cinderwake.Tests.Tools;

public sealed class HeavyFightTests
{
    // The tower's fight fields every foe of its largest floor.
    private const int LargestFloor = -1;

    [Theory]
    [InlineData("tower", LargestFloor)]
    [InlineData("raid", 4)]
    [InlineData("survival", 5)]
    [InlineData("effects", 40)]
    public void EachHeavyFightHoldsItsCrowdAndTheHeroStands(string fight, int fewestFoes)
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, fight);
        if (fewestFoes == LargestFloor)
            fewestFoes = Enumerable.Range(0, BaseData.Instance.TowerData.Floors.Count).Max(HeavyFights.FoesOf);
        int most = 0;
        for (int second = 0; second < 12; second++)
        {
            game.Run(1);
            most = Math.Max(most, UnitManager.Instance.GetEnemies().Count);
        }

        Assert.InRange(most, fewestFoes, int.MaxValue);
        Assert.True(BattleManager.Instance.Player is { IsDead: false });
    }

    // The foes of a late wave live until the bench fells them, and while the frames are counted a whole wave stands unfelled.
    [Fact]
    public void SurvivalHoldsAWholeLateWaveForItsFrames()
    {
        using var game = HeadlessGame.Booted();
        HeavyFights.Begin(game, "survival");
        game.Run(9);
        Assert.InRange(SteadyFight.CountEnemies(), 8, int.MaxValue);

        HeavyFights.BeforeFrames(game, "survival");
        int fewest = int.MaxValue;
        for (int second = 0; second < 15; second++)
        {
            game.Run(1);
            fewest = Math.Min(fewest, SteadyFight.CountEnemies());
        }

        Assert.InRange(fewest, ConfigConstants.SurvivalEnemySpawmNormal, int.MaxValue);
    }
}
