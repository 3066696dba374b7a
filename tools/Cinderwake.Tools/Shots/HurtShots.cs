using Cinderwake.Game.UI.Battle.Hud;

namespace Cinderwake.Tools.Shots;

/// <summary>
/// The red that closes in from the screen's edges when the hero is hurt, at the lower levels, which paint it over the world's
/// smaller picture: as it flares and as it fades.
/// </summary>
public sealed class HurtShots : IShotSource
{
    public IEnumerable<Shot> Shots() =>
        [new("fight-hurt-low", stage => Hurt(stage, GraphicsLevel.LOW)), new("fight-hurt-medium", stage => Hurt(stage, GraphicsLevel.MEDIUM))];

    static void Hurt(ShotStage stage, GraphicsLevel level)
    {
        var game = stage.Start(HeadlessGame.Booted(skipTutorial: true));
        var hero = game.EnterStage(1, 1).Player!;
        hero.SetIsImmortal(true, float.MaxValue);
        DeviceUtility.SetUpQualityLevel(level);
        game.Run(1);
        UIGetHit.Instance.ShowGetHit();
        foreach (var (suffix, ticks) in new[] { ("flare", 1), ("fading", 12) })
        {
            game.Tick(ticks);
            stage.Capture(suffix);
        }
    }
}
