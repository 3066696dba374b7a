namespace Cinderwake.Tools.Autoplay.WholeGame;

/// <summary>
/// What the whole game's play came to, by chapter and by mode: the time that ticked in it (battles and menus, not the hours slept
/// or waited through), the battles fought and won, the replays (battles beyond one for each thing first cleared) and the team's
/// power when it was last played.
/// </summary>
public sealed class Ledger(HeadlessGame game, AutoplayRun run)
{
    public const string Heading = "part                      days  time      battles  won  replays  power";

    readonly Dictionary<string, Line> lines = [];
    readonly List<string> order = [];

    sealed class Line
    {
        public TimeSpan Time;
        public int Battles, Won, Firsts;
        public long Power;
        public readonly SortedSet<int> Days = [];
    }

    /// <summary>Plays a part under a name, adding what it took to that name's line; <paramref name="play"/> returns the things first cleared.</summary>
    public void Count(string part, int day, Func<int> play)
    {
        var (time, battles, won) = (game.Played, run.Battles, run.Won);
        var firsts = play();
        if (!lines.TryGetValue(part, out var line))
        {
            lines[part] = line = new Line();
            order.Add(part);
        }
        line.Time += game.Played - time;
        line.Battles += run.Battles - battles;
        line.Won += run.Won - won;
        line.Firsts += firsts;
        line.Days.Add(day);
        line.Power = GameData.Instance.GetPower();
    }

    /// <summary>A mode's battles are first clears when won: a loss is followed by a replay.</summary>
    public void CountMode(string part, int day, Action play) => Count(part, day, () =>
    {
        var won = run.Won;
        play();
        return run.Won - won;
    });

    public bool Has(string part) => lines.ContainsKey(part);

    public IEnumerable<string> Lines() => order.Select(part =>
    {
        var line = lines[part];
        var days = line.Days.Count == 1 ? $"{line.Days.Min}" : $"{line.Days.Min}-{line.Days.Max}";
        return $"{part,-25} {days,5}  {(int)line.Time.TotalHours,2}:{line.Time.Minutes:00}:{line.Time.Seconds:00} {line.Battles,8} {line.Won,4} " +
            $"{Math.Max(0, line.Battles - line.Firsts),8}  {line.Power}";
    });
}
