namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class CameraTests
{
    private static Rect View => CameraController.Instance.MyCamera.View;

    /// <summary>
    /// The hero rides the updraft, jumping now and then, up and back down to the ground: all the way he stays below the bar. On his
    /// own jumps from the ground, the ground above the buttons comes first (see the framing tests).
    /// </summary>
    [Fact]
    public void AHeroRidingTheUpdraftStaysInViewBelowTheBarAlongTheTop()
    {
        using var game = HeadlessGame.Booted();
        BaseHero hero = game.EnterStage(1, 3).Player!;
        hero.SetPosition(MapCatalog.Get("1_Stage_3").Route[2].At(7, 0.02f));
        float bar = 76 * Display.Scale / Display.Size.Y * View.Height;
        float highest = hero.Position.Y;
        for (int tick = 0; tick < 60 * 6 && !(highest > MapDefinition.FloorY + 6 && hero.Position.Y < MapDefinition.FloorY + 0.5f); tick++)
        {
            if (tick % 20 == 0) game.Press(Key.LeftShift);
            game.Tick();
            highest = Math.Max(highest, hero.Position.Y);
            Assert.True(hero.Position.Y + hero.Node.Require<BoxCollider>().Size.Y <= View.Max.Y - bar,
                $"at {tick}, the hero's head at {hero.Position.Y:0.0} is under the bar; the view ends at {View.Max.Y:0.0}");
        }

        Assert.True(highest > MapDefinition.FloorY + 6, "the updraft never lifted the hero");
    }

    [Fact]
    public void AtTheLastArenasWallTheHeroStandsClearOfTheButtons()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(1, 15);
        MapStretch arena = MapCatalog.Get("1_Stage_15").Route[^1];
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        game.MeetBoss();
        battle.Player.SetPosition(arena.At(arena.Length - 1, 0.02f));
        game.Run(3);

        float buttons = 1 - 150 * Display.Scale / Display.Size.X;
        Assert.True(CameraController.Instance.MyCamera.WorldToViewport(arena.At(arena.Length)).X < buttons);
    }

    /// <summary>Tyamat's advice stands at the start of her fight, where the close shot of her entrance would cut it at its edge.</summary>
    [Fact]
    public void ABossAdviceWaitsOutTheCloseShotOfHisEntranceAndShowsInTheFight()
    {
        using var game = HeadlessGame.Booted();
        BattleManager battle = game.EnterStage(4, 8);
        battle.Player!.SetIsImmortal(true, float.MaxValue);
        HintSign advice = SceneManager.FindAll<HintSign>().Single();
        var foot = new Vector2(advice.Node.Position.X, MapDefinition.FloorY + 0.02f);
        battle.Player.SetPosition(foot);
        game.Run(1);
        Assert.True(advice.IsShown);

        // The hero walks on into her fight, still within reach of the advice as her entrance begins.
        Input.SendKey(Key.D, down: true);
        game.RunUntil(() => CameraController.Instance.IsUseCameraBoss, seconds: 6);
        Input.SendKey(Key.D, down: false);
        Assert.False(advice.IsShown);

        // It waits out her name too, which stands where it does.
        game.RunUntil(() => !CameraController.Instance.IsUseCameraBoss && !battle.IsBossNamed, seconds: 8);
        battle.Player.SetPosition(foot);
        game.Run(1);
        Assert.True(advice.IsShown);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 0)]
    [InlineData(9, -0.75f)]
    [InlineData(-9, 0.75f)]
    [InlineData(10, -1.75f)]
    [InlineData(12, -1.75f)]
    public void AHintSlidesAlongTheEdgeOfTheViewWhileItsPlaceIsInSightAndLeavesWithIt(float x, float shift)
    {
        var view = Rect.FromCenter(default, new Vector2(20, 10));
        var toWorld = Matrix3x2.CreateScale(0.01f, -0.01f) * Matrix3x2.CreateTranslation(x, 0);
        Assert.Equal(shift, HintSign.ShiftIntoView(view, toWorld, halfWidth: 150) * 0.01f, 3);
    }
}
