using Cinderwake.Game.Gameplay.Modes.Arena;
using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Tools.Autoplay.Modes;

namespace Cinderwake.Tools.Autoplay.WholeGame;

/// <summary>
/// <c>autoplay game</c>: the whole game as a player who buys nothing plays it, from an empty data folder, by keys and pointer: the
/// tutorial and chapters 1 to 5 at Normal, each mode as it opens and each live event in its turn, claiming, summoning and raising
/// skills as it goes. It plays a few hours each evening: a day's play ends three hours after it began, and then the game is closed,
/// the clock runs on to the next evening and the game is opened again. So the clock only ever moves forward, with the wall clock,
/// the synced clock and the server's all on it: by play, by the waits for stamina, and by the nights. It goes on after the campaign,
/// playing the modes and the events of each day, until every event of the schedule has had its turn. Then a line for each chapter
/// and mode. Every balance is checked after each step. <c>game:short</c> plays the first evening alone: the tutorial, chapter 1
/// with the modes it opens, and the events of the day.
/// </summary>
public sealed class GameAutoplay : IAutoplay
{
    const int Chapters = 5, StagesPerChapter = ConfigConstants.MaxStageInMode + 1, MostDays = 30, ScheduleTurnDays = 28;
    const int TrialSeconds = 30, ArenaFightsAnEvening = 5, EveningHour = 17, FloorsAnEvening = 3, SurvivalWaves = 11, ShortFloors = 2;
    static readonly TimeSpan Evening = TimeSpan.FromHours(3);

    // The first of the four-week turns of the live events' schedule after the default start, and the day of it that play begins:
    // Althea's last two days, so that her event, Halloween, Eleanor's, Black Friday, Christmas and Leonard's come in turn.
    static readonly DateTimeOffset TurnStart = new(2027, 1, 25, 0, 0, 0, TimeSpan.Zero);
    const int FirstDayOfTurn = 11;

    // The dungeons that the dungeons' screen opens; the others are still to come.
    static readonly DailyDungeonType[] Dungeons = [DailyDungeonType.Gold, DailyDungeonType.EnhancementStone, DailyDungeonType.ExpHero];

    public string Target => "game";

    public void Run(AutoplayRun run)
    {
        var isShort = run.Argument switch
        {
            "" => false,
            "short" => true,
            _ => throw new UsageException("game takes nothing after it, or game:short"),
        };
        var wall = System.Diagnostics.Stopwatch.StartNew();
        using var game = CampaignPlayer.Boot(run, TurnStart.AddDays(FirstDayOfTurn).AddHours(EveningHour));
        var play = new GamePlay(game, run, isShort);
        try
        {
            play.Play();
        }
        catch (Exception exception)
        {
            play.Report(exception);
        }
        finally
        {
            Console.WriteLine(Ledger.Heading);
            foreach (var line in play.Ledger.Lines())
                Console.WriteLine(line);
            Console.WriteLine($"events: {play.Events}");
            Console.WriteLine($"held at the end: {string.Join(", ", Balances.All().Where(balance => balance.Quantity != 0).Select(balance => $"{balance.Name} {balance.Quantity}"))}");
            var worn = string.Join(" and ", BaseRoamingData.Instance.CampaignRoamingData.GetTeam().Select(hero =>
                $"{hero} {BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(hero).Count}"));
            Console.WriteLine($"{play.Day} days played, {play.Claims} claims, {play.Summons} summons, {play.Raises} skill raises, {play.Equipped} pieces put on by hand, {play.Enhanced} levels of gear enhanced, pieces worn: {worn}; " +
                $"{game.Played:hh\\:mm\\:ss} played of {game.Clock.GetUtcNow() - play.Began:d\\.hh\\:mm} on the clock; wall {wall.Elapsed.TotalSeconds:0} s");
        }
    }

