using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Game.UI.Modes.Arena;
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.UI.Modes;

public sealed class ArenaResultTests : IDisposable
{
    private HeadlessGame game = HeadlessGame.Booted().SignIn();

    public void Dispose() => game.Dispose();

    private static ArenaService Arena => ArenaService.Instance;
    private static CurrencyRoammingData Wallet => BaseRoamingData.Instance.CurrencyRoammingData;
    private static ArenaPrefsData Prefs => PrefsRoamingData.Instance.ArenaPrefsData;

    private ServerSurvivalUserData Rival() => Cinderwake.Tools.Shots.ArenaShots.AnyRival(game);

    // Into an arena fight against the rival, once his hero stands in it.
    private void EnterFight(ServerSurvivalUserData rival)
    {
        Wallet.ArenaStamina = Math.Max(Wallet.ArenaStamina, 1);
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, seconds: 10);
    }

    private PanelVictoryArena Fight(ServerSurvivalUserData rival, BattleResultType result)
    {
        EnterFight(rival);
        Assert.True(BattleManager.Instance.Player!.goArenaMark!.ActiveSelf);
        ArenaManager.Instance.OnComplete(result);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictoryArena { IsPostTaken: true }, seconds: 20);
        // The marker over the player's hero leaves with the fight, and is not left over the result.
        Assert.False(BattleManager.Instance.Player!.goArenaMark!.ActiveSelf);
        return (PanelVictoryArena)MenuManager.Instance.GetPanelTop()!;
    }

    // The arena's clock counts down from its shown limit, 150 s, which it holds for the first 6 s of the 156 that the fight lasts.
    [Fact]
    public void TheArenaClockCountsDownFromTwoAndAHalfMinutesInTheBattleClocksForm()
    {
        EnterFight(Rival());
        string Shown(float played)
        {
            ArenaManager.Instance.TimePlaying = played;
            return BattleManager.Instance.BattleSceneManager.GetTime(GameMode.Arena);
        }
        Assert.Equal(["2:30", "2:30", "2:25", "0:09", "0:00", "0:00"], new[] { 0, 5.9f, 11.5f, 147, 156, 400 }.Select(Shown));
    }

    // The result's battle time is the time the fight's clock counted: a fight that ran the clock out took its whole two and a half
    // minutes, and one won early took what the clock had counted down by then, not the intro's seconds that the clock holds at 2:30.
    [Fact]
    public void TheResultsBattleTimeIsWhatTheFightsClockCounted()
    {
        EnterFight(Rival());
        BattleManager.Instance.Player!.SetIsImmortal(true, 1000);
        ArenaManager.Instance.unit!.SetIsImmortal(true, 1000);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictoryArena, seconds: ConfigConstants.timeBattleArena + 10);
        var result = (PanelVictoryArena)MenuManager.Instance.GetPanelTop()!;
        Assert.False(result.IsVictory);
        Assert.Equal("2:30", result.BattleTimeShown);

        Assert.Equal(["0:00", "0:00", "0:04", "2:29", "2:30", "2:30"],
            new[] { 0, 5.9f, 10, 155, 157, 400 }.Select(played => PanelVictoryArena.TimeFought(played)));
    }

    // A fight played out, with nothing staged: the rival fells a hero who stands still, and the result reports what the fight's clock
    // counted once the versus intro was over, nothing dealt, and the blows that felled him.
    [Fact]
    public void AFightPlayedOutReportsItsLengthAndTheBlowsThatFelledTheHero()
    {
        EnterFight(Rival());
        var health = BattleManager.Instance.Player!.MaxHealth;
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelVictoryArena { IsPostTaken: true }, seconds: 90);
        var result = (PanelVictoryArena)MenuManager.Instance.GetPanelTop()!;
        Assert.False(result.IsVictory);
        Assert.Matches(@"^0:[0-5]\d$", result.BattleTimeShown);
        Assert.NotEqual("0:00", result.BattleTimeShown);
        Assert.Equal("0", result.DamageShown.Dealt);
        Assert.InRange(long.Parse(result.DamageShown.Taken), health / 2, health * 10);
    }

    [Fact]
    public void AWinPaysFortyAndShowsItsStreakALossPaysFifteenAndBreaksIt()
    {
        var (_, before) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        int score = before!.Score, coins = Wallet.ArenaCoin;

        var rival = Rival();
        PanelVictoryArena won = Fight(rival, BattleResultType.Win);
        // The toast that says the result was taken, and the banner of the day's quest that the win completes, cross none of the
        // result's ribbon, cards and texts, all through their drift and hold.
        var shown = won.ToastObstacles();
        Assert.Contains(shown, text => text.Height < 60 && text.Left > shown[0].Right);
        var (toasted, bannered, crossed) = (0, 0, new List<string>());
        for (var tick = 0; tick < 150; tick++)
        {
            game.Tick();
            var manager = NotificationManager.Instance.Node;
            IEnumerable<(string, Rect)> drawn = [
                .. manager.GetAllInChildren<NotificationItem>().Select(toast => ($"toast {toast.Text}", toast.Bounds)),
                .. manager.GetAllInChildren<UIAchivementNoti>().Select(banner => ("banner", banner.Shown!.Bounds))];
            foreach (var (what, bounds) in drawn)
            {
                (toasted, bannered) = what == "banner" ? (toasted, bannered + 1) : (toasted + 1, bannered);
                crossed.AddRange(shown.Where(obstacle => obstacle.Overlaps(bounds)).Select(obstacle => $"{what} {bounds} over {obstacle}"));
            }
        }
        Assert.True(toasted > 60);
        Assert.True(bannered > 60);
        Assert.Empty(crossed);
        Assert.Equal(coins + PanelVictoryArena.WinCoins, Wallet.ArenaCoin);
        Assert.Equal("1", won.StreakShown);
        Assert.Equal(-1, Prefs.NearestPlayerIdFight);
        var (_, afterWin) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.True(afterWin!.Score > score);
        Assert.Equal(1, afterWin.Streak);
        Assert.True(won.IsVictory);

        PanelVictoryArena lost = Fight(Rival(), BattleResultType.Lose);
        Assert.Equal(coins + PanelVictoryArena.WinCoins + PanelVictoryArena.LossCoins, Wallet.ArenaCoin);
        Assert.Equal("0", lost.StreakShown);
        Assert.Contains("(-", lost.RatingShown);
        var (_, afterLoss) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.Equal((2, 1, 0), (afterLoss!.TotalBattle, afterLoss.WinBattle, afterLoss.Streak));
    }

    // The ways back lead through the hub of the ranked modes, as the arena was reached, so that leaving the arena returns there.
    [Theory]
    [InlineData("BackToArena", new[] { PanelType.PanelPvP, PanelType.PanelArena })]
    [InlineData("FightAgain", new[] { PanelType.PanelPvP, PanelType.PanelArena, PanelType.PopupArenaOptionSelect })]
    public void TheWaysBackToTheArenaLeadThroughTheRankedModesHub(string button, PanelType[] screens)
    {
        SampleGear.UnlockSmithy();
        game.Ask<ArenaConfigData>(reply => Arena.GetConfig(reply));
        Fight(Rival(), BattleResultType.Win);
        game.RunUntil(() => UIDriver.Clickable().Any(control => control.Node.Name == button));
        game.Click(button);
        game.RunUntil(() => PanelLoading.Instance.CurrentScene == SceneNames.Menu
            && MenuManager.Instance.GetPanelTop()?.PanelType == screens[^1], seconds: 20);
        Assert.Equal(screens, MenuManager.Instance.OpenPanels.Select(panel => panel.PanelType));
    }

    // A rival may field two heroes of one type, as one who published a single hero does against a player whose second is that type.
    [Fact]
    public void ARivalsSecondHeroOfTheSameTypeStandsOnTheBenchUntilItIsCalledIn()
    {
        var cedric = BaseRoamingData.Instance.UnitRoamingData.GetUnit(UnitType.Cedric);
        var twins = new ServerSurvivalUserData { PlayerId = Rival().PlayerId, Name = "Twins", Score = 1000 };
        twins.SetUnitData(cedric, cedric);
        Wallet.ArenaStamina = Math.Max(Wallet.ArenaStamina, 1);
        GameData.Instance.ArenaEnemyData = twins;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, seconds: 10);
        var panel = BattleManager.Instance.BattleSceneManager.BattleArena;
        Assert.Equal(BaseData.Instance.GetIconSkinHero2(UnitType.Cedric, cedric.GetSkinCostumeEquiped()), panel.OpponentReserveShown);

        HeadlessBattle.Slay(ArenaManager.Instance.unit!);
        game.RunUntil(() => ArenaManager.Instance is { ActiveSlot: 1, unit: not null }, seconds: 10);
        Assert.Equal(BaseData.Instance.GetIconHeroDie(), panel.OpponentReserveShown);
    }

    [Theory]
    [InlineData(BattleResultType.Win, SoundType.Victory)]
    [InlineData(BattleResultType.Lose, SoundType.Defeat)]
    public void TheResultSoundsTheFanfareOfAWinOrTheKnellOfALoss(BattleResultType result, SoundType sound)
    {
        List<string> played = [], overResult = [];
        Sounds.Started += voice =>
        {
            played.Add(voice.Clip.Name);
            if (MenuManager.Instance.GetPanelTop() is PanelVictoryArena)
                overResult.Add(voice.Clip.Name);
        };
        Fight(Rival(), result);
        var (victory, defeat) = (GameSound.Instance.GetClip(SoundType.Victory)!.Name, GameSound.Instance.GetClip(SoundType.Defeat)!.Name);
        Assert.Equal([GameSound.Instance.GetClip(sound)!.Name], played.Where(name => name == victory || name == defeat));
        // Nor does a popup's opening sound play over it.
        Assert.DoesNotContain(GameSound.Instance.GetClip(SoundType.PopupOpen)!.Name, overResult);
    }

    [Fact]
    public void AGameKilledMidFightPostsOneLossAtTheNextOpening()
    {
        var rival = Rival();
        Wallet.ArenaStamina = 3;
        GameData.Instance.ArenaEnemyData = rival;
        BattleStartData.Instance.GameMode = GameMode.Arena;
        game.EnterBattle();
        game.RunUntil(() => ArenaManager.InstanceOrNull?.unit is not null, seconds: 10);
        Assert.Equal(2, Wallet.ArenaStamina);   // paid as the fight began

        game = game.Restart(killed: true).SignIn();
        Assert.Equal((rival.PlayerId, 2), (Prefs.NearestPlayerIdFight, Wallet.ArenaStamina));
        var answers = 0;
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 1);
        Arena.CheckUpdateScore(() => answers++);
        game.RunUntil(() => answers == 2);
        var (_, own) = game.Ask<ServerSurvivalUserData>(reply => Arena.GetData(reply));
        Assert.Equal((1, 0, -1L), (own!.TotalBattle, own.WinBattle, Prefs.NearestPlayerIdFight));
    }
}

