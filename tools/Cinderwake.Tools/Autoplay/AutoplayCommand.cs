using Cinderwake.Tools.Autoplay.Campaign;

namespace Cinderwake.Tools.Autoplay;

/// <summary>A scripted player for one target of <c>autoplay</c>; found by discovery. Several may share a target, and then all run.</summary>
public interface IAutoplay
{
    /// <summary>The target's name, without what follows its colon: <c>stage</c> for <c>stage:1-7</c>.</summary>
    string Target { get; }

    void Run(AutoplayRun run);
}

/// <summary>What a run of <c>autoplay</c> was asked for, and what it found.</summary>
/// <param name="argument">What follows the target's colon, or nothing.</param>
public sealed class AutoplayRun(string argument, int seed, string? home = null, bool careless = false)
{
    readonly List<string> errors = [];

    public string Argument => argument;
    public int Seed => seed;

    /// <summary>The data folder to play in and leave the save in, or none for a temporary one.</summary>
    public string? Home => home;

    /// <summary>Whether the campaign is fought as a new player who mashes the strike key, rather than as a fair one.</summary>
    public bool Careless => careless;

    /// <summary>Whether the careless player also presses a skill that is ready now and then, as one who has seen its button.</summary>
    public bool PressesSkills { get; init; }

    /// <summary>For the fair player, the share of blows dodged by one who reads the tells, answering each from its last; or none, for a middling player.</summary>
    public float? Reads { get; init; }

    /// <summary>The hero that the campaign's stages are fought with once the tutorial is behind, given to the player; or his own.</summary>
    public UnitType? Hero { get; init; }

    /// <summary>A server running on its own, which the game speaks to in place of the one inside it.</summary>
    public string? Server { get; init; }

    /// <summary>How far ahead of the wall clock a save in the home folder is played, as a player who comes back to it later would.</summary>
    public TimeSpan Ahead { get; init; }

    /// <summary>The clock's first reading for a save in the home folder.</summary>
    public DateTimeOffset Now => DateTimeOffset.UtcNow + Ahead;

    public int Battles { get; set; }
    public int Won { get; set; }
    public int Stuck { get; set; }
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Whether battles draw their frames headless, so that what a window would rasterise mid-fight is found.</summary>
    public bool DrawsFrames { get; init; }

    /// <summary>What the battles parsed or rasterised for the first time mid-fight, when frames were drawn.</summary>
    public List<string> FirstUses { get; } = [];

    public void Error(string problem) => errors.Add(problem);

    /// <summary>An exception that stopped the play at <paramref name="where"/>: a stall counts as stuck, and either is an error.</summary>
    public void Fail(string where, Exception exception)
    {
        Stuck += exception is StuckException or TimeoutException ? 1 : 0;
        Error($"{where}: {(exception is StuckException ? exception.Message : exception)}");
    }

    /// <summary>Plays one trial, which counts as won when it reports no error. An exception becomes an error, and the run goes on.</summary>
    public void Trial(string subject, Action play)
    {
        var errorsBefore = errors.Count;
        Battles++;
        try
        {
            play();
        }
        catch (Exception exception)
        {
            Error($"{subject}: {exception}");
        }
        if (errors.Count == errorsBefore)
            Won++;
    }
}

/// <summary>Plays part of the game without a window, and fails when anything goes wrong or gets stuck.</summary>
public sealed class AutoplayCommand : ICommand
{
    public string Usage => "autoplay TARGET[:WHICH] [--seed N] [--home DIR] [--careless [--skills] | --reads SHARE] [--hero NAME] [--draw] [--server URL] [--ahead DAYS]";

    public CommandResult Run(Arguments arguments)
    {
        var seed = arguments.Option("seed", 1);
        var careless = arguments.Flag("careless");
        var home = arguments.Option("home") is { Length: > 0 } folder ? Directory.CreateDirectory(folder).FullName : null;
        var draws = arguments.Flag("draw");
        var skills = arguments.Flag("skills");
        var server = arguments.Option("server") is { Length: > 0 } url
            ? Uri.TryCreate(url.EndsWith('/') ? url : url + "/", UriKind.Absolute, out var address) && address.IsLoopback
                ? address.ToString() : throw new UsageException($"{url} is no address of this machine")
            : null;
        UnitType? hero = arguments.Option("hero") is { Length: > 0 } name
            ? Enum.TryParse<UnitType>(name, out var type) && type.IsHero() ? type : throw new UsageException($"{name} is no hero")
            : null;
        float? reads = arguments.Option("reads") is not { } share ? null
            : float.TryParse(share, System.Globalization.CultureInfo.InvariantCulture, out var parsed) && parsed is >= 0 and <= 1 && !careless ? parsed
            : throw new UsageException("--reads takes a share from 0 to 1, for the fair player");
        var ahead = arguments.Days("ahead");
        if (skills && !careless)
            throw new UsageException("--skills goes with --careless");
        var target = (arguments.Word(0) ?? "").Split(':', 2);
        var players = Discovery.All<IAutoplay>();
        if (!players.Exists(player => player.Target == target[0]))
            throw new UsageException($"the target is one of {string.Join(", ", players.Select(player => player.Target).Distinct())}");

        var run = new AutoplayRun(target.ElementAtOrDefault(1) ?? "", seed, home, careless) { DrawsFrames = draws, PressesSkills = skills, Hero = hero, Server = server, Reads = reads, Ahead = ahead };
        foreach (var player in players.Where(player => player.Target == target[0]))
            player.Run(run);
        foreach (var error in run.Errors)
            Console.Error.WriteLine(error);
        foreach (var use in run.FirstUses)
            Console.Error.WriteLine($"mid-fight: {use}");
        object? firstUses = run.DrawsFrames ? run.FirstUses.Count : null;
        return new(run.Errors.Count == 0 && run.Stuck == 0,
            new { run.Battles, run.Won, run.Stuck, Errors = run.Errors.Count, FirstUsesMidFight = firstUses, Trail = $"{HeadlessHost.Trail:x16}" });
    }
}
