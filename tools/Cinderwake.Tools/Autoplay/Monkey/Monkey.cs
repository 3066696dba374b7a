using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// Presses, clicks, scrolls, types, resizes, minimises, sleeps past midnight and quits at random, with dice of its own.
/// Every so often it must find its way back to the bare home screen from wherever it is.
/// </summary>
public sealed partial class Monkey(int seed, bool isRich, int inputs, string? home = null, TimeSpan ahead = default)
{
    // A fight that has taken this many inputs is left for home, so that one endless fight cannot eat the run.
    // A rich player tires of an endless run sooner, before the soul stones of its waves have made his hero all but unkillable;
    // giving it up takes minutes for each hero of his team, as the foes of a late wave wear down one who stands among them.
    const int InputsBetweenEscapes = 2_000, InputsBetweenBalances = 25, MostEscapeGlances = 120, MostInputsInABattle = 1_200,
        RichPatienceInEndlessRuns = 300, GivingUpInputs = 800, RichGivingUpInputs = 1_200, StartsToANewerBuild = 20;
    const float GlanceSeconds = 0.5f, SwordReach = 2.2f, ShotReach = 6.5f, LedgeHeight = 1.5f;
    const double KeenShare = 0.74, IdleShare = 0.08, ResumeShare = 0.5, CuriousShare = 0.7, UnpressedWeight = 3;

    enum Mood { Keen, Mashing, Idle }

