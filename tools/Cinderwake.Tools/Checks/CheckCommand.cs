namespace Cinderwake.Tools.Checks;

/// <summary>Runs every content check, or those whose class name contains the filter.</summary>
public sealed class CheckCommand : ICommand
{
    public string Usage => "check [FILTER]";

    public CommandResult Run(Arguments arguments)
    {
        var filter = arguments.Word(0) ?? "";
        var checks =
            Discovery.All<IContentCheck>().FindAll(check => check.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        if (checks.Count == 0)
            throw new UsageException($"no check matches '{filter}'");

        var report = new CheckReport();
        foreach (var check in checks)
            report.Try(check.GetType().Name, () =>
            {
                using var host = new HeadlessHost();
                check.Run(report);
            });

        foreach (var error in report.Errors)
            Console.Error.WriteLine(error);
        return new(report.Errors.Count == 0, new { Errors = report.Errors.Count, Checks = checks.Count, report.Checked });
    }
}
