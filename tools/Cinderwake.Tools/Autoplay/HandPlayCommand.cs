using Cinderwake.Desktop;
using Cinderwake.Desktop.Platform;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay;

/// <summary>
/// Plays the campaign stage that the pointer opens in the real window, from a save, as a fair player would at the keys: the same
/// fighter as the headless player, who answers a blow a quarter to two fifths of a second after its last tell and presses a few keys
/// a second, dodging the share of the blows given by <c>--reads</c> (0.9 by default; the headless player dodges half).
/// The window keeps running on the wall clock, so the fight goes at the pace the machine gives it. It ends on the result screen with
/// the battle's line, as <c>autoplay</c> gives it (with <c>--stay</c> it gives each fight's line and waits for the next); on the
/// error stream, a line every ten seconds of play says where it is.
/// </summary>
public sealed class HandPlayCommand : ICommand
{
    private const double ResultSeconds = 12, PatienceSeconds = 900;
    private const float ReadsTells = 0.9f;

    public string Usage => "handplay STAGE --home DIR [--rich | --first] [--seed N] [--reads SHARE] [--size WxH] [--ahead DAYS] [--stay]";

    public CommandResult Run(Arguments arguments)
    {
        string home = arguments.Option("home") is { Length: > 0 } folder && Directory.Exists(folder) ? Path.GetFullPath(folder)
            : throw new UsageException("handplay plays from a save: --home takes its data folder");
        int seed = arguments.Option("seed", 1);
        bool rich = arguments.Flag("rich");
        // With --first the window itself starts the game, as a player's first start does: the title, the loading screen and
        // the tutorial's loading all run in it, rather than headless before it opens.
        bool firstStart = arguments.Flag("first");
        if (firstStart && rich)
            throw new UsageException("a first start is a new player's: --first goes without --rich");
        // With --stay the window stays open after a fight, and the hand fights each battle that the pointer opens next, until the
        // window is closed; each fight's line goes out as it ends.
        bool stay = arguments.Flag("stay");
        float reads = arguments.Option("reads") is not { } text ? ReadsTells
            : float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out float share) && share is >= 0 and <= 1 ? share
            : throw new UsageException("--reads takes a share from 0 to 1");
        Vector2? size = arguments.Size("size");
        // A save that autoplay played on ahead of the wall clock is opened that far ahead too, or its timers would run backwards.
        var ahead = arguments.Days("ahead");
        (int chapter, int stage) = arguments.Word(0)?.Split('-') is [var first, var second] && int.TryParse(first, out int c)
            && int.TryParse(second, out int s) && c > 0 && s is > 0 and <= CampaignAutoplay.StagesPerChapter
                ? (c, s) : throw new UsageException("a stage is given as 4-14");

        if (rich)
            RichPlayer.StartOver(home);
        var game = firstStart ? HeadlessGame.Opened(seed, DateTimeOffset.UtcNow + ahead, home)
            : HeadlessGame.Booted(skipTutorial: rich, seed, start: DateTimeOffset.UtcNow + ahead, folder: home);
        // A save that has everything, for playing what lies deep in the game without first playing up to it.
        if (rich)
        {
            RichPlayer.Load();
            game.Boot();
        }
        Hand? hand = null;
        CommandResult Result() => new(hand?.Report is { Won: true }, new
        {
            Heading = BattleReport.Heading,
            Line = hand?.Report?.ToString(),
            hand?.Failure,
            Reads = reads,
            // The share of the wall clock that the fight's own clock kept up with: below 1, the machine slowed the game down.
            Pace = hand == null ? 0 : Math.Round(hand.Ticks / Time.TicksPerSecond / Math.Max(1, hand.FightSeconds), 2),
            // What the window parsed or rasterised for the first time in the middle of a fight, which its loading should have warmed.
            FirstUsesMidFight = MidFightFirstUses.Seen.Count,
            FirstUses = MidFightFirstUses.Seen.Take(12).ToList(),
        });
        // Once the fight is over, closing the window and the game has a bound; past it the command still gives its line.
        void ReportAndEnd(int _)
        {
            var result = Result();
            Console.WriteLine(result.Line);
            ExitDeadline.EndNow(result.ExitCode);
        }

