/*
 * Carries out a single reward or cost: Apply chooses a handler by the item's type, and the handler
 * changes the player's record, tells quests and analytics, and returns that record. The caller
 * saves what is returned, so null means that there is nothing for it to save. New gear and runes
 * are gathered in Made, to be read after Apply. An instance serves one item and one call, since a
 * second Apply would grant again and add to the same list.
 */
namespace Cinderwake.Game.Items;

/// <summary>Applies one item to the record that holds its kind. Each step returns the record it changed, if any.</summary>
internal sealed partial class ItemGrant(BaseItem item, string source)
{
    /// <summary>The new pieces of gear and runes.</summary>
    public List<BaseItem> Made { get; } = [];

    private static BaseRoamingData Player => BaseRoamingData.Instance;
    private static BaseQuestManager Quests => BaseQuestManager.Instance;
    private static GameAnalytics Analytics => GameAnalytics.Instance;

    /// <summary>
    /// The arms are tried from the top, so their order matters. Whatever has a currency counter is
    /// taken first, which leaves the later Ticket arm only the tickets without one. The two Exp
    /// arms with a condition must likewise stand before the plain Exp arm, or they would not be
    /// reached.
    /// </summary>
    public ISaveRoamingData? Apply() => item.ItemType switch
    {
        _ when CurrencyCounter.Find(item.ItemType, item.Id) is { } counter => AddCurrency(counter),
        ItemType.Hero => UnlockHero((UnitType)item.Id),
        ItemType.Skin => UnlockSkin(),
        ItemType.Rune => item.Quantity < 0 ? RemoveRune() : AddRunes(() => item),
        ItemType.RandomRune => item.Quantity < 0 ? null : AddRunes(() => BaseData.Instance.AccessoryData.GetRuneData((GradeType)item.Id)),
        ItemType.Equipment => item.Quantity < 1 ? RemoveGear() : AddGear(),
        ItemType.RandomEquipment or ItemType.RandomEquipmentType or ItemType.RandomUltimateSetEquipmentType => AddRandomGear(),
        ItemType.EquipmentPiece => AddGearFragments(),
        ItemType.Exp when item.Id == (int)ExpType.ExpAccount => AddAccountExp(),
        ItemType.Exp when item.Id == (int)ExpType.ExpUnit => AddTeamExp(),
        ItemType.ExpHero => AddHeroExp((UnitType)item.Id),
        ItemType.QuestBattlePassPoint => AddPassPoints(),
        ItemType.NewComerPoint => AddNewcomerPoints(),
        ItemType.RemoveAds => RemoveAds(),
        ItemType.InAppPurchase => GrantProduct(),
        >= ItemType.UnlockTest and <= ItemType.NextSyncTime => UnlockForStaff(),

        // A ticket or experience of no known kind, and a selection, which is granted as the item that was chosen.
        ItemType.Ticket or ItemType.Exp => null,
        _ when item.ItemType.IsItemSelect() => null,
        _ => Skip("[Data] Reward not implement: " + item.ItemType),
    };

    /// <summary>
    /// Logs and yields null in one expression, so a switch arm or a return can end with it.
    /// </summary>
    private static ISaveRoamingData? Skip(string error)
    {
        Log.Error(error);
        return null;
    }

    private ISaveRoamingData? SkipUndefined() => Skip("[Data] Reward has no design data: " + item.GetLog());

    private CurrencyRoammingData AddCurrency(CurrencyCounter counter)
    {
        var currency = Player.CurrencyRoammingData;
        // Read before the change, because the log takes both balances: 100 held and a quantity of
        // -30 are logged as 100 and 70.
        var old = counter.Get(currency);
        Analytics.LogCurrencyChange(counter.AnalyticsName, source, old, (float)old + item.Quantity);
        counter.Add(currency, item.Quantity);
        // Read again after the change, so the property holds the new balance.
        if (counter.IsUserProperty)
            Analytics.LogUserProperty(counter.AnalyticsName, counter.Get(currency));
        ReportCurrency(item.Quantity);
        return currency;
    }

    /// <summary>
    /// Passes the change on to the quests that count it. Amounts go out positive, with the
    /// direction told by the quest type: 50 coins gained count as ObtainGold 50, and 50 taken as
    /// SpentGold 50. A currency with no matching case is left unreported here.
    /// </summary>
    private void ReportCurrency(int change)
    {
        switch (item.ItemType)
        {
            case ItemType.Gem when change > 0:
                Quests.QuestBattlePassDaily.TriggerQuest(QuestTagetType.ObtainGem, change, true);
                break;
            case ItemType.Coin:
                Quests.TriggerQuest(change > 0 ? QuestTagetType.ObtainGold : QuestTagetType.SpentGold, Math.Abs(change), true);
                break;
            case ItemType.Stamina when change < 0:
                Quests.QuestBattlePassWeekly.TriggerQuest(QuestTagetType.SpentStamina, -change, true);
                break;
            case ItemType.EnhancementStones when change > 0:
                Quests.QuestBattlePassDaily.TriggerQuest(QuestTagetType.ObtainEnhanceStone, change, true);
                break;
            case ItemType.ChristmasCoin when change > 0:
                EventID.RefreshBadge.Post();
                break;
        }
    }

    private AccountRoamingData AddAccountExp()
    {
        var account = Player.AccountRoamingData;
        account.AddExp(item.Quantity);
        // Follows AddExp, so that the passes are updated from the experience just added.
        Player.ShopRoamingData.UpdateAccountPasses();
        return account;
    }

    private ShopRoamingData AddPassPoints()
    {
        // The points go to the current level of the quest pass, which is reached through the shop
        // record; that is why the shop record is returned.
        Player.ShopRoamingData.GetBattlePass(BattlePassType.Quests).GetCurrentLevel().AddPoint(item.Quantity, true);
        return Player.ShopRoamingData;
    }

    private NewComerRoamingData AddNewcomerPoints()
    {
        Player.NewComerRoamingData.AddPointQuest(item.Quantity);
        return Player.NewComerRoamingData;
    }

    /// <summary>
    /// A plain switch: the item's quantity and id play no part in it.
    /// </summary>
    private static AdsRoamingData RemoveAds()
    {
        Player.AdsRoamingData.SetRemoveAds();
        return Player.AdsRoamingData;
    }
}
