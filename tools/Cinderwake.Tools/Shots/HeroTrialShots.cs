/*
 * Captures the trial ground: it boots a game, starts a trial with Mirianne, waits for her, enters
 * zone 0 and runs three seconds.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The ground on which a hero is tried.</summary>
public sealed class HeroTrialShots : IShotSource
{
    public IEnumerable<Shot> Shots() => [new("map-TryHero", Try)];

    private static void Try(ShotStage stage)
    {
        var game = stage.Start(HeadlessGame.Booted());
        DataUtility.TryHero(UnitType.Mirianne);
        game.WaitForHero();
        game.EnterZone(0);
        game.Run(3);
        stage.Capture();
    }
}
