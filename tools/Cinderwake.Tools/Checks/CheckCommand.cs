using System.Diagnostics;
using System.Reflection;
using System.Text.Json;

namespace Cinderwake.Tools.Checks;

/// <summary>
/// Runs every content check, or those whose class name contains the filter. A check of many things is split among worker
/// processes, which run side by side while this one runs the others.
/// </summary>
public sealed class CheckCommand : ICommand
{
    public string Usage => "check [FILTER] [--jobs N]";

    /// <summary>Half the processors, which leaves room for what runs beside: the machine's share of a busy CI run.</summary>
    static int DefaultJobs => Math.Clamp(Environment.ProcessorCount / 2, 1, 6);

    public CommandResult Run(Arguments arguments)
    {
        var jobs = arguments.Option("jobs", DefaultJobs);
        var share = arguments.Option("share") is { } text ? Share(text) : ((int Index, int Count)?)null;
        var filter = arguments.Word(0) ?? "";
        if (jobs < 1)
            throw new UsageException("--jobs takes 1 or more");
        var checks =
            Discovery.All<IContentCheck>().FindAll(check => check.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (checks.Count == 0)
            throw new UsageException($"no check matches '{filter}'");

        var report = new CheckReport();
        if (share is var (index, count))
        {
            foreach (var check in checks.OfType<ISharedContentCheck>())
                Try(report, check, () => check.Run(report, index, count));
            return new(report.Errors.Count == 0, new WorkerSummary(report.Errors, report.Checked));
        }

        var workers = jobs == 1 ? []
            : checks.OfType<ISharedContentCheck>().SelectMany(check => Enumerable.Range(0, jobs).Select(each => new Worker(check, each, jobs))).ToList();
        foreach (var check in checks.Where(check => jobs == 1 || check is not ISharedContentCheck))
            Try(report, check, () => check.Run(report));
        foreach (var worker in workers)
            worker.Join(report);

        foreach (var error in report.Errors)
            Console.Error.WriteLine(error);
        return new(report.Errors.Count == 0, new { Errors = report.Errors.Count, Checks = checks.Count, report.Checked });
    }

    static void Try(CheckReport report, IContentCheck check, Action run) => report.Try(check.GetType().Name, () =>
    {
        using var host = new HeadlessHost();
        run();
    });

    static (int, int) Share(string text) =>
        text.Split('/') is [var a, var b] && int.TryParse(a, out var index) && int.TryParse(b, out var count) && index >= 0 && index < count
            ? (index, count)
            : throw new UsageException("--share reads like 2/4");

    /// <summary>What a worker prints as its last line, for the process that started it.</summary>
    sealed record WorkerSummary(IReadOnlyList<string> Problems, int Checked);

    /// <summary>A process of this program that checks one share of a check.</summary>
    sealed class Worker
    {
        static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

        readonly string name;
        readonly Process process;
        readonly Task<string> output, errors;

        public Worker(IContentCheck check, int share, int shares)
        {
            name = $"{check.GetType().Name} {share + 1}/{shares}";
            var program = Environment.ProcessPath ?? throw new InvalidOperationException("This process has no program path.");
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            if (Path.GetFileNameWithoutExtension(program) == "dotnet")
                start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
            foreach (var argument in new[] { "check", check.GetType().Name, "--share", $"{share}/{shares}" })
                start.ArgumentList.Add(argument);
            process = Process.Start(start) ?? throw new InvalidOperationException($"{name} did not start.");
            output = process.StandardOutput.ReadToEndAsync();
            errors = process.StandardError.ReadToEndAsync();
        }

        /// <summary>Waits for the worker and adds what it found; a worker that fails to say is an error in itself.</summary>
        public void Join(CheckReport report)
        {
            process.WaitForExit();
            var (said, complained, code) = (output.Result, errors.Result, process.ExitCode);
            process.Dispose();
            if (complained.Length > 0)
                Console.Error.Write(complained);
            var last = said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            WorkerSummary? summary = null;
            try
            {
                summary = last == null ? null : JsonSerializer.Deserialize<WorkerSummary>(last, Json);
            }
            catch (JsonException)
            {
            }

            if (summary == null || code is not (0 or 1) || (code == 1) != (summary.Problems.Count > 0))
            {
                report.Error($"{name}: the worker ended with code {code} and said: {said.Trim()}");
                return;
            }
            report.Add(summary.Problems, summary.Checked);
        }
    }
}
