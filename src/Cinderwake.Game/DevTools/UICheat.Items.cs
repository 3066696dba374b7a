/*
 * Gives the player currencies, gear and runes, and changes the gear already owned. Items go
 * through Grant, which saves at once and shows no popup. Changes to gear end with a refresh of the
 * gear screen where one is needed, and RefreshPanelGear does nothing unless that screen is open.
 */
namespace Cinderwake.Game.DevTools;

// Cheats on what the player owns.
public sealed partial class UICheat
{
    private const int RunesOfEachType = 3;

    private static List<BaseEquipmentItemData> GearCatalogue => BaseData.Instance.AccessoryData.Equipments;

    public void AddAll()
    {
        // Must come before the account's level is set, which reads the level Cedric has reached
        // here.
        AddLevelHero(40);
        // The first hero's levels go further than the account's, whose table ends sooner.
        var account = Player.AccountRoamingData;
        var lastLevel = account.GetLocalData().Levels.Count - 1;
        // With 31 entries the last level is 30: an account at 12 with Cedric at 41 goes to 30. The
        // outer Max keeps an account that is already higher from losing levels.
        account.Level = Math.Max(account.Level, Math.Min(Player.UnitRoamingData.GetUnit(UnitType.Cedric).Level, lastLevel));
        Grant(
        [
            new(10_000, ItemType.Gem), new(50_000, ItemType.Coin), new(100, ItemType.Stamina),
            .. Enumerable.Range(0, 3).Select(ticket => new BaseItem(ticket, 100, ItemType.Ticket)),
            new(1000, ItemType.MagicDust), new(10_000, ItemType.HunterCoin), new(10_000, ItemType.ChristmasCoin),
            .. GearCatalogue.Select(gear => gear.WithQuantity(1)),
            .. Enumerable.Range(0, 6).Select(grade => new BaseItem(grade, 100, ItemType.EnhancementStones)),
            .. Enumerable.Range(0, 10 * RunesOfEachType).Select(rune => new BaseItem(0, 1, ItemType.Rune, rune / RunesOfEachType)),
        ], TestSource);
        content.SetActive(false);
    }

    public void AddNumberGacha()
    {
        Player.GachaRoamingData.NormalTicket += 50;
        Player.GachaRoamingData.PremiumTicket += 50;
        Player.GachaRoamingData.SaveData();
    }

    public void AddSetEquipment()
    {
        // An empty field means set 1; a null reading grants nothing.
        if (CheatWidgets.Read(inputFieldData, whenEmpty: 1) is not { } set)
            return;
        Grant([.. GearCatalogue.Where(gear => gear.Set == set).Select(gear => gear.WithQuantity(1))], Source);
        RefreshPanelGear();
    }

    public void AddLevelEquipment()
    {
        // The gain stops at the piece's cap: level 18 of 20 gains 2, and a piece at its cap gains
        // 0.
        foreach (var piece in OwnedHeroes.SelectMany(hero => Player.AccessoryRoamingData.GetEquipmentEquiped(hero.UnitType)))
            piece.AddLevel(Math.Min(5, DataUtility.GetMaxLevelEquipment(piece) - piece.Level));
        RefreshPanelGear();
    }

    public void ClearEquipment()
    {
        Player.AccessoryRoamingData.RemoveallAccessory();
        Player.AccessoryRoamingData.SaveData();
    }

    public void UnEquipAll()
    {
        if (MenuManager.InstanceOrNull?.GetPanelTop() is not PanelGear screen)
            return;
        // ToList takes the worn pieces before the loop changes their HeroEquipment, so the query
        // isn't read while its data changes.
        foreach (var piece in Player.AccessoryRoamingData.GetEquipmentEquiped(screen.UnitType).ToList())
            piece.HeroEquipment = UnitType.None;
        Player.AccessoryRoamingData.SaveData();
        screen.Refresh(true);
    }

    public void RefreshPanelGear()
    {
        if (MenuManager.InstanceOrNull?.GetPanel<PanelGear>() is { Node.IsActive: true } screen)
            screen.Refresh(true);
    }

    private static void Grant(List<BaseItem> items, string source) => DataUtility.AddData(items, source, saveData: true, showPopup: false);
}
