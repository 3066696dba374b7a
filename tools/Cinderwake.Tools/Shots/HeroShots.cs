namespace Cinderwake.Tools.Shots;

/// <summary>The hero screens and the popups around them.</summary>
public sealed class HeroShots : IShotSource
{
    private static BaseRoamingData Player => BaseRoamingData.Instance;

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of(PanelType.PanelLevelUp, () => new PopupLevelUpData(Seasoned(), 11, 11), then: game => game.Run(0.6f)),
        ScreenShot.Of(PanelType.PopupUnlockSkill, () => new PopupUnlockSkillData(UnitType.Cedric, 5)),
        ScreenShot.Of(PanelType.PopupUnlockNewHunter, () => BattleStartData.Instance.UnitUnlock = UnitType.Mirianne),
        ScreenShot.Of(PanelType.PopupAutoEquip, () => new AutoEquipPopupData(Spare(140001), Seasoned())),
        ScreenShot.Of(PanelType.PopupItemInfo, () => new BaseItem(50, ItemType.Gem)),
        ScreenShot.Of(PanelType.PopupItemInfo, () => Player.RuneRoamingData.Runes[1], "rune"),
        ScreenShot.Of(PanelType.PopupItemInfo, Shards, "shards"),
    ];

    private static UnitType Seasoned()
    {
        Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level = 11;
        return UnitType.Cedric;
    }

    private static AccessoryItem Spare(int id) =>
        Player.AccessoryRoamingData.GetEquipments(BaseData.Instance.AccessoryData.GetEquipment(id)!)[0];

    private static BaseItem Shards()
    {
        var shards = new BaseItem((int)GradeType.Epic, 75, ItemType.EquipmentPiece, (int)EquipmentType.None);
        Player.EquipmentPieceRoamingData.AddItem(shards);
        return shards;
    }
}
