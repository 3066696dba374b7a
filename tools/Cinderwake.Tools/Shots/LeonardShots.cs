/*
 * Pictures Leonard on the hero, skill, costume, gear and details screens, and once in battle. The
 * list only builds delegates; the game data is touched when a shot runs. Most entries call Owned,
 * which changes his record and returns his type, so one call both prepares the player and supplies
 * the value for the screen. The first entry passes the type alone and leaves his record as it is.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>Leonard on the screens that show a hero: before he is bought, once he is, his skills, costumes and details.</summary>
public sealed class LeonardShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelHero, () => UnitType.Leonard, "leonard-for-sale"),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "leonard"),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "leonard-skill", game => game.Click("Skill1")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "leonard", game => game.Click("hero/upgrade")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "leonard-passive", game => game.Click("hero/passive")),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "leonard"),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "leonard-weapons", game => game.Click("skin/weapon")),
        ScreenShot.Of(PanelType.PanelGear, () => Owned(), "leonard", game =>
        {
            game.Click("NextHero");
            game.Click("NextHero");
        }),
        ScreenShot.Of(PanelType.PopupHeroDetails, () => GameData.Instance.GetCalculateUnit(Owned()), "leonard"),
        new(ScreenShot.Prefix + "battle-leonard", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            // Runs after the boot, because Player reads the running game's data, and before
            // EnterStage, so that the battle opens with him unlocked and chosen.
            Owned();
            Player.CampaignRoamingData.PrimaryHero = UnitType.Leonard;
            game.EnterStage(1, 1);
            game.EnterZone(0);
            game.Run(1.5f);
            stage.Capture();
        }),
    ];

    private static UnitType Owned()
    {
        var leonard = Player.UnitRoamingData.GetUnit(UnitType.Leonard);
        (leonard.IsUnlocked, leonard.Level) = (true, 11);
        return UnitType.Leonard;
    }
}
