/*
 * Drives the cheat panel in a headless game much as a tester would: it presses named controls,
 * fills fields and lets time run, then reads the player's data, the battle or the panel's labels
 * for the effect. Most tests start from TestBuild, which sets IsTest so that the "Cheats" button
 * is offered, while the first boots the default settings. That button toggles the panel, and a
 * page button such as "cheat/items" comes before the controls of its page. Data, menus and battle
 * are reached through shared singletons, so each test boots a game of its own and disposes it.
 */
using Cinderwake.Tools;

namespace Cinderwake.Tests.Game.DevTools;

public sealed class CheatPanelTests
{
    /// <summary>
    /// Looked up on each use, so a test holds on to no instance from before a wipe or a restart.
    /// </summary>
    private static BaseRoamingData Player => BaseRoamingData.Instance;
    /// <summary>
    /// Searches the controls that can be clicked, so a button that exists but is hidden counts as
    /// not offered.
    /// </summary>
    private static bool IsOffered => UIDriver.Clickable().Any(control => control.Node.Name == "Cheats");

    [Fact]
    public void TheDefaultBuildHidesThePanelUntilAStaffItemArrives()
    {
        using var game = HeadlessGame.Booted();
        Assert.False(IsOffered);

        // The item goes in without a popup, which might otherwise lie over the button, and a short
        // run lets the button appear before it is looked for.
        DataUtility.AddData(new BaseItem(1, ItemType.UnlockTest), "test", showPopup: false);
        game.Run(0.1f);
        Assert.True(IsOffered);
    }

    [Fact]
    public void EscapeClosesTheOpenPanelBeforeAnythingBelowIt()
    {
        using var game = TestBuild();
        game.Run(2);
        // Clears what the home screen may have opened itself, so that PopupSetting is the only
        // panel under the cheats.
        MenuManager.Instance.CloseAllMenu();
        MenuManager.Instance.ShowPanel(PanelType.PopupSetting);
        game.Run(0.4f);
        game.Click("Cheats");
        // One row per Escape: the first closes the cheats and leaves the settings on top, the
        // second closes the settings and leaves no panel (null), and the third, with nothing left
        // to close, brings up the yes/no question.
        foreach (var (open, top) in new[] { (false, PanelType.PopupSetting), (false, (PanelType?)null), (false, PanelType.PopupYesNoTitle) })
        {
            game.Press(Key.Escape);
            game.Run(0.4f);
            Assert.Equal((open, top), (UICheat.Instance.IsOpen, MenuManager.Instance.GetPanelTop()?.PanelType));
        }
    }

    [Fact]
    public void UnlockEverythingOpensTheCampaignAndTheHeroesAndAWipeTakesThemBack()
    {
        using var game = TestBuild();
        game.Click("Cheats");
        game.Click("cheat/unlock_all");
        Assert.Equal(45, Player.CampaignRoamingData.GetMode(0, ChapterMode.Nightmare).GetAllStar());
        Assert.Equal(GameSetup.Instance.UnlockHeroes, Player.UnitRoamingData.GetUnitUnlock());
        Assert.Equal(40, Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level);
        Assert.True(DataUtility.CanSpentData(new BaseItem(10_000, ItemType.Gem)));

        game.Run(1);
        game.Click("Cheats");
        game.Click("cheat/system");
        game.Click("cheat/wipe_skip");
        game.Run(5);
        // Repeats the star and gem checks made before the wipe, so a wipe that changed nothing
        // fails here.
        Assert.Equal(0, Player.CampaignRoamingData.GetMode(0, ChapterMode.Nightmare).GetAllStar());
        Assert.False(DataUtility.CanSpentData(new BaseItem(10_000, ItemType.Gem)));
    }

    [Fact]
    public void AddingEverythingAgainRaisesTheAccountNoHigherThanItsLastLevel()
    {
        using var game = TestBuild();
        var levels = Player.AccountRoamingData.GetLocalData().Levels;
        // The numbers are the account levels expected if nothing capped them: 40 after the first
        // round and 80 after the second. The check cuts them to the last index of the table, so
        // with 61 levels the second round would expect 60.
        foreach (var press in new[] { 40, 80 })
        {
            // The button toggles the panel, so opening it anew in each round relies on
            // "cheat/add_all" having closed it.
            game.Click("Cheats");
            game.Click("cheat/items");
            game.Click("cheat/add_all");
            game.Run(0.5f);
            Assert.Equal(Math.Min(press, levels.Count - 1), Player.AccountRoamingData.Level);
        }
        // The hero has passed the account's last level, which shows that the account's cap does
        // not hold heroes back.
        Assert.True(Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level > levels.Count - 1);
        Assert.Same(levels[^1], Player.AccountRoamingData.GetLocalData().GetCurrentLevel());
    }

