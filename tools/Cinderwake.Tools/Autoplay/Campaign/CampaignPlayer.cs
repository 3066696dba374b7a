namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>A new player who plays the tutorial and then the campaign in order, with no cheats and without paying.</summary>
public sealed class CampaignPlayer(HeadlessGame game, AutoplayRun run, Random dice)
{
    const int MostAttempts = 5;

    readonly MenuPlayer menus = new(game);
    readonly BattlePlayer battles = new(game, dice, run.Careless, run.PressesSkills, run.Reads);

    /// <summary>What is being played, for the report of a failure.</summary>
    public string Stage { get; private set; } = "tutorial";

    /// <summary>The battles fought so far, won or lost, and the seconds they lasted.</summary>
    public int Battles { get; private set; }

    public int Wins { get; private set; }

    public float Seconds { get; private set; }

    /// <summary>
    /// A fresh save, or the one in the run's home folder. A save for the window starts from the wall clock, or its timers would count
    /// down from the stepped clock's day.
    /// </summary>
    /// <param name="start">The stepped clock's first reading for a fresh save, in place of the default.</param>
    public static HeadlessGame Boot(AutoplayRun run, DateTimeOffset? start = null) =>
        HeadlessGame.Booted(skipTutorial: false, run.Seed, start: run.Home is null ? start : run.Now,
            folder: run.Home, drawsFrames: run.DrawsFrames);

    /// <summary>
    /// A save that has been through the tutorial starts at home, as it would in the window; any other plays it. Then the hero that the
    /// run asks for is fielded.
    /// </summary>
    public void Begin()
    {
        if (BaseRoamingData.Instance.SettingRoammingData.CompleteTutorialMap1)
            StartAtHome();
        else
            PlayTutorial();
        if (run.Hero is { } hero)
            FieldHero(hero);
    }

    /// <summary>Counts a failure of the run against the stage it stopped at.</summary>
    public void Report(Exception exception) => run.Fail(Stage, exception);

    /// <summary>Ends with stage 1-1 begun, as the tutorial leads straight into it.</summary>
    public void PlayTutorial()
    {
        var report = battles.Play(Stage);
        Record(report);
        if (!report.Won)
            run.Error("tutorial: lost");
        if (!game.TryRunUntil(() => BattleManager.InstanceOrNull is { IsPlayingTutorial: false, Player: not null }, 90))
            throw new StuckException("the closing scene does not lead into the first stage");
    }

    /// <summary>For a save past the tutorial: waits out the start-up and whatever the home screen opens by itself.</summary>
    public void StartAtHome()
    {
        Stage = "home";
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
    }

    /// <summary>Gives the player a hero and makes him the one who goes into the next battle.</summary>
    public void FieldHero(UnitType hero)
    {
        var campaign = BaseRoamingData.Instance.CampaignRoamingData;
        var before = campaign.PrimaryHero;
        BaseRoamingData.Instance.UnitRoamingData.UnlockUnit(hero);
        campaign.PrimaryHero = hero;

        // The one he displaces goes into reserve, where a new hero may have put himself.
        if (campaign.SecondaryHero == hero)
            campaign.SecondaryHero = before == hero ? UnitType.None : before;
        campaign.SaveData();
    }

    /// <summary>Chapter and stage count from 1. After a second defeat, each is followed by a replay of the stage before.</summary>
    public bool Clear(int chapter, int stage, ChapterMode mode = ChapterMode.Normal)
    {
        for (var attempt = 1; attempt <= MostAttempts; attempt++)
        {
            if (Play(chapter, stage, mode))
                return true;
            if (attempt > 1 && stage > 1)
                Play(chapter, stage - 1, mode);
        }
        run.Error($"{NameOf(chapter, stage, mode)}: lost {MostAttempts} times");
        return false;
    }

    static string NameOf(int chapter, int stage, ChapterMode mode) =>
        mode == ChapterMode.Normal ? $"{chapter}-{stage}" : $"{chapter}-{stage} {mode}";

    bool Play(int chapter, int stage, ChapterMode mode)
    {
        Stage = NameOf(chapter, stage, mode);
        if (!BattleManager.IsValidInstance)
            Enter(chapter - 1, stage - 1, mode);
        var report = battles.Play(Stage);
        menus.AwaitResult();
        var won = MenuPlayer.Top!.PanelType == PanelType.PanelVictory;
        Record(report with { Won = won, Stars = BattleStartData.Instance.CalculateStar(won), Challenges = BattlePlayer.Challenges(BattleManager.Instance) });
        menus.LeaveResult();
        return won;
    }

    void Enter(int chapter, int stage, ChapterMode mode)
    {
        WaitForStamina(BaseData.Instance.CampaignData.GetOrCreateChapter(chapter).GetOrCreateMode(mode).Stages[stage].Stamina);
        menus.Open("home/campaign", PanelType.PanelCampaign);
        if (BattleStartData.Instance.ChapterMode != mode)
        {
            menus.Click("Difficulty");
            menus.Click($"Difficulty{mode}");
            if (BattleStartData.Instance.ChapterMode != mode)
                throw new StuckException($"the campaign map does not switch to {mode}");
        }
        for (var turns = chapter - BattleStartData.Instance.MapID; turns != 0; turns -= Math.Sign(turns))
            menus.Click(turns > 0 ? "NextChapter" : "PreviousChapter");
        menus.Click(MenuManager.Instance.GetPanel<PanelCampaign>()!.Stages[stage].Button);
        menus.BackTo(PanelType.PanelStage);
        menus.Click("Battle");
    }

    void WaitForStamina(int cost)
    {
        var missing = cost - BaseRoamingData.Instance.CurrencyRoammingData.Stamina;
        if (missing <= 0)
            return;
        Console.Error.WriteLine($"(waits for {missing} stamina)");
        for (var point = 0; point <= missing; point++)
        {
            game.Skip(TimeSpan.FromSeconds(StaminaClock.IntervalSeconds));
            menus.GoHome();
        }
    }

    void Record(BattleReport report)
    {
        run.Battles++;
        run.Won += report.Won ? 1 : 0;
        Battles++;
        Wins += report.Won ? 1 : 0;
        Seconds += report.Seconds;
        Console.Error.WriteLine(report);
    }
}
