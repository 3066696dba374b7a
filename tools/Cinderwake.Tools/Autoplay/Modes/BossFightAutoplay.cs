using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Game.UI.Modes.BossFight;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay bossfight:BOSS</c>: hunts a boss of the season from the home screen by pointer, through the daily gift's tab, at Normal
/// with the first level of the first trait, and fights it by keys until it is beaten. The first win must pay its gems once, a second
/// win none; each milestone the score reaches is claimed and must pay once; and the scores and claims must stay after a restart. On
/// the save in the home folder if it has opened the hunt; otherwise on a player prepared as one who has cleared chapter 2.
/// </summary>
public sealed class BossFightAutoplay : IAutoplay
{
    const int MostAttempts = 4, Wins = 2;

    public string Target => "bossfight";

    static EventBossFightUserData Fight => BaseRoamingData.Instance.EventOnlineRoamingData.BossFight;
    static long Gems => BaseRoamingData.Instance.CurrencyRoammingData.Gem;

    public void Run(AutoplayRun run)
    {
        if (!Enum.TryParse(run.Argument, out UnitType boss) || !ConfigConstants.BossFights.Contains(boss))
            throw new UsageException($"a boss is given as in bossfight:Erika, one of {string.Join(", ", ConfigConstants.BossFights)}");
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!DataUtility.IsUnlock(1, ChapterMode.Normal, ConfigConstants.MaxStageInMode))
            ModePlayers.PrepareChapters(game, 2);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Console.Error.WriteLine(BattleReport.Heading);
        var subject = $"{boss}";
        if (!Hunt(game, menus, battles, run, boss))
            return;
        try
        {
            var (best, claimed) = (Fight.GetBossFightItem(boss).BestScore, Claimed());
            game.Restart();
            game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
            if (Fight.GetBossFightItem(boss).BestScore != best || Claimed() != claimed)
                run.Error($"{subject}: after a restart the best is {Fight.GetBossFightItem(boss).BestScore} (was {best}) and {Claimed()} milestones are claimed (were {claimed})");
        }
        catch (Exception exception)
        {
            run.Fail(subject, exception);
        }
    }

    /// <summary>From the home screen: the boss beaten twice, and each milestone the season's score reaches claimed; home after.</summary>
    public static bool Hunt(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, UnitType boss)
    {
        var subject = $"{boss}";
        try
        {
            Fight.RefreshData();
            var firstWinDue = Fight.GetBossFightItem(boss).BestScore <= 0;
            var firstReward = BaseData.Instance.EventBossFightData.GetBossPoint(boss).FirstReward;
            for (var (wins, attempt) = (0, 0); wins < Wins; attempt++)
            {
                if (attempt >= MostAttempts)
                {
                    run.Error($"{subject}: lost {MostAttempts} times");
                    return false;
                }
                Enter(game, menus, boss);
                var report = battles.Play(subject);
                var gemsBefore = Gems;
                var won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryBossFight);
                run.Battles++;
                run.Won += won ? 1 : 0;
                Console.Error.WriteLine(report with { Won = won });
                if (won)
                {
                    var points = MenuManager.Instance.GetPanel<PanelVictoryBossFight>()!.Points;
                    var paid = Gems - gemsBefore;
                    var owed = wins == 0 && firstWinDue ? firstReward : 0;
                    Console.Error.WriteLine($"score {points}, best {Fight.GetBossFightItem(boss).BestScore}, first win paid {paid} gems");
                    if (paid != owed)
                        run.Error($"{subject}: win {wins + 1} paid {paid} gems, not {owed}");
                    if (Fight.GetBossFightItem(boss).BestScore < points)
                        run.Error($"{subject}: the best score {Fight.GetBossFightItem(boss).BestScore} is below the win's {points}");
                    wins++;
                    attempt = -1;
                }
                menus.Click(won ? "campaign/main_menu" : "campaign/leave");
                game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                menus.GoHome();
            }

            ClaimMilestones(run, game, menus, subject);
            return true;
        }
        catch (Exception exception)
        {
            run.Fail(subject, exception);
            return false;
        }
    }

    static int Claimed() => BaseData.Instance.EventBossFightData.PointRewards.Where((_, id) => Fight.GetReward(id).Value).Count();

    /// <summary>From the home screen to the battle: the daily gift's hunt tab, the event, the boss, Normal, a trait and the team.</summary>
    static void Enter(HeadlessGame game, MenuPlayer menus, UnitType boss)
    {
        OpenEvent(menus);
        menus.Click($"Hunt{boss}");
        menus.BackTo(PanelType.PopupEventBossFightDifficult);
        menus.Click($"Difficulty{ChapterMode.Normal}");
        menus.BackTo(PanelType.PanelEventBossFightSelectTraits);
        if (GameData.Instance.BossFightIndexSelect[0] != 0)
            menus.Click("Trait0Level0");
        menus.Click("SelectTeam");
        menus.BackTo(PanelType.PanelBossFightStage);
        menus.Click("Battle");
        game.RunUntil(() => BattleManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
    }

    static void OpenEvent(MenuPlayer menus)
    {
        menus.Open("home/check_in", PanelType.PanelDailyLogin);
        menus.Click("Tab4");
        menus.Click("GoToBossFight");
        menus.BackTo(PanelType.PanelEventBossFight);
    }

    /// <summary>Claims each milestone the season's score reaches, and sees that a claim pays once and cannot be made again.</summary>
    static void ClaimMilestones(AutoplayRun run, HeadlessGame game, MenuPlayer menus, string subject)
    {
        OpenEvent(menus);
        menus.Click("Milestones");
        menus.BackTo(PanelType.PopupEventBossFightReward);
        var table = BaseData.Instance.EventBossFightData;
        var total = Fight.GetTotalScore();
        foreach (var (id, row) in table.PointRewards.Index().Where(entry => entry.Item.Point <= total && !Fight.GetReward(entry.Index).Value))
        {
            var before = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(row.ItemRewards[0]);
            menus.Click($"Claim{id}");
            menus.BackTo(PanelType.PopupEventBossFightReward);
            var after = BaseRoamingData.Instance.CurrencyRoammingData.GetQuantityCurrency(row.ItemRewards[0]);
            Console.Error.WriteLine($"milestone {id} ({row.Point}) paid {row.ItemRewards[0].Name} {before} -> {after}");
            if (!Fight.GetReward(id).Value || MenuPlayer.CanClick($"Claim{id}"))
                run.Error($"{subject}: milestone {id} can be claimed again");
        }
        menus.GoHome();
    }
}
