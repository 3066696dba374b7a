namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class MidFightFirstUseTests
{
    const string Unseen = "fight/unseen#mark";

    [Fact]
    public void WhatAFightDrawsFirstInItsMiddleIsNotedWithItsKeyButNotTheFoesOfItsMapWhichItsLoadingWarmed()
    {
        using var game = InTheFirstFight(out var battle);
        Assert.NotEmpty(UnitManager.Instance.GetEnemies());
        Assert.DoesNotContain(MidFightFirstUses.Seen, noted => noted.Contains("figures/goblin"));

        var logged = new List<LogEntry>();
        var sink = EngineLog.Sink;
        EngineLog.Sink = entry => { logged.Add(entry); sink(entry); };
        Art.Define("fight/unseen", """<svg xmlns="http://www.w3.org/2000/svg"><g id="mark"><circle r="20" fill="#f2c14e"/></g></svg>""");
        var hero = battle.Player!.Position;
        new Node("Unseen").With(new SpriteRenderer(Unseen)).At(hero.X, hero.Y + 1).Attach();
        game.Tick(2);
        Assert.Contains(MidFightFirstUses.Seen, noted => noted.StartsWith($"parsed {Unseen} in the middle of Campaign 0"));
        Assert.Contains(MidFightFirstUses.Seen, noted => noted.StartsWith($"rasterised {Unseen} at"));
        // A player's log keeps it as information, not as a warning.
        Assert.Contains(logged, entry => entry.Severity == Severity.Info && entry.Text.Contains(Unseen));
        Assert.DoesNotContain(logged, entry => entry.Severity != Severity.Info && entry.Text.Contains(Unseen));
    }

    [Fact]
    public void TheLockedChangeOfHerosToastThePauseMenuAndTheReviveOfferAreWarmedBeforeTheFight()
    {
        using var game = InTheFirstFight(out _);

        game.Press(Key.G);
        game.Run(1);
        var toast = NotificationManager.GetNotiHeroLock(UnitType.Mirianne);
        Assert.Contains(SceneManager.Roots.SelectMany(root => root.GetAllInChildren<Label>()), label => label.Text == toast);
        game.Press(Key.Escape);
        game.Run(1);
        Assert.True(MenuManager.Instance.IsShowing(PanelType.PopupPause));
        game.Press(Key.Escape);
        game.Run(1);
        MenuManager.Instance.ShowPanel(PanelType.PopupRevive, BattleResultType.Lose);
        game.Run(1);
        Assert.True(MenuManager.Instance.IsShowing(PanelType.PopupRevive));
        Assert.Empty(MidFightFirstUses.Seen);
    }

    // Stage 1-1 drawn frame by frame, two seconds into its first fight.
    static HeadlessGame InTheFirstFight(out BattleManager battle)
    {
        var game = HeadlessGame.Booted(drawsFrames: true);
        battle = game.EnterStage(1, 1);
        game.EnterZone(0);
        game.Run(2);
        Assert.True(battle.IsMidFight);
        return game;
    }

    [Fact]
    public void WithoutFramesNothingIsRasterisedAndTheRevealWaitsForNoWarming()
    {
        using var game = HeadlessGame.Booted();
        var battle = game.EnterStage(1, 1);
        Assert.True(battle.IsMidFight);
        Assert.False(Art.IsWarming);
        Assert.DoesNotContain(MidFightFirstUses.Seen, noted => noted.StartsWith("rasterised"));
    }
}