    static readonly Key[] BattleKeys =
    [
        Key.A, Key.D, Key.Left, Key.Right, Key.Up, Key.Down, Key.S, Key.Space, Key.J, Key.K, Key.L, Key.F, Key.G, Key.T, Key.P,
        Key.Q, Key.W, Key.E, Key.R, Key.LeftShift, Key.Enter,
    ];
    static readonly Key[] SkillKeys = [Key.Q, Key.W, Key.E, Key.R];
    // What a keen player presses with a foe in reach, and on the way to one.
    static readonly (double, Key[])[] KeysInReach =
        [(0.5, [Key.Space]), (0.15, SkillKeys), (0.05, [Key.F]), (0.08, [Key.Up]), (0.06, [Key.S]), (0.03, [Key.G]), (0.13, BattleKeys)];
    static readonly (double, Key[])[] KeysOutOfReach =
        [(0.3, [Key.Space]), (0.15, [Key.S]), (0.1, [Key.Up]), (0.05, SkillKeys), (0.1, BattleKeys), (0.3, [])];
    static readonly Key[] TypingKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Tab];
    static readonly Vector2[] Sizes = [new(1280, 720), new(1920, 1080), new(1000, 700), new(800, 600), new(2560, 1080), new(1366, 768)];
    static readonly string[] Lures = ["battle", "campaign", "stage", "tower", "dungeon", "fight", "start", "play", "gacha", "shop", "gear"];
    // A rich player, with every mode open, is drawn as much to the modes that a new one has yet to open, takes what waits, looks
    // at what is on offer and buys it, works on his gear and runes with the smithy's crafts, and reads up on the soul stones
    // of a survival run.
    static readonly string[] RichLures =
        [.. Lures, "raid", "tournament", "survival", "opponent", "summon", "claim", "preview", "goto", "milestone", "boss", "bundle", "offer",
            "buy", "fuse", "promote", "enhance", "soul"];
    static readonly string[] Words = ["Ember", "Ash 42", "<b>bold</b>", "名前", "Tiếng Việt", "", "x", "GIFT-CODE-1", "   "];
    // A player would say yes to a question before closing it.
    static readonly string[] Answers = ["common/claim", "common/ok", "common/continue", "common/yes", "Close"];

    readonly Random dice = new(seed * 7919 + (isRich ? 1 : 0));
    readonly Dictionary<string, int> done = [], ends = [], clicked = [], entered = [], looked = [];
    readonly SortedDictionary<(GameMode, ChapterMode, int, int), string> wonAt = new();
    readonly Keyboard keys = new();
    HeadlessGame game = null!;
    string last = "", lastAction = "";
    int played, stretch, events, inputsInBattle;
    Mood mood;
    bool isSettled, hasShown, escapeDue, isGivingUp, isOutdated;
    string? leavingBy;
    BattleManager? watched;

    /// <summary>Runs on the game after each start, and after each time it quits and starts again: to make a broken game for a test.</summary>
    public Action<HeadlessGame>? AfterLaunch { get; init; }

    /// <summary>The screens it has seen.</summary>
    public ScreenTally Screens { get; } = new();

    public string Subject => home is not null ? $"the save in {home}"
        : isRich ? "a rich staff member's save with the newest hero to win" : "a new save";

    static void StoreBuild(BuildSetup build) =>
        (build.StoreLink, build.DiscordId, build.FanpageId) = ("https://store.example/cinderwake", "cinderwake", "cinderwake");

    /// <summary>Battles entered.</summary>
    public int Battles { get; private set; }

    /// <summary>Battles won.</summary>
    public int Victories { get; private set; }

    /// <summary>Plays its inputs; a fault ends the run with an exception.</summary>
    public void Play()
    {
        using (game = Start())
        {
            game.Ticked = WatchTick;
            AfterLaunch?.Invoke(game);
            for (var input = 1; input <= inputs; input++, played++)
            {
                try
                {
                    Act();
                    CheckResponding();
                    if (InBattle && watched is not null && ++inputsInBattle > Patience)
                        HaveEnough();
                    if (input % InputsBetweenBalances == 0)
                        CheckBalances();
                    escapeDue |= input % InputsBetweenEscapes == 0;
                    if (((escapeDue && !IsInEndlessRun) || input == inputs) && !IsInTutorial)
                    {
                        escapeDue = false;
                        EscapeToHome();
                        if (isRich && input < inputs)
                            WaitForNextEvent();
                    }
                }
                catch (Exception exception) when (exception is not StuckException)
                {
                    throw new InvalidOperationException($"input {input} ({last}, on top: {Top}): {exception.Message}", exception);
                }
            }
        }
    }

    public override string ToString() =>
        $"{Subject}: {played} inputs, {Battles} battles entered ("
        + string.Join(", ", entered.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"))
        + $"), {Victories} won; "
        + string.Join(", ", ends.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"))
        + (wonAt.Count > 0 ? $" (at {string.Join(", ", wonAt.Values)})" : "") + "; "
        + string.Join(", ", done.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key} {pair.Value}"));

    static PanelType? Top => MenuManager.InstanceOrNull?.GetPanelTop()?.PanelType;

    static bool InBattle => BattleManager.IsValidInstance;

    // The first fight has no way out but to play it, so a run that ends in it ends there.
    static bool IsInTutorial => InBattle && BattleManager.Instance.IsPlayingTutorial;

    // A run that ends only when the hero falls is played out, or given up, before it goes home: a survival run left halfway
    // would never show its result.
    bool IsInEndlessRun => InBattle && watched is not null && !watched.IsEnded && watched.Kit.IsEndless
        && inputsInBattle <= Patience + GivingUp;

    // The inputs that it gives a fight before it has had enough of it.
    int Patience => isRich && watched is { Kit.IsEndless: true } ? RichPatienceInEndlessRuns : MostInputsInABattle;

    int GivingUp => isRich ? RichGivingUpInputs : GivingUpInputs;

    /// <summary>The hero fights by himself, as the fight's auto button, lit, says: it stays on from one run to the next.</summary>
    public static bool IsOnAuto => BattleStartData.Instance.CanAuto() && Preferences.GetInt(BattleManager.AutoPreference) == 1;

    // The hero is up and nothing lies over the fight but perhaps a dialogue.
    static bool IsFighting => InBattle && Top is null && !PanelLoading.Instance.CoversScreen
        && BattleManager.Instance is { IsComplete: false, Player.IsDead: false };

    HeadlessGame Start()
    {
        // A save for the window starts from the wall clock, or its timers would count down from the stepped clock's day; one that
        // a scripted player left days ahead of it, as far ahead as it is said to be.
        // A new player starts in the tutorial's fight, as one who opens the game for the first time.
        // A rich player has the build of a store, which links to its page and to the players' community.
        if (isRich && home is not null)
            RichPlayer.StartOver(home);
        var started = HeadlessGame.Booted(skipTutorial: isRich || home is not null, seed: seed,
            build: isRich ? StoreBuild : null, start: home is null ? null : DateTimeOffset.UtcNow + ahead, folder: home);
        if (!isRich)
            return started;
        // The player is one of the support staff, so that their screens open. The newest hero is still to be won, so that what
        // leads to him shows as it starts; once he has joined, his bundles are offered whenever the player comes back.
        RichPlayer.Load(lastHeroToWin: true, isStaff: true);
        SetRunesInTheSpareGear();
        var booted = started.Boot();
        booted.BeforeLaunch = AskForTheBuild;
        var ranked = RankInALastArenaSeason(booted);
        ComeBackToOffersAndBosses();
        return ranked;
    }

    /// <summary>
    /// A rich player has set runes into his spare pieces from the best down, which the rune screen lists first, as far as the
    /// runes go, so that the runes he finds in them he may take out again: from the bag alone a rune is set into a piece only
    /// through a question. What his heroes wear is left as it was, so that they fight as strong as before, and the runes are of
    /// every kind but the heap's, which stays whole for fusing.
    /// </summary>
    public static void SetRunesInTheSpareGear()
    {
        var player = BaseRoamingData.Instance;
        var spare = player.AccessoryRoamingData.GetEquipments(ItemType.Equipment, UnitType.None).OrderByDescending(piece => piece.GradeType);
        var runes = new Queue<RuneUserData>(player.RuneRoamingData.Runes.Where(rune => !rune.IsEquiped && rune.BranchType != 0)
            .OrderByDescending(rune => rune.Id));
        foreach (var piece in spare)
        {
            if (runes.Count == 0)
                break;
            if (piece.CanAddRune() && piece.AddRune(runes.Peek()))
                runes.Dequeue().AddEquipment(piece);
        }
    }

    /// <summary>
    /// The player fought in the arena in the season before, which has ended since, so that its rewards wait to be claimed: a rich
    /// player has played every mode, and a season's rewards are what the arena's claim hands out.
    /// </summary>
    public static HeadlessGame RankInALastArenaSeason(HeadlessGame game)
    {
        game.SignIn();
        if (RankInTheArena(game) is { } code)
            throw new InvalidOperationException($"the server took no arena fight for the rich save ({code})");
        var season = Cinderwake.Server.ServerSettings.Load(ContentFiles.FullPath(Cinderwake.Server.ServerSettings.PackagedFile)).ArenaSeasons;
        game.Skip(TimeSpan.FromSeconds(season.SeasonTime + season.MaintenanceTime + 1));
        return game.Restart();
    }

    /// <summary>Wins a fight in the arena's running season, so that its rewards wait once it ends; says what failed, if anything.</summary>
    static string? RankInTheArena(HeadlessGame game)
    {
        var (found, rivals) = game.Ask<List<ServerSurvivalUserData>>(reply => ArenaService.Instance.BattleFind(true, reply));
        if (!found.IsSuccess() || rivals is not { Count: > 0 })
            return $"no rival ({found})";
        var (read, rival) = game.Ask<ServerSurvivalUserData>(reply => ArenaService.Instance.GetDataPlayerBattle(rivals[0].PlayerId, reply));
        if (!read.IsSuccess() || rival is null)
            return $"no rival's team ({read})";
        var fight = ArenaBattleHistory.Clone(rival);
        (fight.IsWin, fight.Time) = (true, GameSetup.Clock.NowInSeconds);
        var (code, _) = game.Ask<ArenaUpdateScoreResult>(reply => ArenaService.Instance.UpdateScore(fight, reply));
        return code.IsSuccess() ? null : $"{code}";
    }

    void Act()
    {
        if (isOutdated && Top is PanelType.PopupForceUpdateGame)
        {
            UpdateTheBuild();
            return;
        }
        // A player giving up a run lets the offer of a revival run out.
        if (isGivingUp && InBattle && Top is PanelType.PopupRevive)
        {
            Count("idle");
            game.Run(Between(0.3f, 1.5f));
            return;
        }
        var roll = dice.NextDouble();
        var now = IsFighting ? NextMood() : Mood.Mashing;
        if (now != Mood.Mashing)
            ActInFight(roll, now);
        else if (InBattle && Top is PanelType.PopupPause && roll < ResumeShare)
        {
            // Most pauses end back in the fight.
            Escape();
            game.Run(Between(0.05f, 0.35f));
        }
        else
            ActAnywhere(roll);
        Follow();
    }

    // Anywhere it is as likely to quit or look away as to press a key; in a battle it mostly presses keys. It sleeps past midnight
    // seldom enough that an offer of a day or two stays long enough for it to find.
    void ActAnywhere(double roll)
    {
        keys.Rest();
        if (roll < 0.004) Quit();
        else if (roll < 0.006) SleepPastMidnight();
        else if (roll < 0.02) Minimise();
        else if (roll < 0.03) Resize();
        else if (roll < 0.06) Escape();
        else if (roll < 0.09) Scroll();
        else if (roll < 0.11) TypeSomething();
        else if (roll < 0.13) ClickAnywhere();
        else if (!InBattle && roll < 0.15) Linger();
        else if (!InBattle && roll < 0.17) Browse();
        else if (roll < (InBattle ? 0.75 : 0.25)) PressGameKey();
        else ClickControl();
        game.Run(InBattle ? Between(0.05f, 0.6f) : Between(0.05f, 0.35f));
    }

    // Keen on the fight or looking away from it, it still does everything now and then, only less often.
    void ActInFight(double roll, Mood now)
    {
        if (isGivingUp)
        {
            var took = GiveUp(game, keys);
            Count(took ? "click" : "idle", took ? "Auto" : "");
            game.Run(took ? Between(0.05f, 0.35f) : Between(0.3f, 1.5f));
            return;
        }
        if (roll < 0.0005) Quit();
        else if (roll < 0.001) SleepPastMidnight();
        else if (roll < 0.002) Minimise();
        else if (roll < 0.003) Resize();
        else if (roll < 0.004) Escape();
        else if (roll < 0.008) ClickAnywhere();
        else if (roll < 0.02) ClickControl();
        else if (now == Mood.Keen)
        {
            // Keen on the fight, he plays it himself, and takes it back from a hero left to fight by himself.
            if (TakeTheFightBack(game))
                Count("click", "Auto");
            else
                Fight(BattleManager.Instance.Player!);
            game.Run(Between(0.03f, 0.25f));
            return;
        }
        else
        {
            keys.Rest();
            Count("idle");
            game.Run(Between(0.3f, 1.5f));
            return;
        }
        game.Run(Between(0.05f, 0.35f));
    }

    /// <summary>
    /// What a player who wants the run over does: walk into the foes and stand among them, facing them, till they have him; from a
    /// ledge above them he walks on the way he faces, down to them. Walking on he would pass through them and turn back again,
    /// out of the reach of most of their blows. The next wave comes only once the last foe of this one has fallen, and a lone
    /// straggler may never wear a strong hero down, so the last foe standing he strikes down. A hero left to fight by himself
    /// would fight on, so he first takes the fight back from him by the fight's auto button, and says so.
    /// </summary>
    public static bool GiveUp(HeadlessGame game, Keyboard keys)
    {
        if (IsOnAuto)
            keys.Rest();
        if (TakeTheFightBack(game))
            return true;
        var hero = BattleManager.Instance.Player!;
        var foes = Foes().ToList();
        var foe = foes.MinBy(foe => Gap(hero, foe));
        if (foe is null)
        {
            keys.Steer(1);
            return false;
        }
        if (foe.Position.Y < hero.Position.Y - LedgeHeight)
        {
            keys.Steer(hero.Direction.X < 0 ? -1 : 1);
            return false;
        }
        var side = foe.Position.X < hero.Position.X ? -1 : 1;
        var isAmongThem = Gap(hero, foe) < SwordReach;
        keys.Steer(isAmongThem && side == hero.Direction.X ? 0 : side);
        if (isAmongThem && foes.Count == 1 && side == hero.Direction.X)
            game.Press(Key.Space, ticks: 3);
        return false;
    }

    // Turns the hero's fighting by himself off by the fight's auto button, if he does; says whether it did.
    static bool TakeTheFightBack(HeadlessGame game)
    {
        if (!IsOnAuto || !MenuPlayer.CanClick("Auto"))
            return false;
        game.Click("Auto");
        return true;
    }

    /// <summary>
    /// Leaves a fight that has taken too long for home; a run that ends only when the hero falls it first gives up, standing
    /// still for a while as a tired player would, so that it ends as such runs do.
    /// </summary>
    void HaveEnough()
    {
        if (BattleManager.Instance.Kit.IsEndless && inputsInBattle <= Patience + GivingUp)
        {
            if (inputsInBattle == Patience + 1)
            {
                Count("give up");
                (mood, stretch, isGivingUp) = (Mood.Idle, GivingUp, true);
                LookAtTheSoulStones();
            }
            return;
        }
        Count("enough");
        EscapeToHome();
    }

    /// <summary>
    /// Before he gives a survival run up, a rich player, who has read up on soul stones, looks at what this run's stones have made
    /// of his hero, and leaves that screen for the fight again: met by chance among the fight's buttons, the screen could go
    /// unseen over a whole run of his.
    /// </summary>
    void LookAtTheSoulStones()
    {
        if (isRich && MenuPlayer.CanClick(SoulStonesButton))
        {
            Count("click", SoulStonesButton);
            LookAtTheSoulStones(game);
        }
    }

    /// <summary>Opens the run's soul stones from the fight's button and, having read them, closes them; says whether they showed.</summary>
    public static bool LookAtTheSoulStones(HeadlessGame game)
    {
        if (!MenuPlayer.CanClick(SoulStonesButton))
            return false;
        game.Click(SoulStonesButton);
        game.Run(2);
        var showed = Top is PanelType.PanelSoulStoneInfo;
        // In a fight the back key closes only the pause and the hero's details, so he closes the stones by their own button.
        if (showed && MenuPlayer.CanClick("Close"))
            game.Click("Close");
        game.Run(GlanceSeconds);
        return showed;
    }

    const string SoulStonesButton = "SoulStones";

    /// <summary>
    /// For a stretch of inputs it is keen on the fight, for a shorter one it mashes keys at random, and now and then it looks away
    /// and lets the foes come. When keen it only ever knows where the nearest foe stands and whether it is in reach.
    /// </summary>
    Mood NextMood()
    {
        if (--stretch > 0)
            return mood;
        var roll = dice.NextDouble();
        mood = roll < KeenShare ? Mood.Keen : roll < KeenShare + IdleShare ? Mood.Idle : Mood.Mashing;
        stretch = mood switch { Mood.Keen => dice.Next(40, 400), Mood.Idle => dice.Next(40, 200), _ => dice.Next(10, 80) };
        return mood;
    }

    void Fight(BaseHero hero)
    {
        var foe = NearestFoe(hero);
        var side = foe is null ? 1 : foe.Position.X < hero.Position.X ? -1 : 1;
        var isNear = foe is not null && Gap(hero, foe) < (hero.IsHeroMelee() ? SwordReach : ShotReach);
        var wayOn = dice.NextDouble() < 0.1 ? dice.Next(-1, 2) : isNear && side == hero.Direction.X ? 0 : side;
        keys.Steer(wayOn);
        var key = Pick(isNear ? KeysInReach : KeysOutOfReach);
        Count("fight", $"{key} going {wayOn}");
        if (key != Key.None)
            game.Press(key, ticks: dice.Next(1, 6));
    }

    static DynamicUnit? NearestFoe(BaseHero hero) => Foes().MinBy(foe => Gap(hero, foe));

    static IEnumerable<DynamicUnit> Foes() => UnitManager.Instance.GetEnemies().OfType<DynamicUnit>().Where(foe => foe.IsValidTarget);

    // No keys is a step walked on with nothing else pressed.
    Key Pick((double Share, Key[] Keys)[] table)
    {
        var roll = dice.NextDouble();
        foreach (var (share, choices) in table)
            if ((roll -= share) < 0)
                return choices.Length switch { 0 => Key.None, 1 => choices[0], _ => choices[dice.Next(choices.Length)] };
        return Key.None;
    }

    static float Gap(BaseHero hero, IUnit foe) =>
        MathF.Abs(foe.Position.X - hero.Position.X) - (foe.Node.Get<BoxCollider>()?.Size.X ?? 0) / 2;

    float Between(float low, float high) => low + dice.NextSingle() * (high - low);
}