    /// <summary>One run of the whole game.</summary>
    sealed class GamePlay(HeadlessGame game, AutoplayRun run, bool isShort)
    {
        readonly MenuPlayer menus = new(game);
        readonly CampaignPlayer campaign = new(game, run, new Random(run.Seed));
        readonly BattlePlayer battles = new(game, new Random(run.Seed + 1));
        readonly Errands errands = new(game, new MenuPlayer(game));
        readonly Dictionary<string, SortedSet<int>> eventDays = [];
        readonly HashSet<string> playedToday = [];
        DateTimeOffset eveningBegan;
        RaidAutoplay.RaidClimb? raidClimb;
        string step = "tutorial";

        public Ledger Ledger { get; } = new(game, run);
        public DateTimeOffset Began { get; } = game.Clock.GetUtcNow();
        public int Day { get; private set; } = 1;
        public int Summons { get; private set; }
        public int Raises { get; private set; }
        public int Equipped { get; private set; }
        public int Enhanced { get; private set; }
        public int Claims => errands.Claims;

        public string Events => string.Join(", ", eventDays.Select(pair => $"{pair.Key} on day {string.Join(" ", pair.Value)}"));

        static CampaignRoamingData Campaign => BaseRoamingData.Instance.CampaignRoamingData;

        // A save in a home folder plays on the wall clock, which may stand before the turn that play otherwise begins in.
        int DayOfTurn => (int)(((game.Clock.GetUtcNow() - TurnStart).TotalDays % ScheduleTurnDays + ScheduleTurnDays) % ScheduleTurnDays);

        public void Report(Exception exception) => run.Fail($"day {Day}, {step}", exception);

        public void Play()
        {
            eveningBegan = game.Clock.GetUtcNow();
            Console.Error.WriteLine(BattleReport.Heading);
            Ledger.Count("tutorial", Day, () =>
            {
                campaign.Begin();
                return 1;
            });
            for (; ; Day++)
            {
                Console.Error.WriteLine($"-- day {Day}, {game.Clock.GetUtcNow():ddd d MMM HH:mm}, day {DayOfTurn + 1} of the events' turn");
                PlayEvening();
                if (isShort || (IsCampaignDone() && EventsLeft().Count == 0))
                    break;
                if (Day >= MostDays)
                {
                    run.Error($"the game was not played through in {MostDays} days: {(IsCampaignDone() ? "" : "the campaign, ")}{string.Join(", ", EventsLeft())}");
                    break;
                }
                Sleep();
            }
            if (!isShort && !IsCampaignDone())
                run.Error("the campaign was not cleared");
            if (!isShort && !BaseRoamingData.Instance.BossRaidRoamingData.IsCompleteChapterMode(ChapterMode.Normal))
                run.Error("no raid boss was beaten at Normal");
        }

        void PlayEvening()
        {
            playedToday.Clear();
            Errands();
            PlayModes();
            while (!IsCampaignDone() && game.Clock.GetUtcNow() - eveningBegan < Evening && NextStage() is var (chapter, stage))
            {
                if (isShort && chapter > 1)
                    break;
                if (!HasStamina(chapter, stage))
                    break;
                step = $"{chapter}-{stage}";
                Ledger.Count($"chapter {chapter}", Day, () => campaign.Clear(chapter, stage) ? 1 : 0);
                Balances.Check(run, step);
                if (!Campaign.GetMode(chapter - 1, ChapterMode.Normal).GetStage(stage - 1).IsComplete)
                    throw new StuckException($"{step} could not be cleared");
                // A mode is played on the evening it opens, as a player would try it at once; a chapter cleared is a time to take stock.
                if (stage == StagesPerChapter)
                    Errands();
                PlayModes();
            }
            Errands();
        }

        static (int Chapter, int Stage)? NextStage()
        {
            for (var chapter = 0; chapter < Chapters; chapter++)
                for (var stage = 0; stage < StagesPerChapter; stage++)
                    if (!Campaign.GetMode(chapter, ChapterMode.Normal).GetStage(stage).IsComplete)
                        return (chapter + 1, stage + 1);
            return null;
        }

