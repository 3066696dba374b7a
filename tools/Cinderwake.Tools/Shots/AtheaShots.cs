/*
 * Shows one hero across the hero, skill, costume and detail screens, then in a battle. Owned
 * changes the player's data and also returns the hero's type, so the screens can take it as their
 * data while the unlock happens on the way. The first picture leaves that call out to show her
 * unbought.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Althea on the screens that show a hero: before she is bought, once she is, her skills, costumes and details.</summary>
public sealed class AtheaShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelHero, () => UnitType.Althea, "althea-for-sale"),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "althea"),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "althea-skill", game => game.Click("Skill1")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "althea", game => game.Click("hero/upgrade")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "althea-passive", game => game.Click("hero/passive")),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "althea"),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "althea-weapons", game => game.Click("skin/weapon")),
        ScreenShot.Of(PanelType.PopupHeroDetails, () => GameData.Instance.GetCalculateUnit(Owned()), "althea"),
        new(ScreenShot.Prefix + "battle-althea", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            // The unlock and the choice of primary hero come after the boot and before the stage
            // is entered, so that the battle opens with her.
            Owned();
            Player.CampaignRoamingData.PrimaryHero = UnitType.Althea;
            game.EnterStage(1, 1);
            game.EnterZone(0);
            game.Run(1.5f);
            stage.Capture();
        }),
    ];

    private static UnitType Owned()
    {
        var althea = Player.UnitRoamingData.GetUnit(UnitType.Althea);
        (althea.IsUnlocked, althea.Level) = (true, 11);
        return UnitType.Althea;
    }
}
