using Cinderwake.Tools.Shots;

namespace Cinderwake.Tools.Checks;

/// <summary>Every panel has a shot, and every screen's shot sets up with no error and no layout fault.</summary>
public sealed class ScreenCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        var shots = Discovery.All<IShotSource>().SelectMany(source => source.Shots())
            .Where(shot => shot.Name.StartsWith(ScreenShot.Prefix)).ToList();
        foreach (var type in Enum.GetValues<PanelType>().Where(MenuManager.IsBuilt))
            report.Require(shots.Exists(shot => shot.Name.Split('-')[1] == $"{type}"),
                $"{type} has no shot: add ScreenShot.Of(PanelType.{type})");

        foreach (var shot in shots)
        {
            report.Try(shot.Name, () =>
            {
                using var stage = new ShotStage(Display.ReferenceSize, (_, _) => { });
                shot.SetUp(stage);
            });
        }
    }
}