        bool IsCampaignDone() => isShort ? Campaign.GetMode(0, ChapterMode.Normal).GetStage(StagesPerChapter - 1).IsComplete : NextStage() is null;

        /// <summary>Whether the stamina the stage costs is there, or comes back before the evening is over; the campaign waits for it.</summary>
        bool HasStamina(int chapter, int stage)
        {
            var cost = BaseData.Instance.CampaignData.GetOrCreateChapter(chapter - 1).GetOrCreateMode(ChapterMode.Normal).Stages[stage - 1].Stamina;
            var missing = cost - BaseRoamingData.Instance.CurrencyRoammingData.Stamina;
            return missing <= 0 || game.Clock.GetUtcNow() + TimeSpan.FromSeconds((missing + 1) * StaminaClock.IntervalSeconds) - eveningBegan < Evening;
        }

        /// <summary>The night: the game is closed, the clock runs on to the next evening, and the game is opened again.</summary>
        void Sleep()
        {
            step = "the night";
            var now = game.Clock.GetUtcNow();
            var next = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(1).AddHours(EveningHour);
            game.Skip(next - now);
            raidClimb?.NewDay();
            game.Restart();
            eveningBegan = game.Clock.GetUtcNow();
            campaign.StartAtHome();
        }

        void Errands()
        {
            Do("the daily gift", () => errands.CheckIn());
            Do("mail", () => errands.Mail());
            Do("quests", () => errands.Quests());
            Do("the newcomer's programme", () =>
            {
                if (errands.NewComer() >= 0)
                    PlayedEvent("newcomer");
            });
            VisitEvents();
            Do("summons", () => Summons += errands.Summon());
            Do("gear", () => Equipped += errands.Equip());
            Do("skills", () => Raises += errands.RaiseSkills());
            Do("the anvil", () => Enhanced += errands.Enhance());
        }

        void Do(string what, Action errand)
        {
            step = what;
            errand();
            Balances.Check(run, what);
        }

        /// <summary>The live events that are on the screens today, each visited once an evening: claims, and the hero's trial once.</summary>
        void VisitEvents()
        {
            foreach (var visit in EventVisits())
            {
                if (playedToday.Contains(visit.Name) || !EventService.Instance.CheckOpenEvent(visit.Type))
                    continue;
                step = visit.Name;
                if (!visit.Open())
                    continue;
                playedToday.Add(visit.Name);
                PlayedEvent(visit.Name);
                errands.ClaimOnScreen(visit.Screen, [.. Enumerable.Range(0, 6).Select(page => $"Page{page}")]);
                if (visit.Type == EventOnlineType.Christmas)
                    errands.SpendBells();
                if (visit.HasTrial && !Ledger.Has("hero trial") && FindOnPages("TryHero"))
                    Ledger.CountMode("hero trial", Day, () => TryHero(visit.Name));
                menus.GoHome();
                Balances.Check(run, visit.Name);
            }
        }

        void PlayedEvent(string name) => (eventDays.TryGetValue(name, out var days) ? days : eventDays[name] = []).Add(Day);

        /// <summary>Turns the pages of the screen on top until the button shows on one.</summary>
        bool FindOnPages(string button)
        {
            for (var page = 0; !MenuPlayer.CanClick(button); page++)
            {
                if (page >= 6)
                    return false;
                if (MenuPlayer.CanClick($"Page{page}"))
                    menus.Click($"Page{page}");
            }
            return true;
        }

