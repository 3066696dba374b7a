using Cinderwake.Game.UI.Modes.DailyLogin;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay trial:SET</c>: tries each weapon of a set whose gacha event is running, entered from the home screen through the daily
/// gift's trial tab by pointer and fought by keys, until one trial is won; the set's first win must pay its gems once, and a second win
/// nothing. On the save in the home folder, or a player prepared as one who has just cleared chapter 1.
/// </summary>
public sealed class TrialAutoplay : IAutoplay
{
    const int MostAttempts = 4, TrialTab = 1;

    public string Target => "trial";

    public void Run(AutoplayRun run)
    {
        var set = int.TryParse(run.Argument, out var number) && number >= 1 && number <= ConfigConstants.EventOnlineTypes.Count
            ? number
            : throw new UsageException($"a set is given as in trial:1, from 1 to {ConfigConstants.EventOnlineTypes.Count}");
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!BaseRoamingData.Instance.CampaignRoamingData.GetMode(0, ChapterMode.Normal).GetStage(ConfigConstants.MaxStageInMode).IsComplete)
            ModePlayers.PrepareChapterOne(game);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Console.Error.WriteLine(BattleReport.Heading);
        Play(game, menus, battles, run, set);
    }

    /// <summary>The sets whose gacha event is running, counted from 1, so whose trial the daily gift offers.</summary>
    public static IEnumerable<int> OpenSets() => Enumerable.Range(1, ConfigConstants.EventOnlineTypes.Count)
        .Where(set => EventService.Instance.CheckOpenEvent(ConfigConstants.EventOnlineTypes[set - 1]));

    /// <summary>From the home screen: the set's trials until two are won; back home after.</summary>
    public static void Play(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, int set)
    {
        var name = $"trial {set}";
        try
        {
            if (!EventService.Instance.CheckOpenEvent(ConfigConstants.EventOnlineTypes[set - 1]))
            {
                run.Error($"{name}: its gacha event is not running, so the daily gift offers no trial of it");
                return;
            }
            var trial = BaseRoamingData.Instance.EventEquipmentTrialRoamingData.GetEquipmentTrial(set);
            var wins = 0;
            for (var attempt = 0; wins < 2 && attempt < MostAttempts; attempt++)
            {
                var gems = BaseRoamingData.Instance.CurrencyRoammingData.Gem;
                var wasClaimed = trial.IsClaimed;
                Enter(menus, set, attempt);
                var report = battles.Play($"{name}:{GameData.Instance.weaponEquipmentTrial}");
                var won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryEquipmentTrial);
                run.Battles++;
                run.Won += won ? 1 : 0;
                var paid = BaseRoamingData.Instance.CurrencyRoammingData.Gem - gems;
                Console.Error.WriteLine($"{report with { Won = won }}  gems +{paid}");
                if (won)
                {
                    wins++;
                    if (paid != (wasClaimed ? 0 : 100))
                        run.Error($"{name}: a win paid {paid} gems, the set's trial having {(wasClaimed ? "" : "not ")}been claimed");
                }
                menus.Click(won ? "campaign/main_menu" : "campaign/leave");
                game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                menus.GoHome();
            }
            if (wins < 2)
                run.Error($"{name}: won {wins} of {MostAttempts} trials, not two");
            if (!trial.IsClaimed)
                run.Error($"{name}: the set's trial is not marked claimed");
        }
        catch (Exception exception)
        {
            run.Fail(name, exception);
        }
    }

    /// <summary>From the home screen into the trial of the set's weapon for the attempt's hero, through the daily gift.</summary>
    static void Enter(MenuPlayer menus, int set, int attempt)
    {
        menus.Open("home/check_in", PanelType.PanelDailyLogin);
        menus.Click($"Tab{TrialTab}");
        menus.Click($"Banner{set - 1}");
        var card = MenuManager.Instance.GetPanel<PanelDailyLogin>()!.Trial;
        for (var turn = card.IndexItem; turn < attempt % card.Weapons.Count; turn++)
            menus.Click("NextWeapon");
        for (var turn = card.IndexItem; turn > attempt % card.Weapons.Count; turn--)
            menus.Click("PreviousWeapon");
        menus.Click("StartTrial");
    }
}
