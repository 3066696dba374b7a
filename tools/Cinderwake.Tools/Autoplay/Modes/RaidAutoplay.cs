using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Game.UI.Modes.BossRaid;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay raid:BOSS:MODE</c>: summons a raid boss from the home screen by pointer, at the difficulty given, and fights it by keys
/// until it is beaten. The boss comes at random, so one that is not the boss asked for is let go and another summoned, a key a time
/// (<c>raid:any:MODE</c> fights the first that comes); once the keys are spent the player waits for the next day's, as one who buys
/// none must. The slot must then be empty and the difficulty cleared, and stay so after a restart. On the save in the home folder if
/// it has opened the raid; otherwise on a player prepared as one who has cleared chapter 2.
/// </summary>
public sealed class RaidAutoplay : IAutoplay
{
    // A raid fight spends nothing, so a boss that wins is fought again while it waits in its slot.
    const int MostAttempts = 4, MostSummons = 60, Slots = 3;

    public string Target => "raid";

    static BossRaidRoamingData Raid => BaseRoamingData.Instance.BossRaidRoamingData;

    public void Run(AutoplayRun run)
    {
        if (run.Argument.Split(':') is not [var name, var grade] || !Enum.TryParse(grade, out ChapterMode mode) || mode < 0
            || (name != "any" && !(Enum.TryParse(name, out UnitType wanted) && ConfigConstants.BossRaids.Contains(wanted))))
            throw new UsageException($"a raid is given as in raid:Erika:Normal, the boss one of any, {string.Join(", ", ConfigConstants.BossRaids)}");
        UnitType? boss = name == "any" ? null : Enum.Parse<UnitType>(name);
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!DataUtility.IsUnlockFeature(UnlockFeatureType.Raid_Boss))
            ModePlayers.PrepareChapters(game, 2);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Console.Error.WriteLine(BattleReport.Heading);
        const int slot = 0;
        var subject = $"{boss?.ToString() ?? "any"} {mode}";
        try
        {
            var won = Play(game, menus, battles, run, boss, mode, slot, MostAttempts, waitsForKeys: true);
            subject = $"{won.Boss} {mode}";
            if (won.Outcome != RaidOutcome.Won)
            {
                run.Error($"{subject}: lost {MostAttempts} times");
                return;
            }
            game.Restart();
            game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
            Check(run, subject, slot, mode, "after a restart");
        }
        catch (Exception exception)
        {
            run.Fail(subject, exception);
        }
    }

    /// <summary>
    /// An evening's raid as a player who buys nothing plays it: each slot in turn, the boss that waits in it or one summoned with a key,
    /// while keys last, at the difficulty that <see cref="RaidClimb"/> chooses. A boss that beats him twice waits in its slot. On the
    /// raid's screen after.
    /// </summary>
    public static void PlayEvening(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, RaidClimb climb)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            var held = Raid.GetBossRaid(slot).GetUnitType();
            if (held == UnitType.None && BaseRoamingData.Instance.CurrencyRoammingData.BossRaidKey < 1)
                continue;
            var mode = held != UnitType.None ? Raid.GetBossRaid(slot).ChapterMode : climb.Next();
            var (outcome, _) = Play(game, menus, battles, run, null, mode, slot, attempts: 2, waitsForKeys: false);
            if (outcome != RaidOutcome.NoKey)
                climb.Fought(mode, outcome == RaidOutcome.Won);
        }
    }

    /// <summary>
    /// How a player picks the raid's difficulty: the hardest he has won <see cref="WinsToSettle"/> times (Normal at first), and the next
    /// above it with the evening's first key; after a boss beats him, the rest of the evening goes one below the one he lost at.
    /// </summary>
    public sealed class RaidClimb
    {
        public const int WinsToSettle = 3;

        readonly Dictionary<ChapterMode, int> wins = [];
        bool triedAboveToday;
        ChapterMode? lostToday;

        ChapterMode Settled => Enum.GetValues<ChapterMode>().Where(mode => mode >= 0 && wins.GetValueOrDefault(mode) >= WinsToSettle)
            .DefaultIfEmpty(ChapterMode.Normal).Max();

        public ChapterMode Next()
        {
            var settled = Settled;
            if (lostToday is { } lost)
                return (ChapterMode)Math.Max((int)ChapterMode.Normal, Math.Min((int)settled, (int)lost - 1));
            return settled < ChapterMode.Nightmare && wins.GetValueOrDefault(settled) >= WinsToSettle && !triedAboveToday ? settled + 1 : settled;
        }

        public void Fought(ChapterMode mode, bool won)
        {
            triedAboveToday |= mode > Settled;
            if (won)
                wins[mode] = wins.GetValueOrDefault(mode) + 1;
            else
                lostToday = lostToday is { } lost && lost < mode ? lost : mode;
        }

        public void NewDay() => (triedAboveToday, lostToday) = (false, null);
    }

    public enum RaidOutcome { NoKey, Won, Lost }

    /// <summary>
    /// From the home screen: summons into the slot until the boss asked for (any with none) comes, then fights it up to
    /// <paramref name="attempts"/> times and, once it falls, checks the slot and the difficulty. Without a key he waits for the
    /// next day's when <paramref name="waitsForKeys"/>, and otherwise leaves the raid alone. A boss that was not beaten stays in its
    /// slot. On the raid's screen after.
    /// </summary>
    public static (RaidOutcome Outcome, UnitType Boss) Play(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, UnitType? boss,
        ChapterMode mode, int slot, int attempts, bool waitsForKeys)
    {
        var subject = $"{boss?.ToString() ?? "any"} {mode}";
        if (MenuPlayer.Top?.PanelType != PanelType.PanelBossRaid)
            menus.Open("home/boss_raid", PanelType.PanelBossRaid);
        var summons = 0;
        while (Raid.GetBossRaid(slot).GetUnitType() is var held && (held == UnitType.None || (boss is { } one && held != one)))
        {
            if (held != UnitType.None)
                LetGo(game, menus, slot);
            if (++summons > MostSummons)
                throw new StuckException($"{boss} did not come in {MostSummons} summons");
            if (Player.CurrencyRoammingData.BossRaidKey < 1)
            {
                if (!waitsForKeys)
                    return (RaidOutcome.NoKey, UnitType.None);
                WaitForKeys(game, menus);
            }

            var keysBefore = Player.CurrencyRoammingData.BossRaidKey;
            Summon(game, menus, slot, mode);
            if (Player.CurrencyRoammingData.BossRaidKey != keysBefore - 1)
                run.Error($"{subject}: a summon took {keysBefore - Player.CurrencyRoammingData.BossRaidKey} keys, not 1");
            if (Raid.GetBossRaid(slot) is { UnitType: var came, ChapterMode: var at } && (came == UnitType.None || at != mode))
                run.Error($"{subject}: the summon put {came} at {at} into the slot");
        }
        var fought = Raid.GetBossRaid(slot).UnitType;
        mode = Raid.GetBossRaid(slot).ChapterMode;
        Console.Error.WriteLine(summons > 0 ? $"{fought} came at {mode} after {summons} summons" : $"{fought} waits at {mode}");
        subject = $"{fought} {mode}";

        for (var attempt = 0; attempt < attempts; attempt++)
        {
            if (!BattleManager.IsValidInstance)
            {
                if (MenuPlayer.Top?.PanelType != PanelType.PanelBossRaid)
                    menus.Open("home/boss_raid", PanelType.PanelBossRaid);
                menus.Click($"Fight{slot}");
                menus.BackTo(PanelType.PanelBossRaidStage);
                menus.Click("Battle");
            }
            var banner = BattleManager.Instance.BattleSceneManager is { } hud ? hud.BossRaidTitle : null;
            game.Run(0.8f);
            if (banner is null || !banner.Node.ActiveSelf || banner.Shown != mode)
                run.Error($"{subject}: the raid's banner does not show {mode}");
            var report = battles.Play(subject);
            var won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryBossRaid);
            run.Battles++;
            run.Won += won ? 1 : 0;
            Console.Error.WriteLine(report with { Won = won });
            if (won)
            {
                var paid = string.Join(" ", MenuManager.Instance.GetPanel<PanelVictoryBossRaid>()!.Granted.Select(item => $"{item.Name}*{item.Quantity}"));
                Console.Error.WriteLine($"paid: {paid}");
                menus.Click("BackToRaid");
                game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                menus.BackTo(PanelType.PanelBossRaid);
                Check(run, subject, slot, mode, "after the win");
                if (MenuManager.Instance.GetPanel<PanelBossRaid>()!.Slots[slot].HoldsBoss)
                    run.Error($"{subject}: the raid's screen still shows the boss in its slot");
                return (RaidOutcome.Won, fought);
            }
            menus.Click("campaign/leave");
            game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
            menus.GoHome();
        }
        return (RaidOutcome.Lost, fought);
    }

    /// <summary>A day let pass with the game left open, until the day's keys have come; back on the raid's screen, which hands them out.</summary>
    static void WaitForKeys(HeadlessGame game, MenuPlayer menus)
    {
        game.Skip(TimeSpan.FromDays(1));
        menus.GoHome();
        menus.Open("home/boss_raid", PanelType.PanelBossRaid);
        Console.Error.WriteLine($"(no key left: the next day, {Player.CurrencyRoammingData.BossRaidKey} keys)");
        if (Player.CurrencyRoammingData.BossRaidKey < 1)
            throw new StuckException("a day on, the raid still has no key");
    }

    static BaseRoamingData Player => BaseRoamingData.Instance;

    static void Check(AutoplayRun run, string subject, int slot, ChapterMode mode, string when)
    {
        if (Raid.GetBossRaid(slot).UnitType != UnitType.None)
            run.Error($"{subject}: the slot is not empty {when}");
        if (!Raid.IsCompleteChapterMode(mode))
            run.Error($"{subject}: {mode} is not cleared {when}");
    }

    /// <summary>From the raid's screen: the summon screen of the slot, the difficulty stepped to, the summon and its popup.</summary>
    static void Summon(HeadlessGame game, MenuPlayer menus, int slot, ChapterMode mode)
    {
        menus.Click($"Summon{slot}");
        menus.BackTo(PanelType.PanelSummonBossRaid);
        while (MenuManager.Instance.GetPanel<PanelSummonBossRaid>()!.ChapterMode != mode)
            menus.Click("Harder");
        menus.Click("Summon");
        if (MenuPlayer.Top?.PanelType == PanelType.PopupBossRaidSummon)
            menus.Click("Yes");
        menus.BackTo(PanelType.PanelBossRaid);
        game.Run(3.5f);
    }

    static void LetGo(HeadlessGame game, MenuPlayer menus, int slot)
    {
        menus.Click($"Discard{slot}");
        if (MenuPlayer.Top?.PanelType == PanelType.PopupBossRaidDiscard)
        {
            // The tick is taken once, so the later ones go without asking.
            game.Click($"DontAsk{ActionType.BossRaidDiscard}");
            menus.Click("Yes");
        }
        menus.BackTo(PanelType.PanelBossRaid);
    }
}
