namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class BattleFlowTests
{
    [Fact]
    public void First()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 1);
        game.EnterZone(0);
        Assert.Equal(3, battle.NumberEnemyRemain);
    }
}