        using (var window = new MainWindow(firstStart ? HeadlessGame.Start : () => { })
        {
            BeforeFirstPicture = size is { } given ? opened => opened.Resize((int)given.X, (int)given.Y) : null,
            PastExitDeadline = ReportAndEnd,
        })
        {
            hand = Node.Create(nameof(HandPlayCommand)).Add(new Hand(game, $"{chapter}-{stage}", new Random(seed), reads, stay, firstStart));
            hand.Node.KeepAcrossScenes();
            window.Run();
        }
        using (ExitDeadline.Arm(ExitDeadline.Bound, 1, ReportAndEnd))
            game.Dispose();
        return Result();
    }

    /// <summary>
    /// The hand at the keys, which fights each battle from its start to its end. <paramref name="keepsClock"/> has it advance the
    /// game's wall clock as the window's ticks go by, which a headless game's own ticks do already.
    /// </summary>
    public sealed class Hand(HeadlessGame game, string name, Random dice, float reads, bool stay, bool firstStart, bool keepsClock = true) : Component
    {
        private static string Describe(BattleStartData start) => start.GameMode == GameMode.Campaign
            ? $"{start.MapID + 1}-{start.GetStageStr(start.StageID, start.CampaignType)}"
            : $"{start.GameMode}".ToLowerInvariant();

        private const float ReadingSeconds = 0.5f;

        // The result screen holds its buttons back for 2 s, and lists the challenges by then.
        private const double ListSeconds = 2.5;

        private readonly Keyboard keys = new();
        private HandAtHome? home;
        private WoundLedger wounds = new();
        private readonly DateTime opened = DateTime.UtcNow;
        private Step step = Step.Menu;
        private DateTime since = DateTime.UtcNow;
        private Fighter? fighter;
        private BattleWatch? watch;
        private float readingUntil = -1;
        private int level, ticks, firstUsesBefore;
        private long power;
        private double foughtBefore;
        private bool settled = true;
        private string stage = name;

        public BattleReport? Report { get; private set; }

        public string? Failure { get; private set; }

        public int Ticks { get; private set; }

        public double FightSeconds { get; private set; }

        /// <summary>The battle being fought, or last fought.</summary>
        public BattleManager? Fought { get; private set; }

        private enum Step { Menu, Loading, Fighting, Result }

        protected override void OnUpdate()
        {
            if (keepsClock)
                game.Clock.Advance(TimeSpan.FromSeconds(Time.UnscaledDelta));
            if (ticks++ % (10 * Time.TicksPerSecond) == 0)
                Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss} {step} in {SceneManager.Active.Name}");
            try
            {
                Play();
            }
            catch (StuckException exception)
            {
                (Failure, step, since) = (exception.Message, Step.Result, DateTime.UtcNow);
                keys.Rest();
            }
            // Patience bounds the whole session, or with --stay each fight, since the menus between fights are whoever's at the window.
            if (step != Step.Result && (!stay || step == Step.Fighting)
                && (DateTime.UtcNow - (stay ? since : opened)).TotalSeconds > PatienceSeconds)
                (Failure, step, since) = ("out of time", Step.Result, DateTime.UtcNow);
        }

        private double Waited => (DateTime.UtcNow - since).TotalSeconds;

        private void Play()
        {
            switch (step)
            {
                // The way to the stage is the player's, by the pointer: the menus are left to whoever is at the window, once the home
                // screen has put back what it raised of its own.
                case Step.Menu:
                    if (BattleManager.InstanceOrNull == null)
                        (home ??= new HandAtHome(keys)).Look();
                    else
                        step = Step.Loading;
                    break;
                // A first start's title waits for a click or the Enter key before the tutorial.
                case Step.Loading when firstStart && PanelLoading.Instance is { CoversScreen: true, CanClick: true, IsTutorial: true }:
                    if (ticks % 30 == 0)
                        keys.Tap(Key.Enter);
                    break;
                // The tutorial's battle stays on through its closing scene, over once it is decided: stage 1-1 comes after it.
                case Step.Loading:
                    if (BattleManager.InstanceOrNull is { IsComplete: false, Player: not null } battle && !BattlePlayer.IsTutorialOver(battle)
                        && !PanelLoading.Instance.CoversScreen)
                    {
                        (level, power) = (BaseRoamingData.Instance.CampaignRoamingData.UnitPrimary!.Level + 1, GameData.Instance.GetPower());
                        // With --stay each fight is named by what it is, as the pointer may open any stage or mode.
                        if (stay)
                            stage = Describe(BattleStartData.Instance);
                        Fought = battle;
                        // Each fight keeps its own ledger of wounds, and the pace counts the wall clock of every fight played.
                        wounds.Forget();
                        (wounds, foughtBefore) = (new WoundLedger(), FightSeconds);
                        (fighter, watch, step, since) = (new Fighter(keys, dice, reads), new BattleWatch(), Step.Fighting, DateTime.UtcNow);
                        firstUsesBefore = MidFightFirstUses.Seen.Count;
                    }
                    break;
                // A fight left from its pause menu ends without a result.
                case Step.Fighting when BattleManager.InstanceOrNull == null:
                    keys.Rest();
                    wounds.Forget();
                    step = stay ? Step.Menu : Step.Result;
                    break;
                case Step.Fighting:
                    Fight(BattleManager.Instance);
                    break;
                case Step.Result when !settled:
                    Settle();
                    break;
                case Step.Result when stay:
                    if (BattleManager.InstanceOrNull is not { IsComplete: true })
                        step = Step.Menu;
                    break;
                case Step.Result when Waited > ResultSeconds:
                    GameLoop.RequestQuit();
                    break;
            }
        }

        // The stars, and the time a challenge asks the stage to be won in, are settled only once the result screen lists them: the
        // line takes them from there, or goes without them when no result screen is up in time.
        private void Settle()
        {
            var kit = BattleStartData.Instance.Kit;
            bool shown = MenuManager.Instance.GetPanelTop()?.PanelType is { } top && (top == kit.VictoryPanel || top == kit.DefeatPanel);
            if (BattleManager.InstanceOrNull is { IsComplete: true } battle && !(shown && Waited > ListSeconds) && Waited < ResultSeconds)
                return;
            if (BattleManager.InstanceOrNull is { } ended && Report != null)
            {
                // The line says what the result screen says: an arena fight that runs out of time is lost with the hero standing.
                if (BattlePlayer.Outcome(ended) is { } won)
                    Report = Report with { Won = won };
                if (shown)
                    Report = Report with { Stars = Math.Max(0, BattleStartData.Instance.CalculateStar(Report.Won)), Challenges = BattlePlayer.Challenges(ended) };
            }
            settled = true;
            if (stay && Report != null)
                Console.WriteLine(Report);
        }

        private void TellFirstUses(string fight)
        {
            var firstUses = MidFightFirstUses.Seen.Skip(firstUsesBefore).ToList();
            Console.Error.WriteLine($"{fight}: {firstUses.Count} drawings first parsed or rasterised mid-fight"
                + string.Concat(firstUses.Take(5).Select(use => $"\n  {use}")));
        }

        private void Fight(BattleManager battle)
        {
            keys.Lift();
            if (BattlePlayer.IsTutorialOver(battle))
            {
                // Its closing scene leads into stage 1-1, a fight of its own that is watched afresh: the tutorial's units are gone.
                keys.Rest();
                wounds.Forget();
                TellFirstUses("the tutorial");
                step = Step.Loading;
                return;
            }
            Ticks++;
            FightSeconds = foughtBefore + Waited;
            watch!.Look(battle.Player!);
            wounds.Follow(battle.Player!);
            if (battle.IsComplete)
            {
                keys.Rest();
                wounds.Forget();
                bool won = !battle.Player!.IsDead || battle.SubUnitData is { IsAlive: true };
                Report = new(stage, won, battle.TimePlaying, watch.BossSeconds, BattlePlayer.HealthLeft(battle), level, 0, BattlePlayer.Challenges(battle),
                    battle.LoadTime.TotalMilliseconds)
                { BossHealth = watch.BossHealth, Power = power, Wounds = wounds.ToString() };
                (step, since, settled) = (Step.Result, DateTime.UtcNow, false);
                TellFirstUses(stage);
            }
            else if (TutorialManager.Instance.Dailog.Node.IsActive)
            {
                // A line of talk is read for half a second, then passed on.
                if (readingUntil < 0)
                {
                    keys.Rest();
                    readingUntil = Time.Now + ReadingSeconds;
                }
                else if (Time.Now >= readingUntil)
                {
                    keys.Tap(Key.Space);
                    readingUntil = -1;
                }
            }
            else if (battle.Player is { IsDead: false } hero)
            {
                readingUntil = -1;
                fighter!.Play(hero);
            }
        }
    }
}
