using Cinderwake.Game.UI.Modes.Survival;
using Cinderwake.Game.UI.Modes.BossRaid;
using Cinderwake.Game.UI.Modes.BossFight;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ModeVictoryTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted();

    private static MenuManager Menus => MenuManager.Instance;
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static int Gems => Player.CurrencyRoammingData.Gem;
    private static int Coins => Player.CurrencyRoammingData.Gold;

    public void Dispose() => game.Dispose();

    /// <summary>Stands the heroes on a stage's field, with a boss hunt chosen for a result that reads one.</summary>
    private void OnAField()
    {
        var data = GameData.Instance;
        (data.BossFightUnitType, data.BossFightChapterMode, data.BossFightIndexSelect) = (UnitType.Erika, ChapterMode.Normal, [-1, -1, -1, -1]);
        game.EnterStage(1, 2);
        game.Run(1);
    }

    /// <summary>Opens the result as a won battle does, then covers it with a full screen and uncovers it again.</summary>
    private void Show(PanelType victory)
    {
        Menus.ShowPanel(victory, true);
        game.Run(1);
        Menus.ShowPanel(PanelType.PanelHero);
        game.Run(1);
        Menus.CloseTopPanel();
        game.Run(1);
        Assert.Equal(victory, Menus.GetPanelTop()?.PanelType);
    }

    // A raid fought by keys to its win, with nothing staged: the victory gives the time that the fight's clock counted, and pays
    // what the difficulty's first clear pays.
    [Fact]
    public void ARaidFoughtToItsWinReportsTheFightsTimeAndPaysItsFirstClear()
    {
        Cinderwake.Tools.Autoplay.Modes.ModePlayers.Season(4);
        Player.BossRaidRoamingData.GetBossRaid(0).Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Normal);
        (GameData.Instance.RaidBossIndex, GameData.Instance.RaidBossUnitType) = (0, UnitType.Knight_Of_Vengeance);
        BattleStartData.Instance.GameMode = GameMode.BossRaid;
        game.EnterBattle();
        Cinderwake.Tools.Shots.PlayedOut.Win(game, PanelType.PanelVictoryBossRaid, "raid");

        var result = Menus.GetPanel<PanelVictoryBossRaid>()!;
        var battle = BattleManager.Instance;
        Assert.Equal(battle.BattleSceneManager.GetTime(), result.TimeShown);
        Assert.Matches(@"^\d+:\d\d$", result.TimeShown);
        Assert.InRange(battle.TimePlaying, 5, 300);
        var first = BaseData.Instance.BossRaidData.GetRewardData(ChapterMode.Normal, ClearType.First).ItemRewards;
        Assert.NotEmpty(result.Granted);
        Assert.Superset(first.Select(item => item.ItemType).ToHashSet(), result.Granted.Select(item => item.ItemType).ToHashSet());
        Assert.Equal(UnitType.None, Player.BossRaidRoamingData.GetBossRaid(0).GetUnitType());
    }

    // A survival run fought by keys into its fourth wave and then let fall: its end reports the waves, kills and time of the run.
    [Fact]
    public void ASurvivalRunFoughtAndFallenReportsItsOwnWavesKillsAndTime()
    {
        Cinderwake.Tools.SamplePlayer.Load();
        (BattleStartData.Instance.GameMode, BattleStartData.Instance.SurvivalStageId) = (GameMode.Survival, 0);
        game.EnterBattle();
        Cinderwake.Tools.Autoplay.Modes.SurvivalAutoplay.Fight(game, new Random(1), waves: 4);
        game.RunUntil(() => Menus.GetPanelTop() is PanelVictorySurvival, 30);

        var manager = Cinderwake.Game.Gameplay.Modes.Survival.SurvivalManager.Instance;
        var run = Menus.GetPanel<PanelVictorySurvival>()!.Run;
        Assert.InRange(run.Wave, 4, 6);
        Assert.Equal(manager.EnemyDie, run.Killed);
        Assert.InRange(run.Killed, 10, 500);
        Assert.True(run.Points > 0);
        var clock = BattleManager.Instance.BattleSceneManager.GetTime();
        Assert.NotEqual("0:00", clock);
        Assert.Contains(UIDriver.All<Label>(), label => label.Text == $"{clock}s");
    }

    [Fact]
    public void ARaidWinPaysItsFirstRowOnceAndSpendsTheBossTogetherWithIt()
    {
        GameData.Instance.RaidBossIndex = 0;
        var raid = Player.BossRaidRoamingData.GetBossRaid(0);
        raid.Summon(UnitType.Knight_Of_Vengeance, ChapterMode.Normal);
        var first = BaseData.Instance.BossRaidData.GetRewardData(ChapterMode.Normal, ClearType.First).ItemRewards;
        var coins = Coins;
        var fixedCoins = first.Where(item => item.ItemType == ItemType.Coin).Sum(item => item.Quantity);
        Show(PanelType.PanelVictoryBossRaid);
        var paid = Coins - coins;
        Assert.InRange(paid, fixedCoins, 2 * fixedCoins - 1);
        Assert.Equal(UnitType.None, raid.UnitType);
        Assert.True(Player.BossRaidRoamingData.IsCompleteChapterMode(ChapterMode.Normal));

        game = game.Restart(killed: true);
        Assert.Equal((UnitType.None, true), (Player.BossRaidRoamingData.GetBossRaid(0).UnitType,
            Player.BossRaidRoamingData.IsCompleteChapterMode(ChapterMode.Normal)));
        Assert.Equal(coins + paid, Coins);
    }

    [Fact]
    public void ABossBeatenForTheFirstTimePaysItsGemsOnceAndABetterScoreIsKept()
    {
        var data = GameData.Instance;
        (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Erika, ChapterMode.Normal);
        data.BossFightIndexSelect = [-1, -1, -1, -1];
        var gems = Gems;
        var firstReward = BaseData.Instance.EventBossFightData.GetBossPoint(UnitType.Erika).FirstReward;
        Show(PanelType.PanelVictoryBossFight);
        var points = Menus.GetPanel<PanelVictoryBossFight>()!.Points;
        Assert.Equal(gems + firstReward, Gems);
        Assert.Equal(points, Player.EventOnlineRoamingData.BossFight.GetBossFightItem(UnitType.Erika).GetScore(ChapterMode.Normal));

        game = game.Restart(killed: true);
        Assert.Equal(gems + firstReward, Gems);
        data = GameData.Instance;
        (data.BossFightUnitType, data.BossFightChapterMode) = (UnitType.Erika, ChapterMode.Normal);
        data.BossFightIndexSelect = [2, 2, -1, -1];
        Show(PanelType.PanelVictoryBossFight);
        Assert.Equal(gems + firstReward, Gems);
        Assert.True(Menus.GetPanel<PanelVictoryBossFight>()!.Points > points);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("boss_fight/new_best")));
    }

    // A toast raised over a result, once what the result raises of its own has passed, keeps clear of all that it shows through its
    // drift (or, where the screen has no room for the drift, where it stands).
    [Theory]
    [InlineData(PanelType.PanelVictoryDailyDungeon)]
    [InlineData(PanelType.PanelVictorySurvival)]
    [InlineData(PanelType.PanelVictoryBossFight)]
    [InlineData(PanelType.PanelVictoryTower)]
    public void AToastOverAResultCrossesNoneOfItsTexts(PanelType victory)
    {
        OnAField();
        Menus.ShowPanel(victory, true);
        game.Run(3);
        Menus.ShowNotification(GameLocalize.GetText("survival/update_score_complete"));
        var shown = Menus.GetPanelTop()!.ToastObstacles();
        Assert.True(shown.Count > 5, $"{Menus.GetPanelTop()?.PanelType} shows {shown.Count}");
        List<string> crossed = [];
        for (var tick = 0; tick < 110; tick++)
        {
            game.Tick();
            foreach (var toast in NotificationManager.Instance.Node.GetAllInChildren<NotificationItem>())
                crossed.AddRange(shown.Where(toast.Bounds.Overlaps).Select(text => $"{toast.Text} {toast.Bounds} over {text}"));
        }
        Assert.Empty(crossed);
    }

    // The campaign's card stands too near the top for a banner above it: a quest's banner and a hidden chest's, raised as the
    // stage is won, stand at the top of the screen over the card's edge, clear of its title and every other text.
    [Fact]
    public void BannersOverACampaignWinCrossNoneOfItsTexts()
    {
        OnAField();
        Menus.ShowPanel(PanelType.PanelVictory, true);
        game.Run(3);
        // What the win unlocked comes up over it first.
        for (var popups = 0; popups < 3 && Menus.GetPanelTop()?.PanelType != PanelType.PanelVictory; popups++)
        {
            Menus.CloseTopPanel();
            game.Run(0.5f);
        }
        Assert.Equal(PanelType.PanelVictory, Menus.GetPanelTop()?.PanelType);
        var toasts = NotificationManager.Instance;
        toasts.ShowAchivement(null, "Goblin Bane", "Defeat 500 enemies");
        toasts.ShowHideChest(new BaseItem(500, ItemType.Coin));
        var texts = Menus.GetPanelTop()!.ToastObstacles(textsOnly: true);
        var screen = toasts.Node.Require<Widget>().Bounds;
        List<string> crossed = [];
        var shown = 0;
        for (var tick = 0; tick < 90; tick++)
        {
            game.Tick();
            var banners = new[] { toasts.Node.GetInChildren<UIAchivementNoti>()?.Shown, toasts.Node.GetInChildren<UIHiddenTreasure>()?.Shown };
            foreach (var banner in banners.OfType<Widget>())
            {
                shown++;
                crossed.AddRange(texts.Where(banner.Bounds.Overlaps).Select(text => $"tick {tick}: {banner.Bounds} over {text}"));
                if (banner.Bounds.Top < screen.Top)
                    crossed.Add($"tick {tick}: {banner.Bounds} off the screen");
            }
        }
        Assert.True(shown > 150, $"{shown}");
        Assert.Empty(crossed);
    }

    /// <summary>
    /// A won battle's screen shows the hero who did most in its own likeness: the heroes on the dimmed field behind it are no longer
    /// drawn, where each stood beside it as a second of him.
    /// </summary>
    [Theory]
    [InlineData(PanelType.PanelVictory)]
    [InlineData(PanelType.PanelVictoryBossFight)]
    [InlineData(PanelType.PanelVictorySurvival)]
    public void AVictoryScreenLeavesNoSecondHeroOnTheField(PanelType victory)
    {
        OnAField();
        var heroes = UnitManager.Instance.UnitsOf(TeamType.Ally);
        Assert.NotEmpty(heroes);
        Renderer[] Drawn() => [.. heroes.SelectMany(unit => unit.Node.GetAllInChildren<Renderer>()).Where(renderer => renderer.IsActiveAndEnabled)];
        Assert.NotEmpty(Drawn());

        Menus.ShowPanel(victory, true);
        game.Run(1);
        Assert.Equal(victory, Menus.GetPanelTop()?.PanelType);
        Assert.Empty(Drawn());
    }
}
