namespace Cinderwake.Tests.Game.Gameplay.Battle;

/// <summary>What is only seen takes nothing from the game's own rolls, so that a change of looks never changes how a fight plays.</summary>
public sealed class SeenOnlyTests
{
    [Fact]
    public void AFiguresStrikeInAMenuTakesNothingFromTheGamesRolls()
    {
        using var game = HeadlessGame.Booted();
        game.EnterStage(1, 2);
        var figure = Ui.Create<UIHero>();
        Ui.Layer(CanvasOrder.Scene, figure.Node).Attach();
        figure.SetData(UnitType.Cedric);
        game.Run(0.5f);

        long before = Rng.Draws;
        figure.ShowAnimAttack();
        Assert.Equal(before, Rng.Draws);
        Assert.NotEqual("idle", figure.CurrentSkeleton!.Current(0)?.Name);
    }
}
