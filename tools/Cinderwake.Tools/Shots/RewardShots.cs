/*
 * Pictures the item widgets on one sheet, and the reward, offer and unlock popups with sample
 * data. Loot supplies a mixed set of items; the popups take slices of it and ShowWidgets the
 * whole. ShowWidgets first builds and attaches the layout, collecting the widgets through out
 * variables, and only then fills them and adds their marks.
 */
using static Cinderwake.Game.UI.Theme.Ui;

namespace Cinderwake.Tools.Shots;

/// <summary>The item widgets and the reward and offer popups.</summary>
public sealed class RewardShots : IShotSource
{
    /// <summary>
    /// Builds a new list on each read, so no picture shares items with another. The order matters
    /// to the slices: [..3] is gems, coins and the first gear, and [5..8] is the rune, the tickets
    /// and the enhancement stones. An item put in before them would change those popups.
    /// </summary>
    private static List<BaseItem> Loot =>
    [
        new(250, ItemType.Gem), new(128_400, ItemType.Coin), Gear(150213), Gear(140001), Gear(121100),
        new((int)GradeType.Unique, 1, ItemType.Rune, (int)RuneType.Burn), new((int)TicketType.Premium, 3, ItemType.Ticket),
        new((int)GradeType.Rare, 12, ItemType.EnhancementStones), new((int)UnitType.Mirianne, 1, ItemType.Hero),
        new((int)GradeType.Legendary, 1, ItemType.RuneSelection), new(30, ItemType.Stamina),
    ];

    public IEnumerable<Shot> Shots() =>
    [
        ScreenShot.Of("item-widgets", _ => ShowWidgets()),
        ScreenShot.Of(PanelType.PopupGetReward, () => new PopupGetRewardData(Loot[..3])),
        ScreenShot.Of(PanelType.PopupGetReward, () => new PopupGetRewardData(Loot), "many"),
        ScreenShot.Of(PanelType.PopupClaimReward, () =>
            new PopupClaimRewardData(Loot[5..8], null, Title: SampleText.Say("Refund", "Hoàn trả"),
                Decription: SampleText.Say("The smith returns what he did not use.", "Thợ rèn trả lại những gì ông không dùng đến."))),
        ScreenShot.Of(PanelType.PopupAdsOrGem, () => new PopupAdsOrGemData(100, 1, AdsPlacementType.Default, null, null)),
        ScreenShot.Of(PanelType.PopupWatchAds, () =>
            new PopupWatchAdsData(TriggerAdsType.MainMenu, SampleText.Say("Skip ahead", "Đi tắt"),
                SampleText.Say("Watch an ad to start ten waves further on.", "Xem quảng cáo để bắt đầu xa hơn mười đợt."), null)),
        ScreenShot.Of(PanelType.PopupGuide, () => new PopupGuideData("stamina", 2)),
        ScreenShot.Of(PanelType.PopupUnlockFeature, () => GameMode.Tower),
        ScreenShot.Of(PanelType.PopupUnlockFeatureNew, () => UnlockFeatureType.Gacha),
    ];

    /// <summary>
    /// The id must exist in the accessory data: a missing one gives null, and WithQuantity then
    /// throws.
    /// </summary>
    private static BaseItem Gear(int id) => BaseData.Instance.AccessoryData.GetEquipment(id)!.WithQuantity(1);

    private static void ShowWidgets()
    {
        BaseRoamingData.Instance.CurrencyRoammingData.Stamina = 12;
        // Sets the stamina timer to end 65 seconds from now, just over a minute, so the currency
        // bar has a wait to count down.
        BaseRoamingData.Instance.CurrencyRoammingData.TimeCooldowStamina = GameSetup.Clock.NowInSeconds + 65;
        // ToList is needed because rows is read twice, once for the layout and once for SetData. A
        // lazy sequence would make new widgets the second time, and those on screen would stay
        // empty.
        var rows = new[] { IconSize.Slot, IconSize.Large, IconSize.Medium }.Select(size => new UIBaseItems(size)).ToList();
        Layer(CanvasOrder.Scene, Backdrop(), Column(
        [
            Make(new UICurrency(ItemType.TowerKey, ItemType.Ticket, ItemType.Stamina, ItemType.Coin, ItemType.Gem)),
            .. rows.Select(Make),
            Row(
                Make(out UIHero hero).Size(260, 300),
                Row(Space.S, Make(out List<UIBaseItem> states, 4)),
                Row(Space.XS, Make(out List<UIBaseChest> chests, 3)),
                Make(out UIEquipmentItemFull full)),
        ]).Pad(Space.L)).Attach();

        rows.ForEach(row => row.SetData(Loot, "shot"));
        hero.SetData(UnitType.Cedric);
        full.SetData(Gear(150213));
        // The loop below reads the first three entries, so Cedric must have at least three pieces
        // of equipment listed.
        var worn = BaseRoamingData.Instance.AccessoryRoamingData.GetEquipmentEquiped(UnitType.Cedric);
        // Fills three of the four item widgets; states[3] is given no data, so the sheet also has
        // one as built.
        for (var i = 0; i < 3; i++)
        {
            states[i].SetData(worn[i]);
            chests[i].SetData((ChestType)i);
        }
        // The marks go on after SetData, over widgets that already hold an item. The first takes
        // two of them, the promotion and the GoUP sign, and the next two take one each.
        states[0].SetPromote(5);
        states[0].SetActiveGoUP(true);
        states[1].SetActiveClaimAndBlack(true);
        states[2].SetActiveHighLight(true);
    }
}