        /// <summary>The lent hero against the trial's dummies for a while, then out through the pause menu, as the trial's only way out.</summary>
        void TryHero(string visit)
        {
            step = $"{visit}: the hero's trial";
            menus.Click("TryHero");
            game.RunUntil(() => BattleManager.InstanceOrNull is { IsComplete: false, Player: not null } && !PanelLoading.Instance.CoversScreen, 60);
            var (keys, battle) = (new Keyboard(), BattleManager.Instance);
            var fighter = new Fighter(keys, new Random(run.Seed + Day));
            var hero = battle.Player!;
            for (var tick = 0; tick < TrialSeconds * Time.TicksPerSecond; tick++)
            {
                if (battle.Player is { IsDead: false } fighting)
                    fighter.Play(fighting);
                game.Tick();
                keys.Lift();
            }
            keys.Rest();
            var dealt = battle.Player!.TotalDamageHealth;
            run.Battles++;
            Console.Error.WriteLine($"{step}: {hero.UnitType} dealt {dealt:0} in {TrialSeconds} s");
            if (dealt <= 0)
                run.Error($"{step}: {hero.UnitType} dealt no damage");
            else
                run.Won++;
            game.Press(Key.Escape);
            menus.BackTo(PanelType.PopupPause);
            menus.Click("campaign/main_menu");
            game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
            menus.GoHome();
        }

        sealed record EventVisit(string Name, EventOnlineType Type, PanelType Screen, Func<bool> Open, bool HasTrial = false);

        IEnumerable<EventVisit> EventVisits() =>
        [
            new("Althea", EventOnlineType.PreorderHero4, PanelType.PanelEventHero4, () => errands.TryOpenOffer("OfferAlthea", PanelType.PanelEventHero4), HasTrial: true),
            new("Halloween", EventOnlineType.Halloween, PanelType.PanelHalloween, () => errands.TryOpen("home/halloween", PanelType.PanelHalloween)),
            new("Eleanor", EventOnlineType.EventHero5, PanelType.PanelEventHero5, () => errands.TryOpenOffer("OfferEleanor", PanelType.PanelEventHero5), HasTrial: true),
            new("Christmas", EventOnlineType.Christmas, PanelType.PanelChristmas, () => errands.TryOpen("home/christmas", PanelType.PanelChristmas)),
            new("season pass", EventOnlineType.QuestBattlePass, PanelType.PanelQuestBattlePass, () => errands.TryOpenOffer("OfferSeasonPass", PanelType.PanelQuestBattlePass)),
            new("Black Friday", EventOnlineType.BlackFriday, PanelType.PopupEventBlackFriday, () => errands.TryOpenOffer("OfferBlackFriday", PanelType.PopupEventBlackFriday)),
            new("Leonard", EventOnlineType.LeonardBundle, PanelType.PopupLeonardBundle, () => errands.TryOpenOffer("OfferLeonard", PanelType.PopupLeonardBundle)),
            new("wishing wheel", EventOnlineType.LoopGacha, PanelType.PanelDailyLogin, () => OpenGiftTab(2)),
            new("forge festival", EventOnlineType.LoopUpgrade, PanelType.PanelDailyLogin, () => OpenGiftTab(3)),
        ];

        bool OpenGiftTab(int tab)
        {
            if (!errands.TryOpen("home/check_in", PanelType.PanelDailyLogin))
                return false;
            if (MenuPlayer.CanClick($"Tab{tab}"))
            {
                menus.Click($"Tab{tab}");
                return true;
            }
            menus.GoHome();
            return false;
        }

        /// <summary>The events of the schedule that have not yet been played in their turn; the modes' events are played as modes.</summary>
        List<string> EventsLeft()
        {
            var left = EventVisits().Select(visit => visit.Name).Where(name => !eventDays.ContainsKey(name)).ToList();
            foreach (var (part, name) in new[] { ("tower", "tower"), ("boss fight", "boss hunt"), ("skull banner", "skull banner"), ("survival", "survival"), ("arena", "arena") })
                if (!Ledger.Has(part))
                    left.Add(name);
            return left;
        }

