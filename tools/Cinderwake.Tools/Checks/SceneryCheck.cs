namespace Cinderwake.Tools.Checks;

/// <summary>Every scenery loads at each of its hours.</summary>
public sealed class SceneryCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var name in Scenery.Names)
            report.Try(name, () =>
            {
                foreach (var hour in Scenery.Get(name).Hours)
                    report.Try($"{name}@{hour}", () => Scenery.Get($"{name}@{hour}"));
            });
    }
}
