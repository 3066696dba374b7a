using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Game.UI.Blacksmith.Runes;
using Cinderwake.Game.UI.Modes.Arena;
using Cinderwake.Tools;
using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Tools.Autoplay.Monkey;

namespace Cinderwake.Tests.Tools;

/// <summary>The random player fails a run on a game that is stuck, though it quits and starts again now and then.</summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData("spinner", "the loading screen has shown")]
    [InlineData("popup", "the menus cannot be left")]
    public void AStuckGameFailsTheRun(string fault, string said)
    {
        var isNagging = false;
        var monkey = new Monkey(seed: 3, isRich: true, inputs: 1_500)
        {
            AfterLaunch = game =>
            {
                if (fault == "spinner")
                    PanelLoading.Instance.ShowMiniLoadingAction(true);
                else if (!isNagging)
                {
                    // The nag comes back in the tick after it is closed, so that nothing the home screen opens by itself as
                    // its popup goes, such as the newest hero's offer, can stand in for it.
                    isNagging = true;
                    var watch = game.Ticked;
                    game.Ticked = () =>
                    {
                        watch?.Invoke();
                        if (MenuSceneManager.IsValidInstance && MenuManager.InstanceOrNull is { } menus
                            && menus.GetPanelTop()?.PanelType is not PanelType.PopupForceUpdateGame)
                            Nag();
                    };
                }
            },
        };

        var stuck = Assert.Throws<StuckException>(monkey.Play);

        Assert.Contains(said, stuck.Message);
    }

    // A new save starts in the first fight, which cannot be left but by playing it: a run that ends there is not stuck.
    [Fact]
    public void ARunThatEndsInTheFirstFightEndsThere()
    {
        var monkey = new Monkey(seed: 1, isRich: false, inputs: 150);

        monkey.Play();

        Assert.Equal((1, 0), (monkey.Battles, monkey.Victories));
    }

    [Fact]
    public void ItTalliesTheScreensItSawAgainstEveryOneBuilt()
    {
        var monkey = new Monkey(seed: 1, isRich: true, inputs: 300);
        monkey.Play();

        Assert.Contains(PanelType.PanelShop, ScreenTally.Built.Keys);
        Assert.True(monkey.Screens.Seen.Count > 3, $"{monkey.Screens}");
        Assert.Equal(ScreenTally.Reachable,
            monkey.Screens.Seen.Count(type => ScreenTally.Built.ContainsKey(type) && !ScreenTally.Unopened.ContainsKey(type))
            + monkey.Screens.Missed.Count());
    }

    // A player who reads the game in Vietnamese sees its screens counted under that language, not under English.
    [Fact]
    public void ItTalliesTheScreensSeenInEachLanguage()
    {
        var monkey = new Monkey(seed: 2, isRich: true, inputs: 300) { AfterLaunch = _ => TextStore.Instance.Language = "vi" };
        monkey.Play();

        Assert.True(monkey.Screens.ByLanguage.GetValueOrDefault("vi")?.Count > 3, $"{monkey.Screens}");
        Assert.Contains("by language: ", $"{monkey.Screens}");
        Assert.Empty(monkey.Screens.ByLanguage.GetValueOrDefault(TextStore.English) ?? []);
        var together = new ScreenTally();
        together.Add(monkey.Screens);
        Assert.Equal(monkey.Screens.ByLanguage["vi"], together.ByLanguage["vi"]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheRichSaveMayLeaveTheNewestHeroToWinAndBeStaff(bool heroToWin, bool isStaff)
    {
        using var game = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load(lastHeroToWin: heroToWin, isStaff: isStaff);
        game.Boot().Run(5);

        var newest = GameSetup.Instance.UnlockHeroes[^1];
        Assert.Equal(!heroToWin, BaseRoamingData.Instance.UnitRoamingData.IsHeroUnlocked(newest));
        Assert.Equal(isStaff, BaseRoamingData.Instance.AnalyticsRoamingData.CanShowOperator);
        if (heroToWin)
            Assert.Equal(PanelType.PopupUnlockHero6, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    // The rich player's spare gear holds runes, of every kind but the heap's, and one picked on the rune screen offers to come out;
    // what his heroes wear is left as it was.
    [Fact]
    public void TheRichPlayersRunesSitInHisGearAndComeOutAgain()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load();
        Monkey.SetRunesInTheSpareGear();
        var game = booted.Boot();
        game.Run(3);
        var player = BaseRoamingData.Instance;
        var socketed = player.RuneRoamingData.Runes.FindAll(rune => rune.IsEquiped);
        Assert.NotEmpty(socketed);
        Assert.All(socketed, rune => Assert.NotEqual(0, rune.BranchType));
        Assert.All(socketed, rune => Assert.NotNull(player.AccessoryRoamingData.GetEquipmentHolding(rune)));
        Assert.All(player.AccessoryRoamingData.GetEquipmentEquiped(UnitType.Cedric), worn => Assert.Empty(worn.Runes));
        var piece = player.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.None).MaxBy(spare => spare.Runes.Count)!;

        MenuManager.Instance.ShowPanel(PanelType.PanelRune, piece);
        game.Run(0.5f);
        game.Click(MenuManager.Instance.Node.GetAllInChildren<UIRuneItem>().First(row => row.Data is not null));
        game.Run(0.5f);

        Assert.Equal(PanelType.PopupExtractRune, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    // The fusing tab lists the rich save's heap of one rune first, so that any three picked from the top of its grid fuse.
    [Fact]
    public void TheRichSavesRunesFuseFromTheTopOfTheGrid()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load();
        var game = booted.Boot();
        game.Run(3);
        MenuManager.Instance.ShowPanel(PanelType.PanelRune);
        game.Run(0.5f);
        game.ClickEach(0.3f, ["blacksmith/tab_fuse"]);
        var grid = MenuManager.Instance.Node.GetAllInChildren<UIInventory>().Single();
        for (var pick = 0; pick < 3; pick++)
        {
            game.Click(grid.Cells.First(cell => cell.Data is BaseItem { IsBlack: false }));
            game.Run(0.3f);
            // Whatever was picked first, the cells a player sees first are of its kind.
            if (pick == 0)
                Assert.All(grid.Cells.Take(20), cell => Assert.True(cell.Data is BaseItem { IsBlack: false }, $"{cell.Data}"));
        }
        game.ClickEach(0.3f, ["ConfirmFuse"]);
        game.Run(2);

        Assert.Equal(PanelType.PopupRuneFuseComplete, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    // The rich save ranked in the arena's last season, which has ended, so that the arena hands out its rewards.
    [Fact]
    public void TheRichSaveHasALastArenaSeasonsRewardsToClaim()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load();
        var game = Monkey.RankInALastArenaSeason(booted.Boot());

        MenuManager.Instance.ShowPanel(PanelType.PanelArena);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelArena { Own: not null }, seconds: 20);
        game.Run(2);
        Assert.True(((PanelArena)MenuManager.Instance.GetPanelTop()!).SeasonalRanking.CanClaimShown);
        game.Click("ClaimSeason");
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PopupSeasonalReward, seconds: 10);
    }

    // Weeks after the offers of a rich save ran out and its summoned bosses left, coming back puts them on again: every offer on
    // sale, Aasmund's bundles once he has joined, and a boss in each raid slot but the last; a slot already holding one keeps it.
    [Fact]
    public void ARichPlayerComingBackFindsTheOffersOnAndBossesWaiting()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load();
        var game = booted.Boot();
        game.Run(3);
        var player = BaseRoamingData.Instance;
        var shop = player.ShopRoamingData;
        shop.BuyFeaturedPack(ShopTabType.Featured_Expert_Pack);
        player.BossRaidRoamingData.GetBossRaid(1).Summon(ConfigConstants.BossRaids[3], ChapterMode.Hard);
        game.Skip(TimeSpan.FromDays(30));
        Assert.False(shop.CanShowFeaturedPack(ShopTabType.Featured_Starter_Pack));
        Assert.False(shop.CanShowPopupHero6Bundle());

        Monkey.ComeBackToOffersAndBosses();

        Assert.True(shop.CanShowFeaturedPack(ShopTabType.Featured_Starter_Pack));
        Assert.True(shop.CanShowFeaturedPack(ShopTabType.Featured_Expert_Pack));
        Assert.True(shop.GetNonpayUser(0).CanShow());
        Assert.True(shop.CanShowPopupHero6Bundle());
        var raid = player.BossRaidRoamingData;
        var slots = Enumerable.Range(0, BossRaidRoamingData.SlotCount).Select(slot => raid.GetBossRaid(slot).GetUnitType()).ToList();
        Assert.Equal(UnitType.None, slots[^1]);
        Assert.All(slots.SkipLast(1), boss => Assert.NotEqual(UnitType.None, boss));
    }

    // A player back in the week of an event that the daily gift leads to finds his way to its screen by the gift's tabs; back for
    // a boss fight, on into the hunt.
    [Theory]
    [InlineData(EventOnlineType.LoopUpgrade, PanelType.PanelEventUpgrade)]
    [InlineData(EventOnlineType.LoopGacha, PanelType.PanelEventLoopGacha)]
    [InlineData(EventOnlineType.BossFight, null)]
    public void APlayerBackForAnEventOnTheDailyGiftGoesToIt(EventOnlineType type, PanelType? screen)
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        RichPlayer.Load();
        var game = booted.Boot().SignIn();
        game.OpenEvent(type);
        new MenuPlayer(game).GoHome();

        Assert.True(Monkey.GoToTheEvent(game, type, pick: 1), $"on top: {MenuManager.Instance.GetPanelTop()?.PanelType}");
        if (screen is null)
        {
            game.RunUntil(() => BattleManager.InstanceOrNull is { IsComplete: false, Player: not null }, 60);
            Assert.Equal((GameMode.BossFight, ConfigConstants.BossFights[1]), (BattleStartData.Instance.GameMode, GameData.Instance.BossFightUnitType));
        }
        else
            Assert.Equal(screen, MenuManager.Instance.GetPanelTop()?.PanelType);
    }

    // A survival run ends only when the hero falls. A player who gives it up, having looked at its soul stones, with his hero
    // left to fight by himself first takes the fight back, or the hero would fight on; then the foes have him, and the run ends
    // with its result.
    [Fact]
    public void GivingUpASurvivalRunOnAutoEndsItWithItsResult()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        var game = IntoASurvivalRun(booted, onAuto: true);
        Assert.True(Monkey.IsOnAuto);
        // Before he gives it up, he reads what the run's soul stones have made of his hero, and is back in the running fight.
        if (MenuManager.Instance.GetPanelTop() is not null && MenuPlayer.CanClick("Close"))
            game.Click("Close");
        game.Run(0.5f);
        Assert.Null(MenuManager.Instance.GetPanelTop());
        Assert.True(Monkey.LookAtTheSoulStones(game));
        Assert.Null(MenuManager.Instance.GetPanelTop());
        Assert.False(GameSetup.Instance.IsPause);
        var keys = new Keyboard();
        var tookBack = 0;
        for (var second = 0; second < 600 && !BattleManager.Instance.IsComplete; second++)
        {
            // The offer to skip ahead, as the run starts, is turned down; the offer of a revival runs out by itself.
            if (MenuManager.Instance.GetPanelTop() is { PanelType: not PanelType.PopupRevive } && MenuPlayer.CanClick("Close"))
                game.Click("Close");
            else if (MenuManager.Instance.GetPanelTop() is null)
                tookBack += Monkey.GiveUp(game, keys) ? 1 : 0;
            game.Run(1);
        }

        Assert.Equal(1, tookBack);
        Assert.False(Monkey.IsOnAuto);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop()?.PanelType == PanelType.PanelVictorySurvival, 30);
    }

    // The next wave comes on only once the last foe of this one has fallen, and a lone straggler may never wear a strong hero
    // down: a player giving the run up strikes it down, and stands among the next wave's foes.
    [Fact]
    public void GivingUpASurvivalRunStrikesDownTheLastFoeOfAWave()
    {
        using var booted = HeadlessGame.Booted(skipTutorial: true);
        var game = IntoASurvivalRun(booted, onAuto: false);
        var survival = SurvivalManager.Instance;
        var (wave, keys) = ((int?)null, new Keyboard());
        for (var second = 0; second < 150 && (wave is null || survival.Wave == wave); second++)
        {
            // The offer to skip ahead, as the run starts, is turned down.
            if (MenuManager.Instance.GetPanelTop() is { PanelType: not PanelType.PopupRevive } && MenuPlayer.CanClick("Close"))
                game.Click("Close");
            else if (MenuManager.Instance.GetPanelTop() is null)
            {
                // Whatever else of the first wave comes on falls at once, so that one foe stands alone.
                if (LivingFoes().Any())
                    wave ??= survival.Wave;
                foreach (var foe in LivingFoes().Skip(1))
                    foe.Slay();
                Monkey.GiveUp(game, keys);
            }
            game.Run(1);
        }

        Assert.True(wave is not null && survival.Wave > wave, $"wave {survival.Wave} from {wave}, foes {LivingFoes().Count()}");
        Assert.False(BattleManager.Instance.IsComplete);
    }

    static IEnumerable<IUnit> LivingFoes() =>
        UnitManager.Instance.Units.Where(unit => unit.UnitType.IsEnemy() && !unit.IsDead && unit.IsValidTarget).ToList();

    // A rich player in a survival run that has just begun, the hero fighting by himself or not.
    static HeadlessGame IntoASurvivalRun(HeadlessGame booted, bool onAuto)
    {
        RichPlayer.Load();
        var game = booted.Boot().SignIn();
        game.Run(3);
        Preferences.Set(BattleManager.AutoPreference, onAuto ? 1 : 0);
        MenuManager.Instance.ShowPanel(PanelType.PanelSurvival);
        game.RunUntil(() => MenuPlayer.CanClick("StartSurvival"), 20);
        game.Click("StartSurvival");
        game.RunUntil(() => BattleManager.InstanceOrNull is { IsComplete: false, Player: not null } && !PanelLoading.Instance.CoversScreen, 60);
        game.Run(3);
        return game;
    }

    // A screen is left out of the count only while no code of the game names it but its own class's [Panel] line.
    [Fact]
    public void TheScreensCountedUnreachableAreOpenedByNothing()
    {
        var game = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Here())!, "..", "..", "..", "src", "Cinderwake.Game"));
        var sources = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => (file, text: File.ReadAllText(file))).ToList();
        Assert.True(sources.Count > 100, game);

        foreach (var type in ScreenTally.Unopened.Keys)
        {
            var named = new Regex($@"PanelType\.{type}\b(?!\)\])");
            var openers = sources.Where(source => named.IsMatch(source.text)).Select(source => Path.GetFileName(source.file));
            Assert.True(!openers.Any(), $"{type} is named by {string.Join(", ", openers)}: take it off the unreachable screens");
            Assert.Contains(type, ScreenTally.Built.Keys);
        }
    }

    private static string Here([CallerFilePath] string here = "") => here;

    // A notice that comes back as soon as it is answered.
    private static void Nag() => MenuManager.Instance.ShowPopupForceComfirm("", "Nag", Nag);
}