        /// <summary>Each mode that is open and not yet played this evening.</summary>
        void PlayModes()
        {
            Mode("tower", BaseData.Instance.FeatureData.FeatureRequireTowerMode.CheckPassCondition() && EventService.Instance.CheckOpenEvent(EventOnlineType.Tower)
                && TowerAutoplay.Tower.IsInSeason, () =>
                TowerAutoplay.Climb(game, menus, battles, run, TowerAutoplay.Tower.FloorAvailable + (isShort ? ShortFloors : FloorsAnEvening), mostAttempts: 2, must: false));
            foreach (var type in Dungeons)
            {
                var level = Enum.GetValues<DailyDungeonLevel>().LastOrDefault(level => DungeonAutoplay.IsOpen(type, level), (DailyDungeonLevel)(-1));
                if (level < 0)
                    continue;
                Mode($"dungeon {type}", true, () =>
                {
                    if (DungeonAutoplay.IsReached(type, level))
                        DungeonAutoplay.SkipWithKeysLeft(game, menus, type, level);
                    else
                        DungeonAutoplay.Play(game, menus, battles, run, type, level);
                });
            }
            foreach (var set in TrialAutoplay.OpenSets().Where(set => !BaseRoamingData.Instance.EventEquipmentTrialRoamingData.GetEquipmentTrial(set).IsClaimed))
                Mode($"trial {set}", Campaign.GetMode(0, ChapterMode.Normal).GetStage(StagesPerChapter - 1).IsComplete, () => TrialAutoplay.Play(game, menus, battles, run, set));
            Mode("survival", SurvivalService.Instance.IsUnlock() && !Ledger.Has("survival"), () =>
            {
                SurvivalAutoplay.Play(game, menus, run, SurvivalWaves);
                menus.GoHome();
            });
            if (isShort)
                return;
            Mode("skull banner", EventService.Instance.CheckOpenEvent(EventOnlineType.GachaDeridod) && DataUtility.IsUnlockFeature(UnlockFeatureType.Gacha, notify: false), () => Summons += errands.Summon());
            Mode("arena", ArenaService.Instance.IsUnlock(), () =>
            {
                ArenaAutoplay.FightRivals(game, menus, battles, run, ArenaFightsAnEvening);
                ArenaAutoplay.SpendCoins(game, menus);
            });
            Mode("raid", DataUtility.IsUnlockFeature(UnlockFeatureType.Raid_Boss, notify: false)
                && (BaseRoamingData.Instance.CurrencyRoammingData.BossRaidKey > 0 || BaseRoamingData.Instance.BossRaidRoamingData.HadBossRaid()), () =>
            {
                RaidAutoplay.PlayEvening(game, menus, battles, run, raidClimb ??= new RaidAutoplay.RaidClimb());
                menus.GoHome();
            });
            Mode("boss fight", !Ledger.Has("boss fight") && DataUtility.IsUnlock(1, ChapterMode.Normal, ConfigConstants.MaxStageInMode)
                && EventService.Instance.CheckOpenEvent(EventOnlineType.BossFight), () => BossFightAutoplay.Hunt(game, menus, battles, run, ConfigConstants.BossFights[0]));
        }

        void Mode(string name, bool isOpen, Action play)
        {
            if (!isOpen || !playedToday.Add(name))
                return;
            step = name;
            var errors = run.Errors.Count;
            Ledger.CountMode(name, Day, () =>
            {
                try
                {
                    play();
                }
                catch (Exception exception)
                {
                    run.Fail($"day {Day}, {name}", exception);
                }
            });
            if (run.Errors.Count > errors)
                Console.Error.WriteLine($"({name} failed with {MenuPlayer.Top?.PanelType} on top, in {(BattleManager.IsValidInstance ? "battle" : "the menus")}; " +
                    $"to click: {string.Join(", ", UIDriver.Clickable().Select(control => control.Name))})");
            Balances.Check(run, name);
            // A mode that failed may leave its screens open, or its battle going: the next step starts at home, after closing the
            // game if need be.
            if (BattleManager.IsValidInstance || !MenuSceneManager.IsValidInstance)
            {
                game.Restart();
                campaign.StartAtHome();
            }
            else if (MenuPlayer.Top is not null)
                menus.GoHome();
        }
    }
}
