/*
 * Checks what a player is paid, shown and offered once a campaign battle is over. A test enters a
 * stage, then either forces a result through End, which also closes the popups that follow, or
 * kills the hero through Fall, which stops at the revive offer. It then reads the wallet, the
 * stage record or the top panel. The game's data sits in shared singletons, so a balance has to be
 * read before the step that is meant to change it.
 */
namespace Cinderwake.Tests.Game.UI.Battle;

public sealed class ResultTests : BattleScreenTest
{
    /// <summary>
    /// Looked up again on each read, so it follows whichever stage BattleStartData currently points
    /// at.
    /// </summary>
    private static StageUserData Record => BattleStartData.Instance.GetCurrentStageUserData();

    [Fact]
    public void AWinChargesStaminaAndPaysTheFirstClearOnceThenTheReplayRewards()
    {
        Enter();
        var (stage, coins, stamina) = (BattleExit.Stage, Owned(ItemType.Coin), Owned(ItemType.Stamina));
        // These skill uses meet the second quest. With the playing time at 500 the first stays
        // unmet, which gives two stars and the pair false, true.
        BattleStartData.Instance.RequipmentTrigger(StageRequimentType.UsingSkill, 3);
        Battle.TimePlaying = 500;
        End(BattleResultType.Win);
        Assert.Equal(coins + stage.ItemFirstRewards.Find(CampaignVictory.IsCoin)!.Quantity, Owned(ItemType.Coin));
        Assert.Equal((2, true), (Record.Star, Record.IsComplete));
        Assert.Equal([false, true], Record.IsCompleteQuests);

        (coins, stamina) = (Owned(ItemType.Coin), Owned(ItemType.Stamina));
        Click("campaign/retry");
        game.Run(2);
        game.WaitForHero();
        Battle.TimePlaying = 500;
        End(BattleResultType.Win);
        // Both balances were read again after the first win, so this covers the retry alone: the
        // stage's ordinary gold comes in instead of the first-clear coins, and the stamina price
        // goes out.
        Assert.Equal((coins + stage.GetGold(), stamina - stage.Stamina), (Owned(ItemType.Coin), Owned(ItemType.Stamina)));

        Click("campaign/next_stage");
        game.RunUntil(() => PanelLoading.Instance.CurrentScene == SceneNames.Menu);
        // Stage ids count from zero, so 1 is the stage after the one just won, whose stars are
        // read below at index 0.
        Assert.Equal(1, BattleStartData.Instance.StageID);
        // Restart returns the game to use from here on. Reading the stars through it shows that
        // they were saved, not just held in memory.
        game = game.Restart(killed: true);
        Assert.Equal(2, Player.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(0).Star);
    }

    /// <summary>The heroes that the result stops drawing, beside its likeness of the best, stand drawn in the battle run again.</summary>
    [Fact]
    public void TheHeroesHiddenBehindAWonResultAreDrawnInTheRetriedBattle()
    {
        Enter();
        static bool[] Drawn() => [.. UnitManager.Instance.UnitsOf(TeamType.Ally)
            .Select(unit => unit.Node.GetAllInChildren<Renderer>().Any(renderer => renderer.IsActiveAndEnabled))];
        // DoesNotContain passes on an empty list, so the allies must first be shown to exist, here
        // and again after the retry.
        Assert.NotEmpty(Drawn());
        End(BattleResultType.Win);
        Assert.DoesNotContain(true, Drawn());

        Click("campaign/retry");
        game.Run(2);
        game.WaitForHero();
        Assert.NotEmpty(Drawn());
        Assert.DoesNotContain(false, Drawn());
    }

