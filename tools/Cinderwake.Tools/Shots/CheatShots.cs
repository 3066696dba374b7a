/*
 * Opens the cheat panel in test mode and clicks through to one page per picture, named after the
 * page.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Each page of the cheat panel.</summary>
public sealed class CheatShots : IShotSource
{
    private static readonly string[] Pages = ["battle", "items", "modes", "system", "progress", "test_battle"];

    public IEnumerable<Shot> Shots() => Pages.Select(page => ScreenShot.Of("cheats-" + page, game =>
    {
        GameSetup.Instance.SetIsTest(true);
        UICheat.CheckAndInstanceCheat(null);
        game.Run(0.1f);
        game.Click("Cheats");
        game.Click("cheat/" + page);
        // Only the battle test page has more to unfold, by two further clicks.
        if (page != "test_battle")
            return;
        game.Click("cheat/test_show");
        game.Click("cheat/test_stats");
    }));
}