public sealed class ArenaScreenTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Booted().SignIn();

    public void Dispose() => game.Dispose();

    private static ArenaUserData Record => BaseRoamingData.Instance.EventOnlineRoamingData.ArenaUserData;

    private PopupArenaOptionSelect Open()
    {
        MenuManager.Instance.ShowPanel(PanelType.PanelArena);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PanelArena { Own: not null }, seconds: 20);
        MenuManager.Instance.ShowPanel(PanelType.PopupArenaOptionSelect);
        game.RunUntil(() => MenuManager.Instance.GetPanelTop() is PopupArenaOptionSelect popup && popup.Items[0].Data != null, seconds: 20);
        return (PopupArenaOptionSelect)MenuManager.Instance.GetPanelTop()!;
    }

    [Fact]
    public void FreeRefreshesCountDownAndAreRefusedOnceUsedAndPaidOnesCostMoreEachTime()
    {
        PopupArenaOptionSelect popup = Open();
        Assert.Equal(5, popup.Items.Count(item => item.Node.IsActive));
        Assert.Contains("5/5", popup.RefreshShown);

        // The search's loading cover may still lie over the button.
        game.RunUntil(() => UIDriver.Clickable().Any(control => control.Node.Name == "RefreshFree"));
        game.Click("RefreshFree");
        game.RunUntil(() => Record.RefreshOptionFree == 1);
        game.Run(0.5f);
        Assert.Contains("4/5", popup.RefreshShown);

        Record.RefreshOptionFree = 7;   // more than a day allows, as an older save may hold
        // The search's loading cover may still lie over the button.
        game.RunUntil(() => UIDriver.Clickable().Any(control => control.Node.Name == "RefreshFree"));
        game.Click("RefreshFree");
        game.Run(1);
        Assert.Equal(7, Record.RefreshOptionFree);
        Assert.Contains("0/5", popup.RefreshShown);

        Assert.Equal([25, 50, 75], new[] { 0, 1, 2 }.Select(used =>
        {
            Record.RefreshOptionGem = used;
            return PopupArenaOptionSelect.GetQuantityGem();
        }));
    }

    [Fact]
    public void ANameIsDrawnAsItIsAndTheStaffsSuffixApart()
    {
        BaseRoamingData.Instance.AnalyticsRoamingData.IsOperator = true;
        PopupArenaOptionSelect popup = Open();
        var rival = new ServerSurvivalUserData { PlayerId = 42, Name = "<color=red>Mallory</color>", Score = 1000 };
        var row = popup.Items[0];
        row.SetData(rival);
        var card = row.Node.GetInChildren<UIBaseUserRankingInfo>()!;
        Assert.Equal(("<color=red>Mallory</color>", "(42)"), (card.ShownName, card.ShownStaffSuffix));
        Assert.False(card.Node.GetAllInChildren<Label>().First(label => label.Text == rival.Name).Style.Rich);
    }
}

public sealed class ArenaOfflineTests
{
    [Fact]
    public void WithoutAConnectionTheOpponentChoiceOnlyAsksForOneAndSearchesNothing()
    {
        using var offline = HeadlessGame.BootedOffline();
        Assert.False(GameSetup.Clock.IsSyncedTime);

        var popup = (PopupArenaOptionSelect)MenuManager.Instance.ShowPanel(PanelType.PopupArenaOptionSelect)!;
        offline.Run(1);
        Assert.True(UIDriver.Shows(GameLocalize.GetText("common/connect_internet")));
        Assert.DoesNotContain(popup.Items, item => item.Node.IsActive);
    }
}
