/*
 * Builds each template in its own Try, so a failure is reported under that template's path.
 */
namespace Cinderwake.Tools.Checks;

/// <summary>Every template builds.</summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var template in Templates.All)
            report.Try($"template {template.Path}", () => template.Build());
    }
}
