/*
 * Answers whether features are open, which shop tab sells an item and which ad placement applies.
 * The gates ask either the feature table or the player's gear data, and can tell the player why
 * something is locked. The ad lookups turn triggers, dungeons and tickets into placements; an
 * input without a mapping is logged and gets a fallback instead of an exception.
 */
namespace Cinderwake.Game.Items;

// Small questions that the menus ask about features, shops and ads.
public static partial class DataUtility
{
    /// <param name="notify">When it is locked, a toast says what opens it.</param>
    public static bool IsUnlockFeature(UnlockFeatureType feature, bool notify = false) =>
        BaseData.Instance.FeatureData.GetOrCreateUnlockFeatureData(feature).CheckPassCondition(notify);

    public static bool CanGachaRune(bool notify = false) => IsUnlockFeature(UnlockFeatureType.Rune, notify);

    public static bool CanUnlockReforge(bool notify = false) => IsUnlockFeature(UnlockFeatureType.Reforge, notify);

    /// <summary>
    /// Refining and promotion ask GearRoamingData, while runes and reforging look up a row of the
    /// feature table.
    /// </summary>
    public static bool CanUnlockRefining(bool notify = false) => SmithyGate(Player.GearRoamingData.IsUnlockRefining, "lock_refine", notify);

    public static bool CanUnlockPromote(bool notify = false) => SmithyGate(Player.GearRoamingData.IsUnlockPromote, "lock_promote", notify);

    public static bool IsUnlockEventHero4(bool notify = false) => IsUnlockAndShowNoti(0, ChapterMode.Normal, 0, notify);

    public static ShopTabType GetShopGroupType(ItemType type) => type switch
    {
        ItemType.Gem => ShopTabType.Currency_Gem,
        ItemType.Coin => ShopTabType.Currency_Coin,
        ItemType.Stamina => ShopTabType.Currency_Stamina,
        _ => ShopTabType.MonthlyPack,
    };

    public static string Owened(BaseItem item, string? color = null) =>
        GameLocalize.GetOwened(Player.CurrencyRoammingData.GetQuantityCurrency(item), color);

    /// <summary>The notice of a reward popup, which hails the best gear definition among the items.</summary>
    public static string CalculateNoti(IEnumerable<BaseItem>? items) =>
        items?.OfType<BaseEquipmentItemData>().Select(gear => gear.GradeType).DefaultIfEmpty().Max() switch
        {
            null => GameLocalize.GetText("common/tap_to_close"),
            GradeType.Legendary => GameLocalize.GetText("common/receive_legendary"),
            GradeType.Ultimate => GameLocalize.GetText("common/receive_ultimate"),
            _ => "",
        };

    public static AdsPlacementType GetAdsPlacementType(TriggerAdsType trigger)
    {
        // These two triggers have placements with different names, so they must be handled before
        // the match by name.
        if (trigger == TriggerAdsType.MainMenu)
            return AdsPlacementType.MainMenu0;
        if (trigger == TriggerAdsType.ShopGold)
            return AdsPlacementType.ShopCoin;

        // Every other trigger has a placement of its own name.
        if (Enum.IsDefined(trigger) && Enum.TryParse<AdsPlacementType>(trigger.ToString(), out var placement))
            return placement;

        // Reached by an undefined trigger or one without a placement of the same name. The
        // IsDefined test matters because an undefined 99 becomes the text "99", which TryParse
        // would accept as a placement.
        Log.Error("Can not implement: " + trigger);
        return AdsPlacementType.Default;
    }

    public static AdsPlacementType GetAdsPlacementType(DailyDungeonType dungeonType)
    {
        // The placement is found by offset: a dungeon type of value 2 gives the placement two
        // after DailyDungeonGold. The placements must therefore follow the numeric order of
        // DailyDungeonType, or an ad is booked under another dungeon.
        if (Enum.IsDefined(dungeonType))
            return AdsPlacementType.DailyDungeonGold + (int)dungeonType;
        Log.Error($"GetAdsPlacementType not found dungeonType:{dungeonType}");
        return AdsPlacementType.DailyDungeonGold;
    }

    public static AdsPlacementType GetAdsPlacementType(TicketType ticketType) => AdsOf(ticketType, nameof(GetAdsPlacementType)).Placement;

    public static TriggerAdsType GetTriggerAdsType(TicketType ticketType) => AdsOf(ticketType, nameof(GetTriggerAdsType)).Trigger;

    /// <summary>
    /// Keeps placement and trigger of a ticket in one pair, so that both public lookups agree. The
    /// asker only names the caller in the log.
    /// </summary>
    private static (AdsPlacementType Placement, TriggerAdsType Trigger) AdsOf(TicketType ticketType, string asker)
    {
        // Only logs; the switch then gives such a ticket the normal pair. A ticket type numbered
        // above Rune needs this range widened as well as a case below.
        if (ticketType is < TicketType.Normal or > TicketType.Rune)
            Log.Error($"[DataUtility] {asker} not found {ticketType}");
        return ticketType switch
        {
            TicketType.Premium => (AdsPlacementType.PremiumTicket, TriggerAdsType.GachaPremium),
            TicketType.Skull => (AdsPlacementType.SkullTicket, TriggerAdsType.GachaSkull),
            TicketType.Rune => (AdsPlacementType.RuneTicket, TriggerAdsType.GachaRune),
            _ => (AdsPlacementType.NormalTicket, TriggerAdsType.GachaNormal),
        };
    }

    private static bool SmithyGate(bool isOpen, string lockTerm, bool notify)
    {
        // Without a current notice the toast is skipped, and the answer stays the same.
        if (!isOpen && notify)
            Notices.Current?.SetData(GameLocalize.GetTextTab(lockTerm, "blacksmith"));
        return isOpen;
    }
}
