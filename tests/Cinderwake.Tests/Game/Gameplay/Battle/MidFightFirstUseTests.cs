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

    // Damage numbers that overlap at rest, as those of a crowd struck together may, each digit's outline and then its fill. Above
    // the lowest quality a digit's fill at rest is drawn from the combo counter's of the same size, warmed on the interface's
    // page, and its outline from the world's: the two part the world's batches, a number at a time, and past a dozen the world
    // keeps its letters to its own pages. They must be there before the fight.
    [Theory]
    [InlineData(GraphicsLevel.HIGH, 1280, 720)]
    [InlineData(GraphicsLevel.HIGH, 1920, 1080)]
    [InlineData(GraphicsLevel.MEDIUM, 1280, 720)]
    [InlineData(GraphicsLevel.LOW, 1920, 1080)]
    public void OverlappingDamageNumbersFindEveryLetterTheyNeedWarmedOnTheWorldsPages(GraphicsLevel level, int width, int height)
    {
        using var game = HeadlessGame.Booted(drawsFrames: true);
        DeviceUtility.SetUpQualityLevel(level);
        Display.Size = new Vector2(width, height);
        // The home screen's pictures settle at the new size before the battle is warmed, as after a change in the settings.
        game.Run(1);
        var battle = game.EnterStage(1, 1);
        game.EnterZone(0);
        game.Run(1);
        Assert.True(battle.IsMidFight);
        var before = MidFightFirstUses.Seen.Count;
        var numbers = new Node("Numbers").With(new OverlappingNumbers()).At(battle.Player!.Position + new Vector2(0, 1.5f)).Attach();
        game.Run(0.5f);
        var placed = MidFightFirstUses.Seen.Skip(before).Where(noted => noted.StartsWith("rasterised")).ToList();
        Assert.True(placed.Count == 0, string.Join("\n", placed));
        // At the highest quality the numbers did crowd the list, so that the world kept to its own pages; below it the world's
        // own pictures of the digits are the nearer, and nothing parts its batches.
        var batches = numbers.Get<OverlappingNumbers>()!.MostBatches;
        Assert.True(level == GraphicsLevel.HIGH ? batches >= 12 : batches < 12, $"{batches} batches");
    }

    // Twenty damage numbers at rest, a few pixels apart, of the size whose fills the combo counter draws too.
    sealed class OverlappingNumbers : Renderer
    {
        public OverlappingNumbers() => SortingOrder = DrawOrder.Labels;

        public int MostBatches { get; private set; }

        protected override void Draw(DrawList draw)
        {
            for (var i = 0; i < 20; i++)
            {
                var style = FloatingTextStyle.Get(i % 2 == 0 ? "Physic" : "Magic");
                draw.PushTransform(Sprite.ToWorld * Matrix3x2.CreateTranslation(Node.Position + new Vector2(0.05f * i, 0.02f * i)));
                draw.Text($"{i * 37 % 100}{9 - i % 10}", Vector2.Zero, style.Text);
                draw.PopTransform();
            }
            MostBatches = Math.Max(MostBatches, draw.Mesh.Batches.Length);
        }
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