    [Fact]
    public void EveryUnitThePanelOffersToSpawnIsInTheGame()
    {
        using var game = TestBuild();
        // Keeps the offered types whose template path does not exist. Comparing that list with
        // empty, rather than checking for a bare true, makes a failure name the units.
        var missing = Enum.GetValues<UnitType>().Where(UICheatHero.IsOffered)
            .Where(type => !Templates.Exists(UnitPool.Folder + UnitManager.GetPath(type)));
        Assert.Empty(missing);
    }

    /// <summary>
    /// The first stage is 3 in each row. A last stage of 5 completes 3, 4 and 5, an empty field
    /// completes stage 3 alone, and text that is no number completes nothing.
    /// </summary>
    [Theory]
    [InlineData("5", new[] { 3, 4, 5 })]
    [InlineData("", new[] { 3 })]
    [InlineData("five", new int[0])]
    public void ARangeOfStagesIsCompletedFromItsFields(string last, int[] completed)
    {
        using var game = TestBuild();
        game.Click("Cheats");
        foreach (var (field, text) in new[] { ("first_stage", "3"), ("last_stage", last), ("stars", "2") })
            game.Fill(UICheat.Instance.Node.GetAllInChildren<TextInput>().Single(input => input.Node.Name == "field_" + field), text);
        game.Click("cheat/complete_stages");

        // Stage 0 is filtered out so that its state cannot disturb the comparison with the stages
        // asked for.
        var stages = Player.CampaignRoamingData.GetMode(0, ChapterMode.Normal).Stages.FindAll(stage => stage.IsComplete && stage.Id > 0);
        Assert.Equal(completed, stages.Select(stage => stage.Id).Order());
        // Two stars show up as IsComplete plus the first of the two quest flags; the second flag
        // stays clear.
        Assert.All(stages, stage => Assert.Equal([true, false], stage.IsCompleteQuests));
    }

    // A negative amount takes from the player as far as the balance goes, and never below zero.
    [Theory]
    [InlineData("-1", 0, 0)]
    [InlineData("-11", 10, 10)]
    [InlineData("-10", 10, 0)]
    [InlineData("5", 10, 15)]
    public void AnAmountOfGemsIsGrantedOrTakenButNeverBelowZero(string amount, int held, int after)
    {
        using var game = TestBuild();
        // The balance is set directly, so the result does not depend on what a new player starts
        // with. With 10 held, -10 is expected to leave 0, while -11, one more than there is,
        // leaves all 10 in place.
        Player.CurrencyRoammingData.Gem = held;
        game.Click("Cheats");
        game.Click("cheat/items");
        var types = UICheat.Instance.Node.GetAllInChildren<Dropdown>().Single(dropdown => dropdown.Node.Name == "MoneyType");
        // The dropdown's value is an index into its options, so the gem entry is found by name and
        // does not depend on the order of the list.
        types.Value = types.Options.ToList().IndexOf(nameof(ItemType.Gem));
        game.Fill(Field("amount"), amount);
        game.Click("cheat/add_money");
        Assert.Equal(after, Player.CurrencyRoammingData.Gem);
    }

    // Experience is what a hero has gathered toward its next level, not a balance: a negative amount takes it down to the level's start.
    [Theory]
    [InlineData("-10", 30, 20)]
    [InlineData("-50", 30, 0)]
    [InlineData("-5", 0, 0)]
    [InlineData("5", 30, 35)]
    public void HeroExperienceIsGrantedOrTakenButNeverBelowTheStartOfTheLevel(string amount, int held, int after)
    {
        using var game = TestBuild();
        // The cheat names no hero, so the test watches the campaign's primary one.
        var hero = Player.UnitRoamingData.GetUnit(Player.CampaignRoamingData.PrimaryHero);
        (hero.Level, hero.Exp) = (3, held);
        game.Click("Cheats");
        game.Click("cheat/battle");
        game.Fill(Field("exp"), amount);
        game.Click("cheat/add_exp");
        // The level is compared along with the experience: -50 against 30 must stop at 0 within
        // level 3 and not drop the hero to level 2.
        Assert.Equal((3, after), (hero.Level, (int)hero.Exp));
    }