    [Fact]
    public void TheFightsMusicMakesWayForTheResultsFanfareAndComesBackWithTheNextFight()
    {
        Enter();
        var music = Sounds.Music;
        Assert.NotNull(music);
        var heard = new List<string>();
        // Subscribed before the battle ends so that the fanfare's start is not missed. The list
        // lives through the retry and collects the defeat sound as well.
        Sounds.Started += voice => heard.Add(voice.Clip.Name);
        End(BattleResultType.Win);
        Assert.Contains("victory", heard);
        Assert.Null(Sounds.Music);

        Click("campaign/retry");
        game.Run(2);
        game.WaitForHero();
        Assert.Equal(music, Sounds.Music);
        Hero.Slay();
        game.RunUntil(() => Top == PanelType.PopupRevive);
        // The fight's music plays on while the revive is still on offer, and stops only when the
        // offer lapses into defeat.
        Assert.Equal(music, Sounds.Music);
        game.Skip(TimeSpan.FromSeconds(10));
        game.Run(0.5f);
        Assert.Equal(PanelType.PanelDefeat, Top);
        Assert.Contains("defeat", heard);
        Assert.Null(Sounds.Music);
    }

    [Fact]
    public void AFirstClearsAdMultipliesTheFirstClearCoinsEvenAfterAnUnlock()
    {
        game.LoadAds();
        // Clearing stage 2 opens a feature, so an unlock popup comes between the win and the press
        // on the ad button.
        Enter(stage: 2);
        End(BattleResultType.Win);
        // Read after the win, when the first-clear coins are already in. If they were 100, the
        // wallet gained 100 before this line and must gain another 100 from the ad.
        var coins = Owned(ItemType.Coin);
        game.Click(MenuManager.Instance.GetPanel<PopupVictory>()!.Node.GetInChildren<UIBaseButtonAds>()!);
        game.WatchAd();
        game.Run(0.5f);
        Assert.Equal(coins + BattleExit.Stage.ItemFirstRewards.Find(CampaignVictory.IsCoin)!.Quantity, Owned(ItemType.Coin));
    }

    [Theory]
    [InlineData(UnitType.Cedric, true)]
    [InlineData(UnitType.Mirianne, false)]
    public void AWonGreatswordIsOfferedOnlyToAHeroWhoCanWieldIt(UnitType primary, bool isOffered)
    {
        // Mirianne has to be unlocked before she can be put forward as the primary hero. The
        // secondary slot is emptied so that only the primary hero can wield the sword.
        Player.UnitRoamingData.UnlockUnit(UnitType.Mirianne);
        (Player.CampaignRoamingData.PrimaryHero, Player.CampaignRoamingData.SecondaryHero) = (primary, UnitType.None);
        BattleStartData.Instance.ResetData();
        Enter();
        End(BattleResultType.Win);
        // Asks for the panel itself rather than Top, because End has been closing whatever lay
        // over the victory screen.
        Assert.Equal(isOffered, MenuManager.Instance.GetPanel(PanelType.PopupAutoEquip) != null);
    }

    [Fact]
    public void AHeroWhoLevelsUpOnTheVictoryScreenShowsThePowerOfHisNewLevel()
    {
        Enter();
        var (hero, level) = (Player.CampaignRoamingData.PrimaryHero, Player.UnitRoamingData.GetUnit(Player.CampaignRoamingData.PrimaryHero).Level);
        var before = GameData.Instance.GetCalculateUnit(hero).GetPower();
        End(BattleResultType.Win);
        // Without a level gained, the comparison of old and new power below would prove nothing,
        // so this fails first with its own message.
        Assert.True(Player.UnitRoamingData.GetUnit(hero).Level > level, "the first clear no longer levels the hero up");
        var after = GameData.Instance.GetCalculateUnit(hero).GetPower();
        Assert.NotEqual(before, after);
        Assert.True(UIDriver.Shows(after.ToString()), $"the card still shows the power before the level up, {before}");
        Assert.False(UIDriver.Shows(before.ToString()));
    }

    [Fact]
    public void TheLongestNameKeepsItsLevelBesideItOnTheVictoryScreen()
    {
        Player.SettingRoammingData.UserName = new string('W', 18);
        Enter();
        End(BattleResultType.Win);
        // The stored level counts from zero and the shown one from one, so a stored 0 reads as 1.
        // It is read after the win to include any level gained there.
        var shown = GameLocalize.GetTextFormat("common/name_and_level", Player.SettingRoammingData.UserName, Player.AccountRoamingData.Level + 1);
        var name = UIDriver.All<Label>().Single(label => label.Text == shown);
        Assert.Equal((false, 1), (name.Layout.Overflows, name.Layout.LineCount));
    }

