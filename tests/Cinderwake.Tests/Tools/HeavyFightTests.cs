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
}
