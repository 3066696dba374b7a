/*
 * Lists the pictures of one hero: three screens and one battle. Each entry prepares the player
 * inside its own lambda, through Leading or Owned, so the state is set when the picture is made
 * and not when the list is built.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Aasmund where a hero is chosen and in a fight: his card with the fjord behind him, and the battle's first moments.</summary>
public sealed class AasmundShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelStage, () => Leading(), "aasmund"),
        ScreenShot.Of(PanelType.PopupSwitchHero, () => { Leading(); return false; }, "aasmund"),
        ScreenShot.Of(PanelType.PopupHeroDetails, () => GameData.Instance.GetCalculateUnit(Owned()), "aasmund"),
        new(ScreenShot.Prefix + "battle-aasmund", stage =>
        {
            // The game is booted first, and Aasmund is made the primary hero before the stage is
            // entered.
            var game = stage.Start(HeadlessGame.Booted());
            Leading();
            game.EnterStage(1, 1);
            game.EnterZone(0);
            game.Run(1.5f);
            stage.Capture();
        }),
    ];

    private static object? Leading()
    {
        Owned();
        Player.CampaignRoamingData.PrimaryHero = UnitType.Aasmund;
        return null;
    }

    private static UnitType Owned()
    {
        // The level is set rather than added to, so repeated calls leave him at 11.
        var aasmund = Player.UnitRoamingData.GetUnit(UnitType.Aasmund);
        (aasmund.IsUnlocked, aasmund.Level) = (true, 11);
        return UnitType.Aasmund;
    }
}