    [Fact]
    public void KeysUnderTheOpenPanelNeverReachTheBattle()
    {
        using var game = TestBuild();
        var hero = game.EnterStage(1, 1).Player!;
        game.Run(2);
        // Kept to compare by reference later: loading the battle again would put another
        // BattleManager in its place.
        var scene = BattleManager.Instance;
        game.Click("Cheats");
        game.Click("cheat/items");
        var x = hero.Position.X;
        game.Press(Key.D, 30);
        Assert.Equal(x, hero.Position.X);

        // Typed into a field, the testers' own keys neither speed the battle up nor load it again.
        game.Click(Field("amount"));
        foreach (var key in new[] { Key.P, Key.T })
        {
            // A real keystroke arrives both as text and as a key, so both are sent; the text alone
            // would not show whether the battle also hears the key.
            Input.SendText(key.ToString().ToLowerInvariant());
            game.Press(key);
        }
        game.Run(1);
        Assert.Equal((1f, true), (Time.Scale, ReferenceEquals(scene, BattleManager.InstanceOrNull)));

        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.False(UICheat.Instance.IsOpen);
        // The same press now has to move the hero. Without this, the earlier check would also pass
        // if the key never worked at all.
        game.Press(Key.D, 30);
        Assert.True(hero.Position.X > x);
    }

    [Fact]
    public void InABattleEnemiesSpawnWithOneHealthUntilSwitchedOffAndWinEndsIt()
    {
        using var game = TestBuild();
        game.EnterStage(1, 1);
        game.Click("Cheats");
        game.Click("cheat/battle");
        List<float> healths = [];
        // The one-health cheat is a switch: the first press turns it on and the enemy spawned next
        // has 1 health, the second turns it off and the next enemy has more. Reading the last
        // entry relies on new enemies being added at the end of the list.
        for (var press = 0; press < 2; press++)
        {
            game.Click("cheat/enemy_one_hit_all");
            game.Click("cheat/spawn_enemy");
            game.Run(0.2f);
            healths.Add(UnitManager.Instance.GetEnemies()[^1].Health);
        }
        Assert.Equal(1, healths[0]);
        Assert.True(healths[1] > 1);

        game.Click("cheat/victory");
        game.Run(3);
        Assert.True(DataUtility.IsUnlock(0, ChapterMode.Normal, 0));
    }

