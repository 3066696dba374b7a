namespace Cinderwake.Tools.Shots;

/// <summary>Each page of the cheat panel.</summary>
public sealed class CheatShots : IShotSource
{
    private static readonly string[] Pages = ["battle", "items", "modes", "system", "progress"];

    public IEnumerable<Shot> Shots() => Pages.Select(page => ScreenShot.Of("cheats-" + page, game =>
    {
        GameSetup.Instance.SetIsTest(true);
        UICheat.CheckAndInstanceCheat(null);
        game.Run(0.1f);
        game.Click("Cheats");
        game.Click("cheat/" + page);
    }));
}
