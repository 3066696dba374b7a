using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Game.UI.Modes.BossRaid;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay raid:BOSS:MODE</c>: summons a raid boss from the home screen by pointer, at the difficulty given, and fights it by keys
/// until it is beaten. The boss comes at random, so one that is not the boss asked for is let go and another summoned, a key a time
/// (<c>raid:any:MODE</c> fights the first that comes). The slot must then be empty and the difficulty cleared, and stay so after a
/// restart. On the save in the home folder if it has opened the raid; otherwise on a player prepared as one who has cleared chapter 2.
/// </summary>
public sealed class RaidAutoplay : IAutoplay
{
    const int MostAttempts = 4, MostSummons = 60;

    public string Target => "raid";

    static BossRaidRoamingData Raid => BaseRoamingData.Instance.BossRaidRoamingData;

    public void Run(AutoplayRun run)
    {
        if (run.Argument.Split(':') is not [var name, var grade] || !Enum.TryParse(grade, out ChapterMode mode) || mode < 0
            || (name != "any" && !(Enum.TryParse(name, out UnitType wanted) && ConfigConstants.BossRaids.Contains(wanted))))
            throw new UsageException($"a raid is given as in raid:Erika:Normal, the boss one of any, {string.Join(", ", ConfigConstants.BossRaids)}");
        UnitType? boss = name == "any" ? null : Enum.Parse<UnitType>(name);
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : DateTimeOffset.UtcNow, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!DataUtility.IsUnlockFeature(UnlockFeatureType.Raid_Boss))
            ModePlayers.PrepareChapters(game, 2);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Console.Error.WriteLine(BattleReport.Heading);
        Play(game, menus, battles, run, boss, mode, lends: true);
    }

    /// <summary>
    /// From the home screen: summons into the first slot until the boss asked for (any with none) comes, fights it until it is beaten,
    /// and checks the slot and the difficulty. A missing key is lent when <paramref name="lends"/>, and then the clear is checked
    /// again after a restart and losing it four times is an error. Otherwise the raid is left alone without a key, and a boss that
    /// beats the pair twice is left in its slot for another day. On the raid's screen after.
    /// </summary>
    public static void Play(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, UnitType? boss, ChapterMode mode, bool lends)
    {
        var subject = $"{boss?.ToString() ?? "any"} {mode}";
        const int slot = 0;
        try
        {
            menus.Open("home/boss_raid", PanelType.PanelBossRaid);
            var (summons, keysBefore) = (0, 0);
            while (Raid.GetBossRaid(slot).GetUnitType() is var held && (held == UnitType.None || (boss is { } one && held != one)))
            {
                if (held != UnitType.None)
                    LetGo(game, menus, slot);
                if (++summons > MostSummons)
                    throw new StuckException($"{boss} did not come in {MostSummons} summons");
                if (Player.CurrencyRoammingData.BossRaidKey < 1 && !lends)
                    return;

                if (Player.CurrencyRoammingData.BossRaidKey < 1)
                    Player.CurrencyRoammingData.BossRaidKey += 1;
                keysBefore = Player.CurrencyRoammingData.BossRaidKey;
                Summon(game, menus, slot, mode);
                if (Player.CurrencyRoammingData.BossRaidKey != keysBefore - 1)
                    run.Error($"{subject}: a summon took {keysBefore - Player.CurrencyRoammingData.BossRaidKey} keys, not 1");
                if (Raid.GetBossRaid(slot) is { UnitType: var came, ChapterMode: var at } && (came == UnitType.None || at != mode))
                    run.Error($"{subject}: the summon put {came} at {at} into the slot");
            }
            var fought = Raid.GetBossRaid(slot).UnitType;
            Console.Error.WriteLine($"{fought} came at {mode} after {summons} summons");
            subject = $"{fought} {mode}";

            var won = false;
            for (var attempt = 0; !won && attempt < (lends ? MostAttempts : 2); attempt++)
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
                won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryBossRaid);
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
                }
                else
                {
                    menus.Click("campaign/leave");
                    game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                    menus.GoHome();
                }
            }
            if (!won)
            {
                if (lends)
                    run.Error($"{subject}: lost {MostAttempts} times");
                return;
            }

            Check(run, subject, slot, mode, "after the win");
            if (MenuManager.Instance.GetPanel<PanelBossRaid>()!.Slots[slot].HoldsBoss)
                run.Error($"{subject}: the raid's screen still shows the boss in its slot");
            if (!lends)
                return;
            game.Restart();
            game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
            Check(run, subject, slot, mode, "after a restart");
        }
        catch (Exception exception)
        {
            run.Fail(subject, exception);
        }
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
