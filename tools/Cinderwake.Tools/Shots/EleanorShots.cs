namespace Cinderwake.Tools.Shots;

/// <summary>Eleanor on the screens that show a hero: before she is bought, once she is, her skills, costumes, weapons and her welcome.</summary>
public sealed class EleanorShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelHero, () => UnitType.Eleanor, "eleanor-for-sale"),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "eleanor"),
        // The roster scrolled to its end, where her card shows both its marks beside those of the heroes after her.
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "eleanor-card", game =>
            MenuManager.Instance.Node.GetInChildren<RecyclingList<UIHeroItem>>()!.ScrollToCell(4, 0.5f)),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(), "eleanor-skill", game => game.Click("Skill0")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "eleanor"),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(), "eleanor-passive", game => game.Click("hero/passive")),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "eleanor"),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(), "eleanor-weapons", game => game.Click("skin/weapon")),
        ScreenShot.Of(PanelType.PopupHeroDetails, () => GameData.Instance.GetCalculateUnit(Owned()), "eleanor"),
        ScreenShot.Of(PanelType.PopupUnlockNewHunter, () => BattleStartData.Instance.UnitUnlock = UnitType.Eleanor, "eleanor"),
        new(ScreenShot.Prefix + "battle-eleanor", stage =>
        {
            var game = stage.Start(HeadlessGame.Booted());
            Owned();
            Player.CampaignRoamingData.PrimaryHero = UnitType.Eleanor;
            game.EnterStage(1, 1);
            game.EnterZone(0);
            game.Run(1.5f);
            stage.Capture();
        }),
    ];

    /// <summary>Eleanor bought and well along.</summary>
    private static UnitType Owned()
    {
        Player.UnitRoamingData.UnlockUnit(UnitType.Eleanor);
        Player.UnitRoamingData.GetUnit(UnitType.Eleanor).Level = 40;
        return UnitType.Eleanor;
    }
}
