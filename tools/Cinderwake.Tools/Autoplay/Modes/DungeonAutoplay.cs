using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay dungeon:TYPE:LEVEL</c>: runs a daily dungeon's level, entered from the home screen by pointer and fought by keys, until
/// its last stage of kills is reached; then skips it once from its stage screen. A key missing is bought with gems, as a player would.
/// On the save in the home folder if it has opened the level; otherwise on a player prepared as one who has just cleared chapter 1.
/// </summary>
public sealed class DungeonAutoplay : IAutoplay
{
    const int MostRuns = 4;

    public string Target => "dungeon";

    public void Run(AutoplayRun run)
    {
        if (run.Argument.Split(':') is not [var kind, var grade] || !Enum.TryParse(kind, out DailyDungeonType type)
            || !Enum.TryParse(grade, out DailyDungeonLevel level))
            throw new UsageException("a dungeon is given as in dungeon:Gold:Easy");
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!BaseRoamingData.Instance.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(ConfigConstants.MaxStageInMode).IsComplete)
            ModePlayers.PrepareChapterOne(game);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Console.Error.WriteLine(BattleReport.Heading);
        Play(game, menus, battles, run, type, level);
    }

    /// <summary>Whether the level's last stage of kills has been reached, so that it can be skipped.</summary>
    public static bool IsReached(DailyDungeonType type, DailyDungeonLevel level) =>
        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type).GetLevel(level)
            .GetRank(BaseData.Instance.DailyDungeonData.GetDungeonData(type, level).Enemys.Count - 1).Value;

    /// <summary>Whether the campaign has opened the level.</summary>
    public static bool IsOpen(DailyDungeonType type, DailyDungeonLevel level) =>
        BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type).LevelComplete[(int)level];

    /// <summary>From the home screen: runs the level until its last stage is reached, then skips it once; back home after.</summary>
    public static void Play(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, DailyDungeonType type, DailyDungeonLevel level)
    {
        var record = BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type);
        var reached = () => IsReached(type, level);
        var name = $"{type} {level}";
        try
        {
            for (var runs = 0; !reached() && runs < MostRuns; runs++)
            {
                EnterStageScreen(menus, type, level);
                Press(game, menus, "Enter");
                var report = battles.Play(name);
                var won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryDailyDungeon);
                run.Battles++;
                run.Won += won ? 1 : 0;
                Console.Error.WriteLine($"{report with { Won = won }}  kills {BattleManager.Instance.NumberEnemyKilled}");
                menus.Click(won ? "campaign/main_menu" : "campaign/leave");
                game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                menus.GoHome();
            }
            if (!reached())
            {
                run.Error($"{name}: its last stage was not reached in {MostRuns} runs");
                return;
            }

            var (keys, paid) = (record.NumberKey, record.NumberKeyPaid);
            var reward = BaseData.Instance.DailyDungeonData.GetDungeonData(type, level).ItemRewards;
            var isExp = reward[0].ItemType == ItemType.Exp;
            // Experience goes to the heroes rather than to a purse: a skip of it shows in the pair's levels and experience.
            long Worth() => isExp
                ? BaseRoamingData.Instance.CampaignRoamingData.GetTeam().Select(BaseRoamingData.Instance.UnitRoamingData.GetUnit).Sum(hero => hero.Level * 1_000_000L + (long)hero.Exp)
                : BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(reward[0]);
            var before = Worth();
            EnterStageScreen(menus, type, level);
            Press(game, menus, "Skip");
            var after = Worth();
            var paidFor = reward.Where(item => (item.ItemType, item.Id) == (reward[0].ItemType, reward[0].Id)).Sum(item => item.Quantity);
            Console.Error.WriteLine($"skipped {name}: {reward[0].Name} {before} -> {after}, keys {keys}+{paid} -> {record.NumberKey}+{record.NumberKeyPaid}");
            if (isExp ? after <= before : after - before != paidFor)
                run.Error($"{name}: the skip paid {after - before} {reward[0].Name}, not {paidFor}");
            if (keys + paid - 1 != record.NumberKey + record.NumberKeyPaid)
                run.Error($"{name}: the skip did not take one key");
            run.Battles++;
            run.Won++;
            menus.GoHome();
        }
        catch (Exception exception)
        {
            run.Fail(name, exception);
        }
    }

    /// <summary>From the home screen, skips a reached level with each key the day has left, buying none; back home after.</summary>
    public static int SkipWithKeysLeft(HeadlessGame game, MenuPlayer menus, DailyDungeonType type, DailyDungeonLevel level)
    {
        var record = BaseRoamingData.Instance.DailyDungeonRoamingData.GetOrCreateDungeons(type);
        var skipped = 0;
        if (record.NumberKey > 0)
            EnterStageScreen(menus, type, level);
        for (; record.NumberKey > 0 && skipped < ConfigConstants.DailyDungeonTicketGetPerDay; skipped++)
        {
            var keys = record.NumberKey;
            menus.Click("Skip");
            // Experience that raises a hero's level covers the screen until the level-up shown over it is closed.
            for (var look = 0; look < 4 && !MenuPlayer.CanClick("Skip") && record.NumberKey > 0; look++)
            {
                menus.BackTo(PanelType.PanelDailyDungeonStage);
                game.TryRunUntil(() => MenuPlayer.Top?.PanelType != PanelType.PanelDailyDungeonStage || MenuPlayer.CanClick("Skip"), 3);
            }
            menus.BackTo(PanelType.PanelDailyDungeonStage);
            if (record.NumberKey >= keys)
                break;
        }
        menus.GoHome();
        return skipped;
    }

    static void EnterStageScreen(MenuPlayer menus, DailyDungeonType type, DailyDungeonLevel level)
    {
        menus.Open("home/dungeon", PanelType.PanelDailyDungeon);
        menus.Click($"Dungeon{type}");
        menus.BackTo(PanelType.PopupDailyDungeonDifficulty);
        menus.Click($"Level{level}");
        menus.BackTo(PanelType.PanelDailyDungeonStage);
    }

    /// <summary>Presses a way in; a missing key is bought with gems, and then the way in is pressed again.</summary>
    static void Press(HeadlessGame game, MenuPlayer menus, string button)
    {
        menus.Click(button);
        if (MenuPlayer.Top?.PanelType != PanelType.PopupAdsOrGem)
            return;
        menus.Click("PayGems");
        game.Run(1);
        menus.Click(button);
    }
}
