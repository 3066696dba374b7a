/*
 * Keeps one record for each live event and finds it by event type or by gacha banner. Records are
 * created on first read and then shared, so callers change them in place and save them together
 * through this class. The gacha queries walk the event list in ConfigConstants, ask EventService
 * which events are open, and turn those types into records with GetEventData. RefreshData passes
 * the roll-over on to some of the records, and RefreshSeasons can also be called by itself.
 */
namespace Cinderwake.Game.Data.Player.Events;

/// <summary>The schedule and progress of every live event and seasonal mode, saved as one record.</summary>
public sealed partial class EventOnlineRoamingData : ISaveRoamingData
{
    /// <summary>
    /// Several banners share this type but each has its own instance and save key; this one belongs
    /// to Deridod and also counts the ticket bundles for the others.
    /// </summary>
    [Saved("00")] public EventRateUpUserData EventRateUpUserData => field ??= new();
    [Saved("03")] public LeonardBundleUserData LeonardBundleUserData => field ??= new();
    [Saved("04")] public EventRateUpUserData EventGachaIsembertRoamingData => field ??= new();
    [Saved("05")] public EventHero4UserData EventHero4UserData => field ??= new();
    [Saved("06")] public EventQuestBattlePass EventQuestBattlePass => field ??= new();
    [Saved("07")] public EventRateUpUserData EventGachaAsphodelRoamingData => field ??= new();
    [Saved("08")] public EventRateUpUserData EventGachaWighardRoamingData => field ??= new();
    [Saved("09")] public EventHalloweenUserData EventHalloween => field ??= new();
    [Saved("010")] public EventRateUpUserData GachaLightning => field ??= new();
    [Saved("011")] public EventHero5UserData EventHero5 => field ??= new();
    [Saved("012")] public EventBlackFridayUserData BlackFriday => field ??= new();
    [Saved("013")] public EventChristmasUserData EventChristmas => field ??= new();
    [Saved("015")] public EventLoopGachaUserData LoopGacha => field ??= new();
    [Saved("016")] public EventLoopUpgradeUserData LoopUpgrade => field ??= new();
    [Saved("017")] public EventBossFightUserData BossFight => field ??= new();
    [Saved("018")] public EventRateUpUserData GachaEthered => field ??= new();

    /// <summary>
    /// Of the gacha records only Deridod's is rolled over, because the daily bundle counts are kept
    /// there. The hero, Halloween and Christmas records are not reached from here and need their
    /// own RefreshData calls.
    /// </summary>
    public override void RefreshData()
    {
        EventRateUpUserData.RefreshData();
        SurvivalUserData.RefreshData();
        RefreshSeasons();
    }

    /// <summary>Must run as soon as the time is known: what is earned before it goes with the old season.</summary>
    public void RefreshSeasons()
    {
        LoopGacha.RefreshData();
        LoopUpgrade.RefreshData();
        BossFight.RefreshData();
    }

    /// <summary>
    /// None gives null quietly, while a type without an arm is logged and gives null too, so a new
    /// event type needs an arm here. For Halloween and Christmas this is the schedule record; the
    /// player's progress lies in a separate record on BaseRoamingData.
    /// </summary>
    public BaseEventOnlineUserData? GetEventData(EventOnlineType type) => type switch
    {
        EventOnlineType.None => null,
        EventOnlineType.GachaDeridod => EventRateUpUserData,
        EventOnlineType.Survival => SurvivalUserData,
        EventOnlineType.Arena => ArenaUserData,
        EventOnlineType.LeonardBundle => LeonardBundleUserData,
        EventOnlineType.GachaIsembert => EventGachaIsembertRoamingData,
        EventOnlineType.PreorderHero4 => EventHero4UserData,
        EventOnlineType.QuestBattlePass => EventQuestBattlePass,
        EventOnlineType.GachaAsphodel => EventGachaAsphodelRoamingData,
        EventOnlineType.GachaWighard => EventGachaWighardRoamingData,
        EventOnlineType.Halloween => EventHalloween,
        EventOnlineType.GachaLightning => GachaLightning,
        EventOnlineType.EventHero5 => EventHero5,
        EventOnlineType.BlackFriday => BlackFriday,
        EventOnlineType.Christmas => EventChristmas,
        EventOnlineType.Tower => Tower,
        EventOnlineType.LoopGacha => LoopGacha,
        EventOnlineType.LoopUpgrade => LoopUpgrade,
        EventOnlineType.BossFight => BossFight,
        EventOnlineType.GachaEthered => GachaEthered,
        _ => Unknown(type),
    };

    /// <summary>
    /// A banner without an event is logged by the lookup, becomes the default event type and ends
    /// as null.
    /// </summary>
    public BaseEventOnlineUserData? GetEventData(EventGachaType banner) => GetEventData(DataUtility.GetEventOnlineType(banner));

    /// <summary>The records of the gacha events that the schedule has open.</summary>
    public List<BaseEventOnlineUserData> GetEventGachaOpens() =>
        [.. ConfigConstants.EventOnlineTypes.Where(type => EventService.Instance.CheckOpenEvent(type)).Select(type => GetEventData(type)!)];

    /// <summary>
    /// The first open event in the order of the configured list, not the earliest to start; null
    /// when none is open.
    /// </summary>
    public BaseEventOnlineUserData? GetEventGachaOpen() => GetEventGachaOpens().FirstOrDefault();

    /// <summary>The open gacha event that ends last.</summary>
    public BaseEventOnlineUserData? GetEventGachaOpenMax() => GetEventGachaOpens().MaxBy(gacha => gacha.EndTime);

    /// <summary>
    /// The type test skips banners whose lookup gave null, and CanShowNoti itself rejects events
    /// that are not open.
    /// </summary>
    public bool CanShowNotiGachaEvent() =>
        ConfigConstants.EventGachaTypes.Exists(banner => GetEventData(banner) is EventRateUpUserData gacha && gacha.CanShowNoti());

    /// <summary>
    /// A method of its own lets the switch arm log and still yield a value.
    /// </summary>
    private static BaseEventOnlineUserData? Unknown(EventOnlineType type)
    {
        Log.Error($"[GetEventData] not found eventOnlineType: {(int)type}");
        return null;
    }
}
