namespace Cinderwake.Tests.Game.DevTools;

public sealed class TestBattleTests
{
    [Theory]
    [InlineData("2_Stage_3", 1, 2)]
    [InlineData("Tower_1_1", 0, 0)]
    public void AMapOpenedOnItsOwnBootsIntoABattleOnIt(string map, int chapter, int stage)
    {
        using var game = HeadlessGame.OnMap(map);
        game.RunUntil(() => BattleManager.InstanceOrNull is { Player: not null });

        Assert.Equal(LoadGame.SceneOf(map), GameData.Instance.MapTest);
        Assert.Equal((chapter, stage), (BattleStartData.Instance.MapID, BattleStartData.Instance.StageID));
        Assert.True(SceneManager.IsLoaded(LoadGame.SceneOf(map)));
        Assert.Equal(map, MapController.Instance.Node.Parent!.Name);
        Assert.NotEmpty(UnitManager.Instance.Units);
    }

    [Fact]
    public void AReleaseBuildOpenedOnAMapGoesHome()
    {
        using var game = HeadlessGame.OnMap("2_Stage_3", build => build.IsTest = false);
        game.Run(3);
        Assert.False(BattleManager.IsValidInstance);
        Assert.Equal(SceneNames.Menu, SceneManager.Active.Name);
    }
}
