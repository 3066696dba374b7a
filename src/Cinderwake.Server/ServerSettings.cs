using System.Text.Json.Serialization;

namespace Cinderwake.Server;

/// <summary>Read from content/server/settings.json, which explains each entry.</summary>
public sealed class ServerSettings
{
    public const string PackagedFile = "server/settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public required List<string> ClientKeys { get; init; }
    public required List<long> Staff { get; init; }

    /// <summary>Whether staff may put the items that unlock the developer tools, move the clock or hide the interface in gift codes.</summary>
    public bool DeveloperGiftItems { get; set; }

    /// <summary>Keys that the account-verification stand-in takes after its scheme word.</summary>
    public List<string> VerificationKeys { get; init; } = [];
    public required int RestoresPerDay { get; set; }
    public required int BoardSize { get; init; }
    public required string RivalsFile { get; set; }
    public required Schedule SurvivalSeasons { get; init; }
    public required List<int> SurvivalMaps { get; init; }
    public required Schedule ArenaSeasons { get; init; }
    public required ArenaRules Arena { get; init; }

    /// <summary>What one player or one address may ask of the server, so that none of them slows it for the others.</summary>
    public Limits Limits { get; init; } = new();

    /// <exception cref="InvalidDataException">The file is malformed.</exception>
    public static ServerSettings Load(string path)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), Options)
                ?? throw new JsonException("Expected an object.");
            settings.Validate();
            settings.RivalsFile = Path.GetFullPath(settings.RivalsFile, Path.GetDirectoryName(Path.GetFullPath(path))!);
            return settings;
        }
        catch (JsonException exception)
        {
            var place = exception.LineNumber is { } line ? $"{path}:{line + 1}" : path;
            throw new InvalidDataException($"{place}: {exception.Message.Split(" Path: ")[0]}", exception);
        }
    }

    /// <summary>The file in the nearest content folder at or above the program.</summary>
    public static string FindPackaged()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "content", PackagedFile);
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException($"There is no content/{PackagedFile}; name a file with --settings.");
    }

    private void Validate()
    {
        if (SurvivalSeasons.SeasonTime <= 0 || ArenaSeasons.SeasonTime <= 0 || ArenaSeasons.HolidayTime != 0)
            throw new JsonException("Seasons need a length, and the arena takes no holiday.");
        if (SurvivalMaps.Count == 0 || Arena.Bands is not [0, ..])
            throw new JsonException("Survival needs a map, and the arena a band that starts at 0.");
        if (Arena.DamageFactors.Count != ArenaRules.Ranks || Arena.EnemyDamageFactors.Count != ArenaRules.Ranks)
            throw new JsonException($"Each list of damage factors needs {ArenaRules.Ranks} entries.");
        if (!Arena.DamageFactors.Concat(Arena.EnemyDamageFactors).All(factor => float.IsFinite(factor) && factor > 0))
            throw new JsonException("A damage factor must be above 0, or the heroes of an arena battle deal none.");
    }

    /// <exception cref="InvalidDataException">A mode would still be in its season 0, which gives no survival stamina.</exception>
    public void RequireSeasonsUnderWay(DateTimeOffset now)
    {
        foreach (var (mode, schedule) in new[] { ("survivalSeasons", SurvivalSeasons), ("arenaSeasons", ArenaSeasons) })
        {
            if ((now - schedule.Start).TotalSeconds <= schedule.SeasonTime + schedule.MaintenanceTime)
                throw new InvalidDataException($"The start of {mode} must lie at least one season and its break before now.");
        }
    }
}

/// <summary>A mode's seasons, in seconds. The holiday follows every odd season.</summary>
public sealed record Schedule(DateTimeOffset Start, long SeasonTime, long MaintenanceTime, long HolidayTime);

/// <summary>
/// Rates are kept in buckets that refill by so much a second up to a burst. A request costs 1, and 1 more for each 16 KiB of its
/// body; a new account costs 1 from its address's bucket of accounts.
/// </summary>
public sealed record Limits
{
    public Rate PerToken { get; set; } = new(20, 200);
    public Rate PerAddress { get; set; } = new(1000, 5000);
    public Rate NewAccountsPerAddress { get; set; } = new(0.1, 100);

    /// <summary>The largest backup that a player may keep: the game's own are far smaller, and staff send the plain form.</summary>
    public int BackupBytes { get; set; } = 2 << 20;
}

public sealed record Rate(double PerSecond, double Burst);

/// <summary>The arena's rating constants.</summary>
public sealed record ArenaRules(
    int StartRating, int Coefficient, int MinimumChange, List<int> Bands, List<float> DamageFactors, List<float> EnemyDamageFactors)
{
    public const int Ranks = 8;
}
