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

    /// <summary>
    /// The tutorial and the hero trial lend their hero stats of their own, which set him up a second time as he spawns: he is seen
    /// and heard to appear once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroLentStatsOfTheFightsOwnAppearsOnce(bool inTrial)
    {
        using var game = HeadlessGame.Booted(skipTutorial: inTrial);
        var heard = new List<int>();
        Sounds.Started += voice =>
        {
            if (voice.Clip.Name == "hero_appear") heard.Add(Time.FrameCount);
        };
        if (inTrial) DataUtility.TryHero(UnitType.Mirianne);
        game.WaitForHero();
        var seen = new HashSet<ParticleSystem>();
        for (int tick = 0; tick < 60; tick++, game.Tick(1))
            seen.UnionWith(SceneManager.FindAll<ParticleSystem>().FindAll(particles => particles.IsAlive && particles.Effect.Name.EndsWith("_appear", StringComparison.Ordinal)));

        Assert.Single(heard);
        Assert.Single(seen);
    }
}
