namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>What is only seen takes nothing from the game's own rolls, so that a change of looks never changes how a fight plays.</summary>
public sealed class SeenOnlyTests
{
    [Fact]
    public void BloodAndAFiguresStrikeInAMenuTakeNothingFromTheGamesRolls()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 2);
        BaseHero hero = battle.Player!;
        IUnit goblin = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Goblin, hero.Position + new Vector2(3, 0), 1);
        IUnit monger = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.Swamp_Monger, hero.Position + new Vector2(6, 0), 1);
        var figure = Ui.Create<UIHero>();
        Ui.Layer(CanvasOrder.Scene, figure.Node).Attach();
        figure.SetData(UnitType.Cedric);

        long before = Rng.Draws;
        foreach (IUnit bleeding in new[] { goblin, monger, hero })
        {
            battle.ShowBloodEffect(hero, bleeding, Vector2.UnitX);
            Assert.InRange(Vector2.Distance(bleeding.GetPositionShowBloodEffect(), bleeding.MiddlePosition), 0, 1.8f);
        }
        figure.ShowAnimAttack();

        Assert.Equal(before, Rng.Draws);
    }
}
