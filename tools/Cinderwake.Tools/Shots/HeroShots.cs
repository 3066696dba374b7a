/*
 * Pictures the hero, skill and skin screens and the popups around them. Most entries call a small
 * helper that edits the sample player's saved data and returns the value the panel takes, so
 * preparing the state and supplying the data are one step. Two shots differ: the skill tree is
 * assembled from loose widgets, and the battle details come from a hero in a running stage.
 */
namespace Cinderwake.Tools.Shots;

/// <summary>The hero screens and the popups around them.</summary>
public sealed class HeroShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    /// <summary>
    /// The unlock entries use an assignment as their callback: it stores the hero in
    /// BattleStartData and also yields that hero as the panel's data.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelLevelUp, () => new PopupLevelUpData(Seasoned(), 11, 11), then: game => game.Run(0.6f)),
        ScreenShot.Of(PanelType.PopupUnlockSkill, () => new PopupUnlockSkillData(UnitType.Cedric, 5)),
        ScreenShot.Of(PanelType.PopupUnlockNewHunter, () => BattleStartData.Instance.UnitUnlock = UnitType.Mirianne),
        ScreenShot.Of(PanelType.PopupAutoEquip, () => new AutoEquipPopupData(Spare(140001), Seasoned())),
        ScreenShot.Of(PanelType.PopupItemInfo, () => new BaseItem(50, ItemType.Gem)),
        ScreenShot.Of(PanelType.PopupItemInfo, () => Player.RuneRoamingData.Runes[1], "rune"),
        ScreenShot.Of(PanelType.PopupItemInfo, Shards, "shards"),
        ScreenShot.Of(PanelType.PanelHero, () => Seasoned()),
        ScreenShot.Of(PanelType.PanelHero, () => Locked(UnitType.Mirianne), "locked"),
        ScreenShot.Of(PanelType.PanelHero, () => Seasoned(), "skill", game => game.Click("Skill1")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Seasoned(), then: game => game.Click("hero/upgrade")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => UnitType.Cedric, "passive", game => game.Click("hero/passive")),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Locked(UnitType.Mirianne), "locked"),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Seasoned(), "slots", game =>
        {
            game.Click(GameLocalize.GetText("hero/cedric_skill_7"));
            // The list is wheeled 20 notches and given a second to come to rest, so the switch
            // button is clicked where it finally stands.
            game.Wheel(UIDriver.All<ScrollView>().First(), notches: 20);
            game.Run(1);
            game.Click("hero/switch");
        }),
        ScreenShot.Of(PanelType.PanelSkin, then: game => game.Click(BaseData.Instance.SkinData.GetSkin(20000)!.GetTitle())),
        ScreenShot.Of(PanelType.PanelSkin, () => UnitType.Mirianne, "weapons", game => game.Click("skin/weapon")),
        ScreenShot.Of(PanelType.PanelSkin, () => Wearing(30000), "worn"),
        ScreenShot.Of(PanelType.PopupHeroDetails, () => GameData.Instance.GetCalculateUnit(Seasoned())),
        ScreenShot.Of(PanelType.PopupLinking, () => Linked()),
        ScreenShot.Of(PanelType.PopupItemSelect, () => Choice(ItemType.ItemSelect, 0)),
        ScreenShot.Of(PanelType.PopupItemSelectType, () => Choice(ItemType.EquipmentsSelectionNotWeapon, (int)GradeType.Legendary)),
        ScreenShot.Of(PanelType.PopupItemSelectType, () => Choice(ItemType.RuneSelection, (int)GradeType.Epic), "runes"),
        ScreenShot.Of(PanelType.PopupExpHeroSelect, () => Choice(ItemType.ExpHero, 0, 500)),
        ScreenShot.Of(PanelType.PanelHero, () => Owned(UnitType.Aasmund), "aasmund"),
        ScreenShot.Of(PanelType.PanelHero, () => Locked(UnitType.Aasmund), "aasmund-locked"),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(UnitType.Aasmund), "aasmund"),
        ScreenShot.Of(PanelType.PanelUpgradeSkill, () => Owned(UnitType.Aasmund), "aasmund-passive", game => game.Click("hero/passive")),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(UnitType.Aasmund), "aasmund"),
        ScreenShot.Of(PanelType.PanelSkin, () => Owned(UnitType.Aasmund), "aasmund-weapons", game => game.Click("skin/weapon")),
        ScreenShot.Of(PanelType.PopupUnlockNewHunter, () => BattleStartData.Instance.UnitUnlock = UnitType.Aasmund, "aasmund"),
        ScreenShot.Of(PanelType.PopupUnlockHero6, () => Locked(UnitType.Aasmund)),
        ScreenShot.Of("hero-skill-tree", game =>
        {
            var tree = ShowSkillTree();
            // The widgets get a moment to be laid out before the first skill is clicked.
            game.Run(0.1f);
            game.Click(tree.Node.GetAllInChildren<UIHeroSkillItem>()[0]);
        }),
        new(ScreenShot.Prefix + "PopupHeroDetails-battle", stage =>
        {
            // Starts and captures by itself because the popup is given the living hero of stage
            // 1-1, not a hero type or calculated figures.
            var game = stage.Start(HeadlessGame.Booted());
            var hero = game.EnterStage(1, 1).Player;
            MenuManager.Instance.ShowPanel(PanelType.PopupHeroDetails, hero);
            game.Run(0.5f);
            stage.Capture();
        }),
    ];

    /// <summary>
    /// The id means different things by item type: the equipment and rune choices pass a grade in
    /// it, the others pass 0. Both remaining arguments stay null.
    /// </summary>
    private static PopupItemSelectData Choice(ItemType type, int id, int quantity = 1) => new(new BaseItem(id, quantity, type), null, null);

    /// <summary>
    /// Clears the unlocked flag in the player's data and hands the same hero back, so the call can
    /// stand as the panel's data.
    /// </summary>
    private static UnitType Locked(UnitType hero)
    {
        Player.UnitRoamingData.GetUnit(hero).IsUnlocked = false;
        return hero;
    }

    /// <summary>A hero the player has, well along.</summary>
    private static UnitType Owned(UnitType hero)
    {
        Player.UnitRoamingData.UnlockUnit(hero);
        Player.UnitRoamingData.GetUnit(hero).Level = 40;
        return hero;
    }

    /// <summary>
    /// The costume is bought before it is put on. Equipped and shown ids are set alike, so the
    /// screen presents the worn costume as the one on view. The hero is Cedric whatever costume is
    /// passed.
    /// </summary>
    private static UnitType Wearing(int costume)
    {
        Player.SkinRoammingData.BuySkin(SkinType.Costume, costume);
        var slot = Player.UnitRoamingData.GetUnit(UnitType.Cedric).GetOrCreateSkin(SkinType.Costume);
        slot.IdEquiped = slot.IdShowed = costume;
        return UnitType.Cedric;
    }

    /// <summary>
    /// Brings both Mirianne and Cedric to level 11 but returns only Cedric, the hero the popup
    /// opens for.
    /// </summary>
    private static UnitType Linked()
    {
        Player.UnitRoamingData.GetUnit(UnitType.Mirianne).Level = 11;
        return Seasoned();
    }

    /// <summary>
    /// Both widgets are attached before they receive their data, and both get the same hero so the
    /// two halves agree. The tree is returned so that the caller can find a skill in it to click.
    /// </summary>
    private static UIHeroSkills ShowSkillTree()
    {
        var widgets = Ui.Row(Ui.Make(out UIHeroInfo info).Grow(), Ui.Make(out UIHeroSkills tree).Grow());
        Ui.Layer(CanvasOrder.Scene, widgets.Pad(Space.XL)).Attach();
        info.SetData(UnitType.Cedric);
        tree.SetData(UnitType.Cedric);
        return tree;
    }

    /// <summary>
    /// Sets level 11, the same number the level-up shot passes in its own data; change them
    /// together.
    /// </summary>
    private static UnitType Seasoned()
    {
        Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level = 11;
        return UnitType.Cedric;
    }

    /// <summary>
    /// Looks the id up in the catalogue, then takes the first matching piece the player holds. The
    /// player must hold at least one, or the index throws.
    /// </summary>
    private static AccessoryItem Spare(int id) =>
        Player.AccessoryRoamingData.GetEquipments(BaseData.Instance.AccessoryData.GetEquipment(id)!)[0];

    /// <summary>
    /// The 75 pieces are added to the player's store as well as returned, so the popup describes an
    /// item the player really has. The grade goes in as the id, and None stands for the equipment
    /// type.
    /// </summary>
    private static BaseItem Shards()
    {
        var shards = new BaseItem((int)GradeType.Epic, 75, ItemType.EquipmentPiece, (int)EquipmentType.None);
        Player.EquipmentPieceRoamingData.AddItem(shards);
        return shards;
    }
}
