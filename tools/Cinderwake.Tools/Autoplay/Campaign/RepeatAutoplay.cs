/*
 * Looks for leaks by playing stage 1-1 over and over in one headless game and comparing two
 * measurements of it. Run boots the game on the sample save, and a CampaignPlayer clears the stage
 * each time. One Footprint is taken after the warm-up battles and another after the last, and
 * growth between them is reported as errors on the run.
 */
namespace Cinderwake.Tools.Autoplay.Campaign;

/// <summary>
/// <c>autoplay repeat[:N]</c>: the first stage N times in a row, entered and left through the menus. After a warm-up,
/// live objects and listeners must not grow, and memory only by a little, as the save grows too.
/// </summary>
public sealed class RepeatAutoplay : IAutoplay
{
    const int DefaultBattles = 50, WarmUpBattles = 5;
    const long MemoryAllowance = 4 << 20;

    public string Target => "repeat";

    public void Run(AutoplayRun run)
    {
        // The count must exceed the warm-up, or no battle would lie between the two footprints:
        // repeat:6 compares battle 5 with battle 6, and repeat:5 is refused.
        var battles = run.Argument == "" ? DefaultBattles
            : int.TryParse(run.Argument, out var count) && count > WarmUpBattles ? count
            : throw new UsageException($"a number of battles above {WarmUpBattles} is given as in repeat:50");
        using var game = HeadlessGame.Booted(seed: run.Seed);
        SamplePlayer.Load();
        game.Boot();
        new MenuPlayer(game).GoHome();
        var player = new CampaignPlayer(game, run, new Random(run.Seed));
        Console.Error.WriteLine(BattleReport.Heading);
        var warm = default(Footprint);
        for (var battle = 1; battle <= battles; battle++)
        {
            if (!player.Clear(1, 1))
                return;
            if (battle == WarmUpBattles)
                warm = Footprint.Take();
        }
        var last = Footprint.Take();
        Console.Error.WriteLine($"after {WarmUpBattles} battles: {warm}");
        Console.Error.WriteLine($"after {battles} battles: {last}");
        if (last.Nodes > warm.Nodes)
            run.Error($"live objects grew from {warm.Nodes} to {last.Nodes}");
        if (last.Listeners > warm.Listeners)
            run.Error($"listeners grew from {warm.Listeners} to {last.Listeners}");
        // The save's own growth is added to the 4 MB allowance: if the save grew by 300 KB, memory
        // may grow by 4396 KB before this is an error.
        if (last.Memory - warm.Memory > MemoryAllowance + last.SaveBytes - warm.SaveBytes)
            run.Error($"memory grew by {(last.Memory - warm.Memory) >> 10} KB, the save by {(last.SaveBytes - warm.SaveBytes) >> 10} KB");
    }

    readonly record struct Footprint(int Nodes, int Listeners, long Memory, long SaveBytes)
    {
        public static Footprint Take()
        {
            var nodes = SceneManager.Roots.Sum(CountTree);
            var save = BaseRoamingData.Instance.GetDataJson().Length;
            // The forced full collection keeps garbage that is only waiting to be collected from
            // counting as growth.
            return new(nodes, EventDispatcher.Instance.TotalListenerCount, GC.GetTotalMemory(forceFullCollection: true), save);
        }

        static int CountTree(Node node) => 1 + node.Children.Sum(CountTree);

        public override string ToString() => $"{Nodes} objects, {Listeners} listeners, {Memory >> 10} KB managed, a save of {SaveBytes >> 10} KB";
    }
}