    [Fact]
    public void AFarmRunPaysButEarnsNoStarAndHasNoNextStage()
    {
        game.EnterStage(1, 0, type: CampaignType.Farm);
        var coins = Owned(ItemType.Coin);
        End(BattleResultType.Win);
        // A farm run pays the ordinary gold even on its first win, and the record stays at zero
        // stars.
        Assert.Equal((coins + BattleExit.Stage.GetGold(), 0), (Owned(ItemType.Coin), Record.Star));
        Assert.Null(UIDriver.Find("campaign/next_stage"));
    }

    /// <summary>
    /// The victory screen has one main action: the next stage, or, where there is none to go on to (a farm run, the campaign's last
    /// stage), another run.
    /// </summary>
    [Theory]
    [InlineData(1, 1, CampaignType.Normal, "campaign/next_stage")]
    [InlineData(1, 0, CampaignType.Farm, "campaign/retry")]
    [InlineData(5, 15, CampaignType.Normal, "campaign/retry")]
    public void TheVictoryScreenHasOneMainAction(int chapter, int stage, CampaignType type, string main)
    {
        game.EnterStage(chapter, stage, type: type);
        End(BattleResultType.Win);
        var primary = UIDriver.Clickable().OfType<Button>().Where(Cinderwake.Game.UI.Theme.Ui.IsPrimary).Select(button => button.Name);
        // Single fails on no primary button as well as on two, and hands back the one name to
        // compare.
        Assert.Equal(main, Assert.Single(primary));
    }

    [Fact]
    public void AnIgnoredReviveEndsInDefeatAfterTenRealSecondsAndARetryStartsClean()
    {
        Fall();
        var stamina = Owned(ItemType.Stamina);
        // Counted before the defeat so that the retry has something to forget; the last assertion
        // expects this quest's count back at zero.
        BattleStartData.Instance.RequipmentTrigger(StageRequimentType.UsingSkill, 3);
        game.Run(4);
        Assert.Equal((PanelType.PopupRevive, 0f), (Top, Time.Scale));
        // Four seconds were run and six are skipped, which makes up the ten of the offer. The time
        // scale is 0 meanwhile, so the countdown cannot depend on scaled game time.
        game.Skip(TimeSpan.FromSeconds(6));
        game.Run(0.5f);
        Assert.Equal((PanelType.PanelDefeat, stamina), (Top, Owned(ItemType.Stamina)));

        // Summoning is still locked here: its way looks it, and a click leaves the player where they are.
        var (gacha, gear) = ((Button)UIDriver.Find("campaign/defeat_gacha")!, (Button)UIDriver.Find("campaign/defeat_gear")!);
        Assert.Equal((true, true), (gacha.Grey, ShowsPadlock(gacha)));
        Assert.Equal((false, false), (gear.Grey, ShowsPadlock(gear)));
        Click("campaign/defeat_gacha");
        Assert.Equal(PanelType.PanelDefeat, Top);
        Click("campaign/retry");
        game.Run(2);
        Assert.False(game.WaitForHero().IsComplete);
        Assert.Equal(0, BattleStartData.Instance.StageRequipments[1].Quantity);
    }

    [Theory]
    [InlineData(10, "campaign/defeat_hint_1_10")]
    [InlineData(2, "campaign/defeat_hint")]
    public void ADefeatAdvisesTheTrickOfItsStageOrElseToGrowStronger(int stage, string advice)
    {
        Fall(stage);
        game.Skip(TimeSpan.FromSeconds(10));
        game.Run(0.5f);
        Assert.Equal(PanelType.PanelDefeat, Top);
        Assert.True(UIDriver.Shows(GameLocalize.GetText(advice)));
        // The shield picture belongs to the advice for stage 10 and must be missing beside the
        // general hint.
        Assert.Equal(stage == 10, UIDriver.Shows("shield"));
    }

