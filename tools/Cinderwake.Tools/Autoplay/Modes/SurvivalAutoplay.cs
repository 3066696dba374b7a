using Cinderwake.Game.Gameplay.Modes.Survival;
using Cinderwake.Game.UI.Modes.Survival;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Modes;

/// <summary>
/// <c>autoplay survival:N</c>: enters survival from the home screen through the ranked modes' hub, fights by keys until wave N has
/// begun (11 unless given, so that two boss waves are behind), choosing a soul stone whenever one is offered, then lets the run fall, and reads the season's board for the
/// score posted. On the save in the home folder if it has opened survival; otherwise on a player who has just cleared the first chapter.
/// </summary>
public sealed class SurvivalAutoplay : IAutoplay
{
    const int DefaultWaves = 11;
    const float LongestRun = 1200;

    public string Target => "survival";

    public void Run(AutoplayRun run)
    {
        var waves = run.Argument is { Length: > 0 } text
            ? int.TryParse(text, out var count) && count > 0 ? count : throw new UsageException("a number of waves is given as in survival:12")
            : DefaultWaves;
        using var game = HeadlessGame.Booted(seed: run.Seed, start: run.Home is null && run.Server is null ? null : run.Now,
            folder: run.Home, build: run.Server is { } server ? build => build.ServerUrlProductions = [server] : null);
        var menus = new MenuPlayer(game);
        if (!SurvivalService.Instance.IsUnlock())
            ModePlayers.PrepareChapterOne(game);
        game.RunUntil(() => MenuSceneManager.IsValidInstance && !PanelLoading.Instance.IsLoadingShowing, 60);
        menus.GoHome();
        Play(game, menus, run, waves);
    }

    /// <summary>From the home screen: one run to wave <paramref name="waves"/>, its result and the board; on the season's screen after.</summary>
    public static void Play(HeadlessGame game, MenuPlayer menus, AutoplayRun run, int waves)
    {
        var stage = "home";
        try
        {
            stage = "the season's screen";
            menus.Open("home/tournament", PanelType.PanelPvP);
            menus.Click(GameLocalize.GetText("campaign/hub_survival"));
            game.RunUntil(() => MenuPlayer.Top?.PanelType == PanelType.PanelSurvival, 20);
            game.RunUntil(() => MenuPlayer.CanClick("StartSurvival"), 20);
            menus.Click("StartSurvival");

            stage = "the run";
            var (wave, stones, bosses) = Fight(game, new Random(run.Seed + run.Battles), waves);
            run.Battles++;
            Console.Error.WriteLine($"survival: reached wave {wave}, {stones} soul stones chosen, {bosses} boss waves passed");
            if (wave < waves)
                run.Error($"the run fell at wave {wave}, before wave {waves}");
            if (stones == 0)
                run.Error("no soul stone was offered");

            stage = "the result";
            game.RunUntil(() => MenuPlayer.Top?.PanelType == PanelType.PanelVictorySurvival, 30);
            var result = MenuManager.Instance.GetPanel<PanelVictorySurvival>()!.Run;
            Console.Error.WriteLine($"result: {result.Points} points, {result.Killed} slain, wave {result.Wave}");
            game.RunUntil(() => MenuPlayer.CanClick("BackToSurvival"), 20);
            game.Run(2);
            menus.Click("BackToSurvival");
            game.RunUntil(() => MenuPlayer.Top?.PanelType == PanelType.PanelSurvival, 60);
            game.Run(3);

            stage = "the board";
            var screen = MenuManager.Instance.GetPanel<PanelSurvival>()!;
            var own = SurvivalService.Instance.YourData;
            var listed = screen.RankingData.Any(entry => entry.PlayerId == own?.PlayerId && entry.Score == result.Points);
            Console.Error.WriteLine($"board: {screen.RankingData.Count} players, own score {own?.Score}, place {own?.Index + 1}, listed: {listed}");
            if (own?.Score != result.Points || !listed)
                run.Error($"the board does not show the run's {result.Points} points (own record: {own?.Score})");
            else
                run.Won++;
        }
        catch (Exception exception)
        {
            run.Fail(stage, exception);
        }
    }

    /// <summary>Fights until wave <paramref name="waves"/> has begun, then stands still until the run falls.</summary>
    public static (int Wave, int Stones, int Bosses) Fight(HeadlessGame game, Random dice, int waves)
    {
        game.RunUntil(() => BattleManager.InstanceOrNull is { IsComplete: false, Player: not null } && !PanelLoading.Instance.CoversScreen, 60);
        var keys = new Keyboard();
        var fighter = new Fighter(keys, dice);
        var battle = BattleManager.Instance;
        var manager = SurvivalManager.Instance;
        var zone = MapController.Instance.Zones.OfType<ListSpawnEnemySurvival>().Single();
        int stones = 0, bosses = 0, lastWave = 0;
        for (var ticks = 0; !battle.IsComplete; ticks++)
        {
            if (ticks > LongestRun * Time.TicksPerSecond)
                throw new StuckException($"the run does not end (wave {manager.Wave}, on top: {MenuPlayer.Top?.PanelType}, scale {Time.Scale}, owed {zone.EnemySpawnedCount}, alive {zone.EnemySpawmRuntime}, hero at {battle.Player?.Position}, triggered {zone.IsTriger}, queued {zone.IsWaveQueued}, time {battle.TimePlaying}, hero {battle.Player?.AnimationType} facing {battle.Player?.Direction.X}, enemies {string.Join(" ", UnitManager.Instance.GetEnemies().Select(e => $"{e.UnitType}@{e.Position.X:0.0},{e.Position.Y:0.0}:{e.IsValidTarget}:{e.Health:0}:{(e as DynamicUnit)?.AnimationType}{(e.canTakeDamage ? "" : ":unhittable")}"))})");
            if (MenuPlayer.Top is PanelSelectSoulStone choice && choice.Items.FirstOrDefault(card => card.Node.IsActive && card.Button.Interactable) is { } card)
            {
                keys.Rest();
                game.Click(card.Button);
                stones++;
                game.RunUntil(() => MenuPlayer.Top is not PanelSelectSoulStone, 10);
                continue;
            }

            if (manager.Wave != lastWave)
            {
                if (ListSpawnEnemySurvival.IsBossWave(lastWave) && lastWave > 0) bosses++;
                lastWave = manager.Wave;
            }

            // The arena's walls close behind the hero once he has walked in; until then there is nobody to fight.
            if (!zone.IsTriger)
                keys.Steer(1);
            else if (manager.Wave <= waves && battle.Player is { IsDead: false } hero)
                fighter.Play(hero);
            else if (manager.Wave > waves && battle.Player is { IsDead: false } standing)
                standing.IsImmortal = false;
            game.Tick();
            keys.Lift();
        }

        keys.Rest();
        return (manager.Wave, stones, bosses);
    }
}
