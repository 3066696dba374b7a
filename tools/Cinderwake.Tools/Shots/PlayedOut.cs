using Cinderwake.Tools.Autoplay.Campaign;
using Cinderwake.Tools.Autoplay.Modes;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// A battle fought by keys to its end, as the autoplay player fights it, so that a result screen shows a fight's own time, kills and
/// rewards rather than those of a battle ended by hand a moment after it opened.
/// </summary>
public static class PlayedOut
{
    public const int Seed = 1;

    /// <summary>Fights the battle under way to its end and waits for its result's buttons; a picture of a win that was lost fails.</summary>
    public static void Win(HeadlessGame game, PanelType victory, string subject)
    {
        var report = new BattlePlayer(game, new Random(Seed)).Play(subject);
        if (!ModePlayers.AwaitResult(game, new MenuPlayer(game), victory))
            throw new InvalidOperationException($"{subject} was lost after {report.Seconds:0} s, so its victory cannot be shown");
    }

    /// <summary>The picture of a victory: the battle that <paramref name="setUp"/> prepares, fought to its win.</summary>
    public static Shot Victory(PanelType victory, string subject, Action setUp) => new(ScreenShot.Prefix + victory, stage =>
    {
        var game = stage.Start(HeadlessGame.Booted());
        setUp();
        game.EnterBattle();
        Win(game, victory, subject);
        game.Run(2);
        stage.Capture();
        ScreenShot.Lint(ScreenShot.Prefix + victory);
    });
}