    [Fact]
    public void AReviveWaitsUnderTheShortageMessageAndResumesTheBattleOncePaid()
    {
        Fall();
        Player.CurrencyRoammingData.Gem = 0;
        Click("campaign/revive");
        // Twelve seconds outlast the ten of the revive offer, so a countdown still running under
        // the message would have ended in defeat.
        game.Run(12);
        Assert.Equal(PanelType.PopupMessage, Top);
        MenuManager.Instance.CloseTopPanel(force: true);

        // Exactly the price, so one payment leaves 0 gems.
        Player.CurrencyRoammingData.Gem = BaseData.Instance.CampaignData.ItemSpentRevive.Quantity;
        Click("campaign/revive");
        game.Run(3);
        Assert.Equal((null, false, false, 0), (Top, Hero.IsDead, Battle.IsComplete, Owned(ItemType.Gem)));
        // Walking shows that the battle takes input and moves again, which the flags above cannot
        // tell.
        Assert.True(Walk(Key.D) > 1);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void OnlyAnAdWatchedToItsEndUnfreezesTheBattle(bool watches, bool leavesByClick)
    {
        game.LoadAds();
        Fall();
        Click("common/watch_ads");
        if (leavesByClick)
            Click("ads/notice_skip");
        else if (!watches)
            Escape();
        // Runs in the abandoned cases too, so a reward that arrived after leaving would be caught.
        game.WatchAd();
        game.Run(0.5f);
        Assert.Equal(watches ? (null, 1f, false) : ((PanelType?)PanelType.PopupRevive, 0f, true), (Top, Time.Scale, Hero.IsDead));
    }

    [Fact]
    public void PressingLeaveAsTheAdRunsOutRevivesNoOne()
    {
        game.LoadAds();
        Fall();
        Player.CurrencyRoammingData.Gem = 0;
        Click("common/watch_ads");
        // Stops half a second before the notice's full time. The pointer is then held down for
        // that half second, so the ad runs out between press and release.
        game.Run(HouseNotice.Seconds - 0.4f - 0.1f);
        var leave = UIDriver.Find("ads/notice_skip")!;
        // The reachable point is in interface units and is multiplied by the interface scale to
        // become a pointer position.
        Input.SendPointerMove(UIDriver.ReachablePoint(leave)!.Value * UISystem.Scale);
        Input.SendKey(Key.Pointer, down: true);
        game.Run(0.5f);
        Input.SendKey(Key.Pointer, down: false);
        game.WatchAd();
        game.Run(0.5f);
        Assert.Equal((PanelType.PopupRevive, 0f, true, 0), (Top, Time.Scale, Hero.IsDead, Player.AnalyticsRoamingData.NumberShowAds));
    }

    /// <summary>
    /// The 1 only completes the item used as a key; the type selects the balance.
    /// </summary>
    private static long Owned(ItemType type) => Player.CurrencyRoammingData.GetQuantityCurrency(new BaseItem(1, type));

    private void Fall(int stage = 1)
    {
        Enter(stage);
        Hero.Slay();
        game.RunUntil(() => Top == PanelType.PopupRevive);
        // Gives the popup a moment to settle before a test clicks on it.
        game.Run(0.3f);
    }

    /// <summary>Ends the battle and dismisses whatever follows the result screen.</summary>
    private void End(BattleResultType result)
    {
        Battle.CompleteEnd(result);
        // Ten half-second steps allow five seconds and close at most one panel each. The victory
        // panel is spared, so the tests can go on using its buttons.
        for (var step = 0; step < 10; step++)
        {
            game.Run(0.5f);
            if (Top != PanelType.PanelVictory)
                MenuManager.Instance.CloseTopPanel();
        }
    }

    /// <summary>
    /// Searches the whole tree under the button, since the padlock is a separate image inside it.
    /// </summary>
    private static bool ShowsPadlock(Button way) =>
        way.Node.GetAllInChildren<Image>().Any(image => image.Sprite == Art.Find("icons/cell#locked"));
}