    [Theory]
    [InlineData("progress")]
    [InlineData("items")]
    [InlineData("modes")]
    [InlineData("battle")]
    public void EveryButtonOfAPageCanBePressedAtHomeAndTheSaveStillLoads(string page)
    {
        using var game = TestBuild();
        game.Click("Cheats");
        game.Click("cheat/" + page);
        // The list is completed before the first press, because a press can hide the panel. The
        // two names left out are not pressed here.
        var buttons = UICheat.Instance.Node.GetInChildren<ScrollView>()!.Node.GetAllInChildren<Button>()
            .Where(button => button.Node.Name.StartsWith("cheat/") && button.Node.Name is not ("cheat/wipe_records" or "cheat/play_survival"))
            .ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // Some buttons close the panel. It is reopened only when the button is hidden, since
            // pressing "Cheats" over an open panel would close it.
            if (!button.Node.IsActive)
                game.Click("Cheats");
            game.Click(button);
            // A cheat may start a battle, and the next is pressed once its loading screen has gone.
            game.TryRunUntil(() => UIDriver.Find("Cheats") is { } cheats && UIDriver.ReachablePoint(cheats) is not null, 60);
        }
        game.Run(2);
        // Restarting loads the save written after all those presses, so data that a cheat left
        // unreadable appears among the problems.
        game.Restart();
        Assert.Empty(SaveStore.Current.Problems);
    }

    [Fact]
    public void TheLanguageButtonsSwitchToEnglishAndToVietnameseAndRewriteTheOpenPanel()
    {
        using var game = TestBuild();
        game.Click("Cheats");
        game.Click("cheat/items");
        var english = UIDriver.Find("cheat/add_item")!.Node.GetInChildren<Label>()!.Text;
        game.Click("cheat/second_language");
        Assert.Equal("vi", TextStore.Instance.Language);
        Assert.Equal(GameLocalize.GetText("cheat/add_item"), UIDriver.Find("cheat/add_item")!.Node.GetInChildren<Label>()!.Text);
        // Without this, a key with no translation of its own would satisfy the check above by
        // showing the same text in both languages.
        Assert.NotEqual(english, GameLocalize.GetText("cheat/add_item"));
        game.Click("cheat/first_language");
        Assert.Equal("en", TextStore.Instance.Language);
        Assert.Equal(english, UIDriver.Find("cheat/add_item")!.Node.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void TheWebSignInLogsNoIdAndGivesALongRandomToken()
    {
        using var game = HeadlessGame.Booted(build: build =>
        {
            build.IsTest = build.ShowLog = true;
            build.WebClientIds = [.. build.WebClientIds.Select(_ => "cinderwake-desktop")];
        });
        var logged = new List<LogEntry>();
        var sink = EngineLog.Sink;
        // The new sink records each entry and passes it on to the old one. The old sink must be
        // held in a local, as reading EngineLog.Sink inside the lambda would make it call itself.
        EngineLog.Sink = entry => { logged.Add(entry); sink(entry); };
        LoginUserInfo? signedIn = null;
        GameLogin.UserLoginSucceeded += user => signedIn = user;

        game.Click("Cheats");
        game.Click("cheat/system");
        game.Click("cheat/sign_in");
        game.RunUntil(() => signedIn != null);

        Assert.Matches("^[0-9a-f]{64}$", signedIn!.AuthToken);
        // Proves that the sign-in was logged and captured; without it, finding no token in the log
        // would mean nothing.
        Assert.Contains(logged, entry => entry.Text.Contains("Login web id"));
        // Searches for the first 16 characters only, so a token that was shortened before logging
        // is caught too.
        Assert.DoesNotContain(logged, entry => entry.Text.Contains(signedIn.AuthToken[..16]));
    }

    [Fact]
    public void TheHealthCheatsShowAtOnceOnTheHerosAndTheBosssBars()
    {
        using var game = TestBuild();
        var battle = game.EnterStage(1, 1);
        var hero = battle.Player!;
        var boss = UnitManager.Instance.SpawnUnit(TeamType.Enemy, UnitType.GoblinKing, hero.Position + new Vector2(6, 0), level: 1);
        game.Run(1);
        var heroBar = battle.BattleSceneManager.Node.GetInChildren<UIHeroStatus>()!.Node.GetInChildren<Cinderwake.Game.UI.Battle.Hud.UIHealthBar>()!;
        var bossBar = battle.BattleSceneManager.HpBoss;
        game.Click("Cheats");
        game.Click("cheat/battle");

        game.Click("cheat/hero_immortal");
        game.Run(0.5f);
        Assert.Equal($"{(int)hero.Health}/{(int)hero.MaxHealth}", heroBar.Text);
        Assert.Equal(hero.MaxHealth, hero.Health);

        game.Click("cheat/hero_one_hit");
        game.Run(0.5f);
        Assert.Equal($"1/{(int)hero.MaxHealth}", heroBar.Text);

        // Keeps the hero alive beside the boss while the four steps run.
        hero.SetIsImmortal(true, 60);
        // The expected fill alternates between empty and full, so each cheat has to move the bar
        // and none can pass on the state left by the one before. One health out of a large maximum
        // is within the 0.01 tolerance of 0.
        foreach (var (cheat, fill) in new[] { ("enemy_one_hit", 0f), ("unit_health", 1f), ("enemy_one_hit", 0f), ("enemy_immortal", 1f) })
        {
            game.Click("cheat/" + cheat);
            game.Run(0.5f);
            Assert.Equal(fill, bossBar.FillAmount, 0.01f);
            Assert.False(boss.IsDead);
        }
    }

    /// <summary>
    /// Single makes a missing or repeated field name fail at once instead of filling the wrong
    /// input.
    /// </summary>
    private static TextInput Field(string name) =>
        UICheat.Instance.Node.GetAllInChildren<TextInput>().Single(input => input.Node.Name == "field_" + name);

    private static HeadlessGame TestBuild() => HeadlessGame.Booted(build: build => build.IsTest = true);
}
