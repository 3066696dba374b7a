using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// Saves every picture, or those the filter's comma-separated words pick: a word that is a picture's whole name takes
/// that picture alone, any other word every picture whose name contains it. They are taken in English, or in the language given,
/// and at the graphics level that each shot sets up, or at the one given.
/// </summary>
public sealed class ShotsCommand : ICommand
{
    public string Usage => "shots DIR [FILTER] [--size WxH] [--lang CODE] [--level LOW|MEDIUM|HIGH]";

    public CommandResult Run(Arguments arguments)
    {
        var size = arguments.Size("size") ?? Display.ReferenceSize;
        if (arguments.Option("lang") is { } language)
            HeadlessGame.Language = TextFiles.Languages().Contains(language) ? language
                : throw new UsageException($"--lang takes one of {string.Join(", ", TextFiles.Languages())}");
        // A graphics level given is set as each picture is taken, over whatever its shot set up.
        GraphicsLevel? level = arguments.Option("level") is { } named
            ? Enum.TryParse<GraphicsLevel>(named, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed
                : throw new UsageException("--level takes LOW, MEDIUM or HIGH")
            : null;
        var folder = arguments.Word(0) ?? throw new UsageException("shots needs a folder");
        var filters = (arguments.Word(1) ?? "").Split(',');
        var (files, errors) = (0, 0);

        List<Shot> shots = [];
        foreach (var source in Discovery.All<IShotSource>())
            errors += Attempt(source.GetType().Name, () => shots.AddRange(source.Shots()), Console.Error) ? 0 : 1;
        shots = NameFilter.Pick(shots, shot => shot.Name, filters);
        if (shots.Count == 0)
            throw new UsageException($"no shot matches '{arguments.Word(1)}'");

        Directory.CreateDirectory(folder);
        using var photographer = new Photographer();
        foreach (var shot in shots)
            errors += Attempt(shot.Name, () => Take(shot), Console.Error) ? 0 : 1;
        // The most memory the run held at once, which stays near that of its largest picture however many are taken.
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return new(errors == 0, new { Files = files, Errors = errors, PeakMegabytes = process.PeakWorkingSet64 >> 20 });

        // Each shot's pictures are the same whatever was shot before them in the run, and so whatever the filter picked.
        void Take(Shot shot)
        {
            photographer.StartAfresh();
            using var stage = new ShotStage(size, (suffix, drawing) =>
            {
                var path = Path.Combine(folder, $"{shot.Name}{(suffix == "" ? "" : "-")}{suffix}.png".Replace('/', '-'));
                if (level is { } chosen)
                    DeviceUtility.SetUpQualityLevel(chosen);
                photographer.Save(path, drawing);
                Console.WriteLine($"{path} ({photographer.DrawCalls} draw calls)");
                files++;
            });
            shot.SetUp(stage);
            if (!stage.Captured)
                stage.Capture();
        }
    }

    /// <summary>
    /// Runs a part of the run; one that fails is told of, and the run goes on. What something outside the code stops, such as a
    /// picture that the disk has no room for, stops the run there, which then ends with a plain line.
    /// </summary>
    /// <returns>Whether the part was done.</returns>
    public static bool Attempt(string subject, Action action, TextWriter error)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (!CommandLine.StopsTheRun(exception))
        {
            error.WriteLine($"{subject} failed: {exception}");
            return false;
        }
    }
}
