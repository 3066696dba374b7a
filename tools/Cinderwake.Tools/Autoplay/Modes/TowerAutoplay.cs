using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Game.UI.Modes.Tower;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay tower:N</c>: climbs the tower's first N floors, entered from the home screen by pointer, fought by keys, and led on by
/// the won floor's next button. On the save in the home folder if it has opened the tower; otherwise on a player prepared as one who has
/// just cleared the first chapter.
/// </summary>
public sealed class TowerAutoplay : IAutoplay
{
    const int MostAttempts = 4;

    public string Target => "tower";

    public static TowerUserData Tower => BaseRoamingData.Instance.EventOnlineRoamingData.Tower;

    public void Run(AutoplayRun run)
    {
        var floors = int.TryParse(run.Argument, out var count) && count > 0 && count <= BaseData.Instance.TowerData.Floors.Count
            ? count
            : throw new UsageException("a number of floors is given as in tower:10");
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null ? null : run.Now, folder: run.Home);
        var menus = new MenuPlayer(game);
        var battles = new BattlePlayer(game, new Random(run.Seed), run.Careless, run.PressesSkills);
        if (!BaseData.Instance.FeatureData.FeatureRequireTowerMode.CheckPassCondition())
            ModePlayers.PrepareChapterOne(game);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        // A save played on the clock may come to the tower in the half day between its seasons: it waits for the next.
        if (!Tower.IsInSeason)
        {
            Console.Error.WriteLine($"(the tower is closed between seasons: {Tower.TimeStartNextSeason} s to wait)");
            game.Skip(TimeSpan.FromSeconds(Tower.TimeStartNextSeason + 1));
            menus.GoHome();
        }
        // A save from a season gone by keeps its floors until the tower's panel opens and turns the season, as it does first thing.
        Tower.RefreshData();
        Console.Error.WriteLine(BattleReport.Heading);
        Climb(game, menus, battles, run, floors);
    }

    /// <summary>
    /// From the home screen, climbs until the season's floors cleared reach <paramref name="floors"/> or the top, or a floor is lost
    /// <paramref name="mostAttempts"/> times in a row, which is an error only when the floors <paramref name="must"/> be reached.
    /// </summary>
    public static void Climb(HeadlessGame game, MenuPlayer menus, BattlePlayer battles, AutoplayRun run, int floors,
        int mostAttempts = MostAttempts, bool must = true)
    {
        var floor = "home";
        try
        {
            for (int attempt = 0; Tower.FloorAvailable < floors && attempt < mostAttempts;)
            {
                if (!BattleManager.IsValidInstance && !Enter(menus))
                    break;
                floor = $"floor {Tower.FloorAvailable + 1}";
                var report = battles.Play(floor);
                var won = ModePlayers.AwaitResult(game, menus, PanelType.PanelVictoryTower);
                run.Battles++;
                run.Won += won ? 1 : 0;
                Console.Error.WriteLine(report with { Won = won });
                attempt = won ? 0 : attempt + 1;
                if (won && Tower.FloorAvailable < floors && MenuPlayer.CanClick("NextFloor"))
                    menus.Click("NextFloor");
                else
                {
                    menus.Click(won ? "campaign/main_menu" : "campaign/leave");
                    game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing);
                    menus.GoHome();
                }
            }
            if (must && Tower.FloorAvailable < floors)
                run.Error($"{floor}: lost {mostAttempts} times");
            Console.Error.WriteLine($"floors cleared this season: {Tower.FloorAvailable}, demon seeds: {BaseRoamingData.Instance.CurrencyRoammingData.DemonSeed}");
        }
        catch (Exception exception)
        {
            run.Fail(floor, exception);
        }
    }

    /// <summary>
    /// From the home screen to the next floor's battle, through the tower and the floor's screen; or back home when the tower,
    /// opened and so rolled into the season, shows its top cleared, its floors covered.
    /// </summary>
    static bool Enter(MenuPlayer menus)
    {
        menus.Open("home/tower", PanelType.PanelTower);
        if (Tower.FloorAvailable >= BaseData.Instance.TowerData.Floors.Count)
        {
            menus.GoHome();
            return false;
        }
        if (MenuManager.Instance.GetPanel<PanelTower>()!.IndexFloor != Tower.FloorAvailable)
            menus.Click("GoToFloor");
        menus.Click("Challenge");
        menus.BackTo(PanelType.PanelFloorTower);
        menus.Click("Battle");
        return true;
    }

}
