namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class BossAdviceTests
{
    /// <summary>Isembert's advice is read as his fight begins; stepping back into its reach mid-fight does not bring it over him again.</summary>
    [Fact]
    public void ABossAdviceShowsOnceAndStaysGoneAfterTheHeroLeavesIt()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(2, 15);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        game.MeetBoss();
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss, seconds: 10);

        HintSign advice = SceneManager.FindAll<HintSign>().Single();
        var foot = new Vector2(advice.Node.Position.X, MapDefinition.FloorY + 0.02f);
        battle.Player.SetPosition(foot);
        game.Run(1);
        Assert.True(advice.IsShown);

        battle.Player.SetPosition(foot + new Vector2(8, 0));
        game.Run(1);
        Assert.False(advice.IsShown);

        battle.Player.SetPosition(foot);
        game.Run(2);
        Assert.False(advice.IsShown);
    }
}
