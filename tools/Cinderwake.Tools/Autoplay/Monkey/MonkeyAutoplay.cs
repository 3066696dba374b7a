using System.Diagnostics;
using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// <c>autoplay monkey[:INPUTS[:new|:rich|:both[:SEEDS]]]</c>: a seeded random player loose in menus and battles, once on a new
/// save and once on a rich one (or on the one named), or once on the save in the home folder; with a number of seeds, on each of
/// them in turn from <c>--seed</c> on. It reports the screens it reached of all that input can show, for each save and together
/// over the seeds, and names the screens that nothing in the game opens. It fails on a logged error, a negative balance or a
/// screen that it cannot leave.
/// </summary>
public sealed class MonkeyAutoplay : IAutoplay
{
    const int DefaultInputs = 100_000;

    public string Target => "monkey";

    public void Run(AutoplayRun run)
    {
        var words = run.Argument.Split(':');
        var inputs = words[0] == "" ? DefaultInputs
            : int.TryParse(words[0], out var count) && count > 0 ? count
            : throw new UsageException("a number of inputs is given as in monkey:2000");
        bool[] saves = words.ElementAtOrDefault(1) switch
        {
            null or "" or "both" => [false, true],
            "new" => [false],
            "rich" => [true],
            var other => throw new UsageException($"{other} is no save: monkey:INPUTS:new, :rich or :both"),
        };
        var seeds = words.ElementAtOrDefault(2) is not { } many ? 1
            : int.TryParse(many, out var number) && number > 0 ? number
            : throw new UsageException("a number of seeds is given as in monkey:100000:both:4");
        // A home folder is played as its save stands, new or not; without one, a new save and then a rich one, or the one named.
        var reached = new ScreenTally();
        var bySave = new Dictionary<bool, ScreenTally> { [false] = new(), [true] = new() };
        foreach (var seed in Enumerable.Range(run.Seed, seeds))
        {
            foreach (var isRich in run.Home is null ? saves : [false])
            {
                var monkey = new Monkey(seed, isRich, inputs, run.Home, run.Ahead);
                var clock = Stopwatch.StartNew();
                try
                {
                    monkey.Play();
                }
                catch (Exception exception)
                {
                    run.Stuck += exception is StuckException ? 1 : 0;
                    run.Error($"{monkey.Subject}, seed {seed}: {exception}");
                }
                (run.Battles, run.Won) = (run.Battles + monkey.Battles, run.Won + monkey.Victories);
                Console.Error.WriteLine($"seed {seed}, {monkey} ({clock.Elapsed.TotalSeconds:0} s)");
                Console.Error.WriteLine($"seed {seed}, {monkey.Subject}: {monkey.Screens}");
                reached.Add(monkey.Screens);
                bySave[isRich].Add(monkey.Screens);
            }
        }
        var over = seeds == 1 ? $"seed {run.Seed}" : $"the union over seeds {run.Seed} to {run.Seed + seeds - 1}";
        if (saves.Length > 1 && run.Home is null)
        {
            Console.Error.WriteLine($"new saves, {over}: {bySave[false]}");
            Console.Error.WriteLine($"rich saves, {over}: {bySave[true]}");
        }
        Console.Error.WriteLine($"together, {over}: {reached}");
        Console.Error.WriteLine(ScreenTally.Unreachable());
    }
}
