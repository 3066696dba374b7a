namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ANewPlayerWhoStopsInAWaveToReadAHintHasHalfAMinuteBeforeHeFalls(int wave)
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        BaseHero hero = game.WaitForHero().Player!;
        for (int cleared = 0; cleared < wave; cleared++) game.WinZone(cleared);
        game.EnterZone(wave);

        Assert.False(game.TryRunUntil(() => hero.IsDead, 28), $"fell in wave {wave + 1} with no one striking back");
    }

    [Fact]
    public void AFallInTheTutorialIsToldBeforeItsClosingScene()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        BattleManager tutorial = game.WaitForHero();
        string fallen = GameLocalize.GetTextTab("tut_fallen", "tutorial");
        Assert.False(UIDriver.Shows(fallen));

        tutorial.Player!.Slay();
        game.Run(1);
        Assert.True(UIDriver.Shows(fallen));
        Assert.True(tutorial.IsPlayingTutorial);
        Assert.Equal(0, PanelLoading.Instance.Darkness);
    }

    /// <summary>The boss's theme ends with the fight: the closing story is told to the title's music, and the first stage brings the march.</summary>
    [Fact]
    public void TheClosingStoryIsToldToTheTitlesMusicAndTheFirstStageBringsTheMarch()
    {
        using var game = HeadlessGame.Booted(skipTutorial: false);
        BattleManager tutorial = game.WaitForHero();
        tutorial.Player!.SetIsImmortal(true, float.MaxValue);
        game.MeetBoss();
        Assert.Equal("music_boss", Sounds.Music);

        tutorial.EndTutorialMap1();
        game.RunUntil(() => MapController.Instance.GoCutsceneTutorial is { IsActive: true }, seconds: 5);
        Assert.Equal("music_menu", Sounds.Music);

        game.RunUntil(() => BattleManager.InstanceOrNull is { IsPlayingTutorial: false, Player: not null }, seconds: 90);
        Assert.Equal("music_battle", Sounds.Music);
    }
}
