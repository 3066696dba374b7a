using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay.Monkey;

/// <summary>
/// <c>autoplay monkey[:INPUTS[:new|:rich]]</c>: a seeded random player loose in menus and battles, once on a new save and once
/// on a rich one (or on the one named), or once on the save in the home folder. It reports the screens it reached of all the
/// game builds. It fails on a logged error, a negative balance or a screen that it cannot leave.
/// </summary>
public sealed class MonkeyAutoplay : IAutoplay
{
    const int DefaultInputs = 100_000;

    public string Target => "monkey";

    public void Run(AutoplayRun run)
    {
        var words = run.Argument.Split(':', 2);
        var inputs = words[0] == "" ? DefaultInputs
            : int.TryParse(words[0], out var count) && count > 0 ? count
            : throw new UsageException("a number of inputs is given as in monkey:2000");
        bool[] saves = words.ElementAtOrDefault(1) switch
        {
            null => [false, true],
            "new" => [false],
            "rich" => [true],
            var other => throw new UsageException($"{other} is no save: monkey:INPUTS:new or monkey:INPUTS:rich"),
        };
        // A home folder is played as its save stands, new or not; without one, a new save and then a rich one, or the one named.
        var reached = new ScreenTally();
        foreach (var isRich in run.Home is null ? saves : [false])
        {
            var monkey = new Monkey(run.Seed, isRich, inputs, run.Home);
            try
            {
                monkey.Play();
            }
            catch (Exception exception)
            {
                run.Stuck += exception is StuckException ? 1 : 0;
                run.Error($"{monkey.Subject}: {exception}");
            }
            (run.Battles, run.Won) = (run.Battles + monkey.Battles, run.Won + monkey.Victories);
            Console.Error.WriteLine(monkey);
            Console.Error.WriteLine($"{monkey.Subject}: {monkey.Screens}");
            reached.Add(monkey.Screens);
        }
        Console.Error.WriteLine($"together: {reached}");
    }
}
