namespace Cinderwake.Tests.Game.Gameplay.Battle;

public sealed class MidFightFirstUseTests
{
    const string Unseen = "fight/unseen0#mark";

    [Fact]
    public void WhatAFightDrawsFirstInItsMiddleIsNotedWithItsKeyButNotTheFoesOfItsMapWhichItsLoadingWarmed()
    {
        using var game = InTheFirstFight(out var battle);
        Assert.NotEmpty(UnitManager.Instance.GetEnemies());
        Assert.DoesNotContain(MidFightFirstUses.Seen, noted => noted.Contains("figures/goblin"));

        var logged = new List<LogEntry>();
        var sink = EngineLog.Sink;
        EngineLog.Sink = entry => { logged.Add(entry); sink(entry); };
        // Seven of them, each parsed and rasterised.
        var hero = battle.Player!.Position;
        for (var mark = 0; mark < 7; mark++)
        {
            Art.Define($"fight/unseen{mark}", """<svg xmlns="http://www.w3.org/2000/svg"><g id="mark"><circle r="20" fill="#f2c14e"/></g></svg>""");
            new Node("Unseen").With(new SpriteRenderer($"fight/unseen{mark}#mark")).At(hero.X + mark, hero.Y + 1).Attach();
        }
        game.Tick(2);
        Assert.Contains(MidFightFirstUses.Seen, noted => noted.StartsWith($"parsed {Unseen} in the middle of Campaign 0"));
        Assert.Contains(MidFightFirstUses.Seen, noted => noted.StartsWith($"rasterised {Unseen} at"));
        var noted = MidFightFirstUses.Seen.Count(noted => noted.Contains("fight/unseen"));
        Assert.True(noted >= 14, $"{noted} noted");
        // Nothing is logged until the fight is over, and then a single line for all of it, as information, not as a warning.
        Assert.DoesNotContain(logged, entry => entry.Text.Contains("fight/unseen"));
        battle.CompleteEnd(BattleResultType.Lose);
        game.Tick(2);
        var line = Assert.Single(logged, entry => entry.Text.Contains("fight/unseen"));
        Assert.Equal(Severity.Info, line.Severity);
        Assert.StartsWith($"[Art] {noted} drawings were first parsed or rasterised in the middle of Campaign 0", line.Text);
        Assert.Contains($"parsed {Unseen}, ", line.Text);
        Assert.EndsWith($", and {noted - MidFightFirstUses.KeysLogged} more", line.Text);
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
