/*
 * Sets up every shot in every language, split among processes by share. Share 0 also checks that
 * each built panel has a shot. The language is a static setting, so it is set before its shots run
 * and cleared at the end.
 */
using Cinderwake.Tools.Shots;

namespace Cinderwake.Tools.Checks;

/// <summary>Every panel has a shot, and every screen's shot sets up with no error and no layout fault, in every language.</summary>
public sealed class ScreenCheck : ISharedContentCheck
{
    public void Run(CheckReport report, int share, int shares)
    {
        var shots = Discovery.All<IShotSource>().SelectMany(source => source.Shots())
            .Where(shot => shot.Name.StartsWith(ScreenShot.Prefix)).ToList();
        if (share == 0)
        {
            foreach (var type in Enum.GetValues<PanelType>().Where(MenuManager.IsBuilt))
                report.Require(shots.Exists(shot => shot.Name.Split('-')[1] == $"{type}"),
                    $"{type} has no shot: add ScreenShot.Of(PanelType.{type})");
        }

        try
        {
            var turn = 0;
            foreach (var language in TextFiles.Languages())
            {
                HeadlessGame.Language = language;
                foreach (var shot in shots)
                {
                    // The turn runs on across languages: with 3 shares, share 1 takes turns 1, 4,
                    // 7 and so on. Every process must therefore list the shots in the same order.
                    if (turn++ % shares != share)
                        continue;
                    report.Try(language == TextStore.English ? shot.Name : $"{shot.Name} in {language}", () =>
                    {
                        using var stage = new ShotStage(Display.ReferenceSize, (_, _) => { });
                        shot.SetUp(stage);
                    });
                }
            }
        }
        finally
        {
            HeadlessGame.Language = null;
        }
    }
}
